using KelEngine.Effects;
using KelEngine.Network.Controllers;
using Wildkin.Common;
using Wildkin.Controllers;
using Wildkin.Network;
using static Wildkin.Content.World.WorldParts;

namespace Wildkin.Content.World;

/// <summary>Spit with its puddles, and footprints.</summary>
public static class ProjectileTemplates
{
    private static readonly (SpitType Type, Color Color)[] SpitColors =
    [
        (SpitType.general, Color.Hex(0x6CCBFF)),
        (SpitType.acid, Color.Hex(0xF4F03C)),
        (SpitType.poison, Color.Hex(0xB883FF)),
    ];

    public static readonly Template Spit = new("Spit", root =>
    {
        AddFlight(root);
        root.Add<SpriteRenderer>().At(Depth.Spit);
        root.Add(new SpitController
        {
            projectileData = SpitLooks("spit", alpha: 1),
            puddleData = SpitLooks("puddle", alpha: 0.9f),
        });
    });

    public static readonly Template Footprint = new("Footprint", root =>
    {
        root.Add<KelNetworkView>();
        root.Add<SpriteRenderer>();
        root.Add(new SortingLayerChanger { sortingLayerID = Depth.Mark.Layer });
        root.Add(new FootprintController
        {
            footprintData =
            [
                new(FootprintType.fire, Art("footprint-fire"), Color.White),
                new(FootprintType.poison, Art("footprint-poison"), Color.White),
            ],
        });
    });

    internal static void AddFlight(SceneObject root)
    {
        root.Add<KelNetworkView>();

        // A projectile's states simply stop when it lands, which must not be taken for lag. It flies on the clock of the
        // operations, or it would still be sliding after it has splashed.
        root.Add(new SimpleProjectileInterpolator { accumulatesLag = false, interpolationTime = 50 });
    }

    private static SpitController.SpitData[] SpitLooks(string art, float alpha) =>
        [.. SpitColors.Select(spit => new SpitController.SpitData(spit.Type, Art(art), spit.Color.WithAlpha(alpha)))];
}
