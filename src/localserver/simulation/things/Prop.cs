namespace Wildkin.LocalServer.Simulation;

/// <summary>An entity that a client builds from a single packed value.</summary>
internal abstract class Prop(World world) : Entity(world)
{
    public abstract object CreationValue { get; }

    /// <summary>One byte of a variant's random bits.</summary>
    protected static byte Draw(uint variant, int index) => (byte)(variant >> (8 * index));

    protected static float Blend(Vector2 smallest, Vector2 largest, float size) => float.Lerp(smallest.X, largest.X, size);
}
