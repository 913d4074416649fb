/*
 * Builds a bush from its variant: byte 0 gives the size and byte 1 the colour.
 */
namespace Wildkin.LocalServer.Simulation;

/// <summary>Cover for a small animal.</summary>
internal sealed class Bush : Scenery
{
    private const float TEMPLATE_RADIUS = 2;

    public Bush(World world, uint variant) : base(world)
    {
        var (size, landscape) = (Draw(variant, 0) / 255f, world.Rules.Landscape);
        // Both radii are equal, so at 2 it covers an animal of radius 1 that is less than 1.3 from
        // its centre.
        Radius = CanopyRadius = TEMPLATE_RADIUS * Blend(landscape.bushMinScale, landscape.bushMaxScale, size);
        CreationValue = CompressedStruct.CompressBushData((BushColor)MostlyGreen(Draw(variant, 1)), size);
    }

    public override ObjectTypeID Type => ObjectTypeID.bush;
    public override object CreationValue { get; }
    public override bool IsSolid => false;
}
