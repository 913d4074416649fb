namespace KelEngine.Helpers;

/// <summary>Switches its object on when its renderer comes into view, and off when it leaves.</summary>
public sealed class VisibilityDrivenActivator : Component
{
    protected override void OnCreate() => Object.Get<Renderer>().VisibilityChanged += Object.SetActive;
}
