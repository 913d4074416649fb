namespace Wildkin.LocalServer.Simulation;

/// <summary>Anything in the world that a client can be told about.</summary>
internal abstract class Entity(World world)
{
    public World World { get; } = world;
    public Vector2 Position { get; set; }
    public float Rotation { get; set; }
    public float Radius { get; protected set; }
    public bool IsRemoved { get; set; }

    /// <summary>Where it grew, if something is to grow there again once it is gone.</summary>
    public Plot? Plot { get; set; }

    /// <summary>How many clients have it in view.</summary>
    public int Watchers { get; set; }

    public abstract ObjectTypeID Type { get; }
    public Circle Body => new(Position, Radius);
    public Vector2 Facing => Heading.ToDirection(Rotation);

    /// <summary>How far from its position a client draws it.</summary>
    public virtual float VisibleRadius => Radius;

    protected double Now => World.Time;

    public float GapTo(Entity other) => Body.GapTo(other.Body);

    public Vector2 DirectionTo(Entity other) => Heading.Between(Position, other.Position);

    public bool Faces(Entity other, float withinDegrees) =>
        Vector2.Dot(Facing, DirectionTo(other)) >= MathF.Cos(float.DegreesToRadians(withinDegrees));
}
