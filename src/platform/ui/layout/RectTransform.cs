using KelEngine.Platform.Rendering;
using KelEngine.Platform.Scenes;

namespace KelEngine.Platform.UI;

/// <summary>
/// The rectangle of an interface object, placed by anchors in its parent's or by the parent's layout group. A side that was
/// given no length fits the object's content. Sizes are brought up to date before the frame is drawn, and only after a change.
/// </summary>
public sealed class RectTransform : Component
{
    /// <summary>Where the pivot is when the anchored position is zero, in the parent's space.</summary>
    private Vector2 _anchorPoint;

    /// <summary>The place that a layout group gave it. It outlasts the group's being disabled.</summary>
    private Rect? _slot;

    public Vector2 AnchorMin { get; set => Change(ref field, value); } = Anchor.Center;
    public Vector2 AnchorMax { get; set => Change(ref field, value); } = Anchor.Center;
    public Vector2 Pivot { get; set => Change(ref field, value); } = Anchor.Center;

    /// <summary>Added to the distance between the anchors; null to fit the content.</summary>
    public float? Width { get; set => Change(ref field, value); }

    /// <inheritdoc cref="Width"/>
    public float? Height { get; set => Change(ref field, value); }

    /// <summary>Caps a height that fits the content.</summary>
    public float MaxHeight { get; set => Change(ref field, value); } = float.PositiveInfinity;

    public Vector2 SizeDelta
    {
        get => new(Width ?? 0, Height ?? 0);
        set => (Width, Height) = (value.X, value.Y);
    }

    /// <summary>The pivot's offset from the anchors, or from its place in a layout group. Takes effect at once.</summary>
    public Vector2 AnchoredPosition
    {
        get => Transform.LocalPosition.XY() - _anchorPoint;
        set => Transform.LocalPosition = new Vector3(_anchorPoint + value, Transform.LocalPosition.Z);
    }

    /// <summary>Its share of the room that is left in its layout group.</summary>
    public float Grow { get; set => Change(ref field, value); }

    /// <summary>Placed by its anchors even inside a layout group.</summary>
    public bool IgnoresLayout { get; set; }

    /// <summary>Children are neither drawn nor hit outside the rectangle.</summary>
    public bool ClipsChildren { get; set; }

    public Vector2 Size { get; private set; }

    /// <summary>In the object's own space, around the pivot.</summary>
    public Rect Rect => new(-Pivot * Size, (Vector2.One - Pivot) * Size);

    /// <summary>The upright bounds in pixels.</summary>
    public Rect ScreenRect => BoundsIn(ToScreen);

    internal bool AwaitsLayout { get; private set; }

    private Matrix3x2 ToScreen => Transform.WorldMatrix * (Object.FindInParents<Canvas>()?.WorldToScreen ?? Matrix3x2.Identity);

    private RectTransform? Parent => Transform.Parent?.Object.Find<RectTransform>();

    private LayoutGroup? Group => Object.Find<LayoutGroup>() is { Enabled: true } group ? group : null;

    private RectTransform? ArrangingParent => !IgnoresLayout && Parent is { Group: not null } parent ? parent : null;

    private ILayoutContent? Content => Group ?? (ILayoutContent?)Object.Find<Graphic>();

    /// <summary>The object's rectangle, which is added if it has none.</summary>
    public static RectTransform Of(SceneObject owner) => owner.Find<RectTransform>() ?? owner.Add<RectTransform>();

    /// <summary>Fails when the object is scaled to nothing.</summary>
    public bool TryScreenToLocal(Vector2 screenPoint, out Vector2 localPoint)
    {
        var isInvertible = Matrix3x2.Invert(ToScreen, out var fromScreen);
        localPoint = isInvertible ? Vector2.Transform(screenPoint, fromScreen) : default;
        return isInvertible;
    }

    /// <summary>Lays out at once this rectangle, all below it, and the layout groups that it is part of.</summary>
    public void RebuildLayout()
    {
        if (ArrangingParent is { } parent)
            parent.RebuildLayout();
        else
            Place(Parent?.Rect ?? default);
        AwaitsLayout = false;
    }

    protected override void OnEnable() => Invalidate();

    protected override void OnDisable() => ArrangingParent?.Invalidate();

    protected override void OnParentChanged()
    {
        if (Transform.Parent?.Object.Find<LayoutGroup>() is null)
            _slot = null;
        Invalidate();
    }

    internal Rect BoundsIn(in Matrix3x2 space)
    {
        var corners = Quad.Of(Rect.Min, Rect.Max).Transform(space);
        return new Rect(corners.Min, corners.Max);
    }

    internal float MeasureWidth() => Width ?? Content?.MeasureWidth() ?? 0;

    internal float MeasureHeight(float width) => Height ?? Math.Min(Content?.MeasureHeight(width) ?? 0, MaxHeight);

    internal void AssignSlot(Rect slot) => _slot = slot;

    internal void InvalidateContent()
    {
        if (Width is null || Height is null)
            Invalidate();
    }

    internal void Invalidate()
    {
        if (AwaitsLayout || !IsRunning)
            return;

        AwaitsLayout = true;
        Engine.UI.LayOutLater(this);
    }

    private void Change<T>(ref T target, T value)
    {
        if (EqualityComparer<T>.Default.Equals(target, value))
            return;

        target = value;
        Invalidate();
    }

    private void Place(Rect area)
    {
        var offset = AnchoredPosition;
        var span = _slot ?? new Rect(area.Min + AnchorMin * area.Size, area.Min + AnchorMax * area.Size);
        Size = _slot?.Size ?? SizeOver(span.Size);
        _anchorPoint = span.Min + Pivot * span.Size;
        AnchoredPosition = offset;
        AwaitsLayout = false;

        Group?.Arrange(Rect);
        foreach (var child in Transform.Children)
        {
            if (child.Object.ActiveSelf)
                child.Object.Find<RectTransform>()?.Place(Rect);
        }
    }

    private Vector2 SizeOver(Vector2 span)
    {
        var width = AnchorMin.X == AnchorMax.X ? MeasureWidth() : span.X + SizeDelta.X;
        var height = AnchorMin.Y == AnchorMax.Y ? MeasureHeight(width) : span.Y + SizeDelta.Y;
        return Vector2.Max(Vector2.Zero, new Vector2(width, height));
    }
}
