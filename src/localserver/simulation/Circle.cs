namespace Wildkin.LocalServer.Simulation;

/// <summary>The one shape that things in the arena have.</summary>
internal readonly record struct Circle(Vector2 Centre, float Radius)
{
    /// <summary>The distance from edge to edge; negative when the two overlap.</summary>
    public float GapTo(Circle other) => Vector2.Distance(Centre, other.Centre) - Radius - other.Radius;
}
