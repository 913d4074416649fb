namespace Wildkin.LocalServer.Simulation;

/// <summary>A small wild creature: a mouthful for whoever catches it.</summary>
internal sealed class Critter : Creature
{
    private readonly Circle[] _shapes;

    public Critter(World world, ObjectTypeID type) : base(world)
    {
        var data = world.Rules.Critters;
        (Mass, var configuredScale, var shapes) = type switch
        {
            ObjectTypeID.lizard => (25, data.lizardScale, new Circle[]
            {
                new(data.lizardFirstColliderOffset, data.lizardFirstColliderRadius),
                new(data.lizardSecondColliderOffset, data.lizardSecondColliderRadius),
            }),
            ObjectTypeID.bird => (30, data.birdScale, [new(data.birdColliderOffset, data.birdColliderRadius)]),
            ObjectTypeID.cat => (45, data.catScale, [new(data.catColliderOffset, data.catColliderRadius)]),
            _ => (70, data.kangarooScale, [new(data.kangarooColliderOffset, data.kangarooColliderRadius)]),
        };
        Vector2 scale = configuredScale;
        _shapes = [.. shapes.Select(shape => new Circle(shape.Centre * scale, shape.Radius * scale.X))];
        Radius = _shapes.Max(shape => shape.Radius);
        Type = type;
        Brain = new CritterBrain(this);
    }

    public override ObjectTypeID Type { get; }
    public override int Mass { get; }
    public override float VisibleRadius => Radius * 3;
    public int ShapeCount => _shapes.Length;
    protected override float TopSpeed => 3.5f * Haste;
    protected override float TurnRate => 480;

    /// <summary>One of the circles by which it can be bitten, where it is now.</summary>
    public Circle Shape(int index)
    {
        var turn = Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
        return _shapes[index] with { Centre = Position + Vector2.Transform(_shapes[index].Centre, turn) };
    }

    /// <summary>Only a bite eats a critter; anything else knocks it out for the taking.</summary>
    public override void Hurt(Animal attacker, float strength, AnimationState look) => Stun(1.5f);
}
