using KelEngine.Events;

namespace Wildkin.Events.EventArgs;

/// <summary>The own animal's place on the map (0 to 1) and its angle in degrees. Overwritten every frame.</summary>
public sealed class PlayerTransformArgs(Vector2 position, float angle) : BaseEventArgs
{
    public Vector2 position = position;
    public float angle = angle;
}
