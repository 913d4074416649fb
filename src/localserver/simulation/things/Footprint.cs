/*
 * Lies still for 3.5 seconds and, in each step, burns or poisons the animals that touch it, except
 * its maker.
 */
namespace Wildkin.LocalServer.Simulation;

/// <summary>A mark of fire or poison behind a sprinting animal.</summary>
internal sealed class Footprint : Hazard
{
    private readonly Animal _sprinter;
    private readonly FootprintType _type;

    /// <param name="side">1 for the right foot, -1 for the left.</param>
    public Footprint(Animal sprinter, FootprintType type, int side) : base(sprinter, lifetime: 3.5f)
    {
        (_sprinter, _type) = (sprinter, type);
        // Shifts the print sideways from the sprinter's centre by 0.4 of its radius; the sign of
        // side picks the foot.
        Position += Heading.ToDirection(Rotation - 90) * (side * sprinter.Radius * 0.4f);
        Radius = Blend(World.Rules.Projectiles.footprintMinScale, World.Rules.Projectiles.footprintMaxScale, Size);
    }

    public override ObjectTypeID Type => ObjectTypeID.footprint;
    public override object CreationValue => CompressedStruct.CompressFootprintProjectileData(_type, Size);

    protected override void Act()
    {
        // The print keeps no record of its victims: Scorch and Poison hold the timers that space
        // out the harm.
        foreach (var animal in World.Animals)
        {
            if (!Reaches(animal))
                continue;

            if (_type == FootprintType.fire)
                animal.Scorch(_sprinter);
            else
                animal.Poison(_sprinter);
        }
    }
}
