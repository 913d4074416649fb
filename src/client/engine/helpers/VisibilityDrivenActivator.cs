namespace KelEngine.Helpers;

/// <summary>Switches its object on when a renderer comes into view, and off when it leaves.</summary>
public sealed class VisibilityDrivenActivator : Component
{
    /// <summary>By default the nearest one above. One that is switched off with this object would never be seen again.</summary>
    public Renderer? renderer;

    protected override void OnCreate()
    {
        renderer ??= Transform.Parent?.Object.FindInParents<Renderer>() ?? Object.Get<Renderer>();
        renderer.VisibilityChanged += Object.SetActive;
    }

    protected override void OnFirstFrame() => StartRoutine(FollowFirstDrawing());

    protected override void OnDestroy() => renderer?.VisibilityChanged -= Object.SetActive;

    // A renderer that begins out of view never reports a change.
    private IEnumerable<Wait> FollowFirstDrawing()
    {
        yield return Wait.NextFrame;
        Object.SetActive(renderer!.IsVisible);
    }
}
