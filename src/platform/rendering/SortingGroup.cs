using KelEngine.Platform.Scenes;

namespace KelEngine.Platform.Rendering;

/// <summary>Draws the renderers on and below its object as one, at its own layer and order. Masks stay inside it.</summary>
public sealed class SortingGroup : Renderer
{
    public SortingGroup() => Members = new SortingScope(this);

    internal SortingScope Members { get; }

    protected override void OnEnable()
    {
        base.OnEnable();
        RegroupAll(Transform);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        RegroupAll(Transform);
    }

    protected override bool Draw(DrawList list, in Matrix3x2 worldToScreen) => Members.Draw(list, worldToScreen);

    private static void RegroupAll(Transform node)
    {
        foreach (var component in node.Object.Components)
            (component as SortingMember)?.Regroup();
        foreach (var child in node.Children)
            RegroupAll(child);
    }
}
