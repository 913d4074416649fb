namespace Wildkin.Content.Screens;

/// <summary>Brings a group back to full opacity whenever something has made it transparent.</summary>
internal sealed class FadeBackIn(CanvasGroup group) : Component
{
    protected override void Update() =>
        group.Alpha = Math.Min(1, group.Alpha + Time.UnscaledDeltaTime / Theme.TRANSITION_SECONDS);
}
