/*
 * Turns one variant number into a solid obstacle: separate draws pick its size, type and color,
 * which give the radius and the packed creation value.
 */
namespace Wildkin.LocalServer.Simulation;

/// <summary>An obstacle.</summary>
internal sealed class Stone : Scenery
{
    private const float TEMPLATE_RADIUS = 2;

    public Stone(World world, uint variant) : base(world)
    {
        var (size, landscape) = (Draw(variant, 0) / 255f, world.Rules.Landscape);
        // A second draw of 150 fails the first test and passes the next, so it gives stone2,
        // scaled between that type's own limits.
        var (type, scale) = Draw(variant, 1) switch
        {
            < 100 => (StoneType.stone1, Blend(landscape.stone1MinScale, landscape.stone1MaxScale, size)),
            < 200 => (StoneType.stone2, Blend(landscape.stone2MinScale, landscape.stone2MaxScale, size)),
            _ => (StoneType.stone3, Blend(landscape.stone3MinScale, landscape.stone3MaxScale, size)),
        };
        Radius = TEMPLATE_RADIUS * scale;
        CreationValue = CompressedStruct.CompressStoneData(type, (StoneColor)AnyColor(Draw(variant, 2)), size);
    }

    public override ObjectTypeID Type => ObjectTypeID.stone;
    public override object CreationValue { get; }
    public override bool IsSolid => true;
}
