/*
 * Draws and hit-tests one tree of interface objects with two matching recursive walks. Draw goes
 * down from the canvas's object and hands fade and clip on to the children, while Raycast goes
 * through the same tree backwards, so that what is painted last is hit first. Both stop at a
 * nested canvas, which draws and registers itself. Enabling adds the canvas to the list in
 * Engine.UI that EventSystem searches and fits it to the screen; disabling takes it out again.
 */
using KelEngine.Platform.Rendering;
using KelEngine.Platform.Scenes;

namespace KelEngine.Platform.UI;

/// <summary>
/// The root of a tree of interface objects, which it draws in hierarchy order. Inactive and faded-out branches are not visited.
/// A canvas inside another stands alone: it has its own sorting order, and the groups above it do not fade it.
/// </summary>
public sealed class Canvas : Renderer
{
    public RenderMode RenderMode { get; init; }

    /// <summary>
    /// The landscape size that a screen canvas was designed for; in portrait it is turned. The canvas is scaled so that at least
    /// this much fits the screen. Without it a unit is a pixel.
    /// </summary>
    public Vector2? DesignSize { get; init; }

    /// <summary>A world canvas takes pointer events only when it has a camera.</summary>
    public Camera? WorldCamera { get; set; }

    public RectTransform RectTransform => field ??= RectTransform.Of(Object);

    internal bool TakesPointer => IsOverlay || WorldCamera is not null;

    internal Matrix3x2 WorldToScreen =>
        IsOverlay ? Matrix3x2.Identity : (WorldCamera ?? Camera.Main)?.WorldToScreen ?? Matrix3x2.Identity;

    protected override bool IsOverlay => RenderMode == RenderMode.Screen;

    protected override void OnEnable()
    {
        base.OnEnable();
        Engine.UI.Canvases.Add(this);
        FitToScreen();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Engine.UI.Canvases.Remove(this);
    }

    protected override bool Draw(DrawList list, in Matrix3x2 worldToScreen)
    {
        var quadsBefore = list.QuadCount;
        DrawBranch(Object, list, IsOverlay ? Matrix3x2.Identity : worldToScreen, alpha: 1);
        return list.QuadCount > quadsBefore;
    }

    internal void FitToScreen()
    {
        if (!IsOverlay)
            return;

        var scale = 1f;
        if (DesignSize is { } design)
        {
            var ratio =
                Screen.Size / (Screen.Orientation == ScreenOrientation.Landscape ? design : new Vector2(design.Y, design.X));
            // The smaller ratio keeps the whole design visible. A design of 1920 by 1080 on a
            // screen of 3840 by 2400 gives ratios of 2 and 2.22, so the scale is 2 and the canvas
            // becomes 1920 by 1200 units.
            scale = MathF.Min(ratio.X, ratio.Y);
        }

        RectTransform.SizeDelta = Screen.Size / scale;
        Transform.LocalScale = new Vector3(scale, scale, 1);
        Transform.Position = new Vector3(Screen.Size / 2, 0);
    }

    /// <summary>
    /// Screen canvases beat world ones; within a kind the higher sort key wins, and equal keys put
    /// neither in front.
    /// </summary>
    internal bool IsInFrontOf(Canvas other) => IsOverlay == other.IsOverlay ? SortKey > other.SortKey : IsOverlay;

    /// <summary>
    /// A matrix that cannot be inverted, as with a scale of zero, yields no hit.
    /// </summary>
    internal SceneObject? Raycast(Vector2 screenPoint) =>
        Matrix3x2.Invert(WorldToScreen, out var toWorld)
            ? HitBranch(Object, screenPoint, Vector2.Transform(screenPoint, toWorld))
            : null;

    private static bool Covers(RectTransform rect, Vector2 worldPoint) =>
        Matrix3x2.Invert(rect.Transform.WorldMatrix, out var toLocal)
            && rect.Rect.Contains(Vector2.Transform(worldPoint, toLocal));

    private void DrawBranch(SceneObject node, DrawList list, in Matrix3x2 worldToScreen, float alpha)
    {
        RectTransform? clipper = null;
        // All components are read before anything is drawn, so a group fades the graphics on its
        // own object whatever their order. Alpha is passed by value, so the change reaches
        // descendants but not siblings.
        foreach (var component in node.Components)
        {
            if (component is RectTransform { ClipsChildren: true } rect)
                clipper = rect;
            else if (component is CanvasGroup { IsRunning: true } group)
                alpha *= group.Alpha;
            else if (component is Canvas canvas && canvas != this)
                return;
        }

        if (alpha <= 0)
            return;

        foreach (var component in node.Components)
        {
            if (component is Graphic { IsRunning: true } graphic)
                graphic.Render(list, node.Transform.WorldMatrix * worldToScreen, alpha, IsOverlay);
        }

        // The clip is set after the node's own graphics, so it cuts only descendants. It is
        // intersected with the outer clip and must be put back for the siblings that follow.
        var outerClip = list.Clip;
        if (clipper?.BoundsIn(node.Transform.WorldMatrix * worldToScreen) is { } clip)
            list.Clip = outerClip?.Intersect(clip) ?? clip;

        foreach (var child in node.Transform.Children)
        {
            if (child.Object.ActiveSelf)
                DrawBranch(child.Object, list, worldToScreen, alpha);
        }

        if (clipper is not null)
            list.Clip = outerClip;
    }

    private SceneObject? HitBranch(SceneObject node, Vector2 screenPoint, Vector2 worldPoint)
    {
        RectTransform? rect = null;
        var isTarget = false;
        foreach (var component in node.Components)
        {
            switch (component)
            {
                case RectTransform own:
                    rect = own;
                    break;
                // Each of these rules out the whole branch, children included. A filter that
                // accepts goes on to the next case, so a graphic that is also a filter can still
                // be a target.
                case Canvas canvas when canvas != this:
                case CanvasGroup { IsRunning: true } group when !group.BlocksRaycasts || group.Alpha <= 0:
                case IRaycastFilter filter when component.IsRunning && !filter.Accepts(screenPoint):
                    return null;
                case Graphic { RaycastTarget: true } or IPointerHandler:
                    isTarget |= component.IsRunning;
                    break;
            }
        }

        if (rect is { ClipsChildren: true } && !Covers(rect, worldPoint))
            return null;

        var children = node.Transform.Children;
        // Later children are drawn over earlier ones, so they are asked first; the node itself
        // comes last because its children cover it.
        for (var i = children.Length - 1; i >= 0; i--)
        {
            if (children[i].Object.ActiveSelf && HitBranch(children[i].Object, screenPoint, worldPoint) is { } hit)
                return hit;
        }

        return isTarget && rect is not null && Covers(rect, worldPoint) ? node : null;
    }
}
