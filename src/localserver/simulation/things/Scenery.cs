namespace Wildkin.LocalServer.Simulation;

/// <summary>Something that creatures run into or hide under. Its radius is that of its solid part, if it has one.</summary>
internal abstract class Scenery(World world) : Prop(world)
{
    public abstract bool IsSolid { get; }
    public override float VisibleRadius => MathF.Max(Radius, CanopyRadius);
    protected float CanopyRadius { get; init; }

    public bool Covers(Creature creature) =>
        Vector2.Distance(Position, creature.Position) + creature.Radius * 0.7f < CanopyRadius;

    /// <summary>The plant and stone colours are numbered alike; green is drawn for most, any for the rest.</summary>
    protected static int MostlyGreen(byte draw) => draw < 160 ? (int)TreeColor.green : AnyColor(draw);

    protected static int AnyColor(byte draw) => draw % ((int)TreeColor.yellow + 1);
}
