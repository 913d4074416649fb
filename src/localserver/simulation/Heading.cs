namespace Wildkin.LocalServer.Simulation;

/// <summary>Converts between directions and rotations: degrees, counter-clockwise from up.</summary>
internal static class Heading
{
    public static Vector2 ToDirection(float rotation)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(rotation));
        return new Vector2(-sin, cos);
    }

    public static float Of(Vector2 direction) => float.RadiansToDegrees(MathF.Atan2(-direction.X, direction.Y));

    /// <summary>The same angle within ±180.</summary>
    public static float Wrap(float degrees) => MathF.IEEERemainder(degrees, 360);

    /// <summary>The unit vector from one point to another; up when they coincide.</summary>
    public static Vector2 Between(Vector2 from, Vector2 to) =>
        Vector2.DistanceSquared(from, to) < 1e-8f ? Vector2.UnitY : Vector2.Normalize(to - from);
}
