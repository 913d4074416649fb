/*
 * Builds a flower whose size comes from its variant but whose colour comes from its position.
 */
namespace Wildkin.LocalServer.Simulation;

/// <summary>Decoration that nothing touches; flowers close together share a colour.</summary>
internal sealed class Flower : Prop
{
    private const float PATCH_SIZE = 9;

    public Flower(World world, uint variant, Vector2 position) : base(world)
    {
        var size = Draw(variant, 0) / 255f;
        // Adding the world size keeps patch numbers from going negative, which could give a
        // negative colour. Patch (4, 5) gives 8 + 15 = 23, then the remainder by the number of
        // colours.
        var patch = Vector2.Round((position + world.Rules.WorldSize) / PATCH_SIZE);
        var color = (FlowerColor)((int)(patch.X * 2 + patch.Y * 3) % ((int)FlowerColor.yellow + 1));
        Radius = Blend(world.Rules.Landscape.flowerMinScale, world.Rules.Landscape.flowerMaxScale, size);
        CreationValue = CompressedStruct.CompressFlowerData(color, size);
    }

    public override ObjectTypeID Type => ObjectTypeID.flower;
    public override object CreationValue { get; }
}
