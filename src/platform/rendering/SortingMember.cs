using KelEngine.Platform.Scenes;

namespace KelEngine.Platform.Rendering;

/// <summary>A component that belongs to the nearest sorting group above it, or else to the world at large.</summary>
public abstract class SortingMember : Component
{
    private bool _awaitsScope;

    private protected SortingMember()
    {
    }

    internal SortingScope? Scope { get; private set; }

    /// <summary>Overlays are drawn over the whole world, in screen pixels, and belong to no group.</summary>
    protected virtual bool IsOverlay => false;

    protected override void OnEnable() => Regroup();

    protected override void OnDisable() => MoveTo(null);

    protected override void OnParentChanged() => Regroup();

    /// <summary>Has the member's place looked up again before the next frame is drawn.</summary>
    protected internal void Regroup()
    {
        if (!IsRunning || _awaitsScope)
            return;

        _awaitsScope = true;
        Engine.Rendering.PlaceLater(this);
    }

    internal void Place(SortingScope world, SortingScope overlay)
    {
        _awaitsScope = false;
        if (IsRunning)
            MoveTo(IsOverlay ? overlay : FindGroup()?.Members ?? world);
    }

    private protected abstract void Join(SortingScope scope);

    private protected abstract void Leave(SortingScope scope);

    private SortingGroup? FindGroup()
    {
        for (var node = Transform; node is not null; node = node.Parent)
        {
            if (node.Object.Find<SortingGroup>() is { IsRunning: true } group && group != this)
                return group;
        }
        return null;
    }

    private void MoveTo(SortingScope? scope)
    {
        if (scope == Scope)
            return;

        if (Scope is not null)
            Leave(Scope);
        Scope = scope;
        if (scope is not null)
            Join(scope);
    }
}
