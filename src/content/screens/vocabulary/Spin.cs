namespace Wildkin.Content.Screens;

/// <summary>Turns its object clockwise, once a second.</summary>
internal sealed class Spin : Component
{
    protected override void Update() => Transform.LocalRotation = -360 * (float)(Time.UnscaledNow % 1);
}
