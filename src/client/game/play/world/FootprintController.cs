/*
 * Gives a footprint its sprite, colour, size and drawing order from a packed short. OnCreate
 * indexes the looks by type, and Configure picks one and puts the mark on top of those configured
 * before it.
 */
using Wildkin.Common;
using Wildkin.Common.Compression;

namespace Wildkin.Controllers;

/// <summary>A mark of fire or poison on the ground. A newer one lies over an older.</summary>
public sealed class FootprintController : WorldObject
{
    /// <summary>
    /// Shared by all footprints and only ever raised, so a reused one also comes out on top.
    /// </summary>
    private static int _footprintSortingOrder;

    public FootprintData[] footprintData = [];

    private SpriteRenderer _spriteRenderer = null!;
    private Dictionary<FootprintType, FootprintData> _footprintDataDict = null!;

    public readonly record struct FootprintData(FootprintType type, Sprite sprite, Color color);

    protected override void OnCreate()
    {
        _spriteRenderer = Object.Get<SpriteRenderer>();
        // Each type needs exactly one entry: a second throws here, and a missing one throws in
        // Configure.
        _footprintDataDict = footprintData.ToDictionary(data => data.type);
    }

    protected override void Configure(object? creationValue)
    {
        CompressedStruct.DecompressFootprintProjectileData((short)creationValue!, out var type, out var normalizedScale);
        var config = Config.ProjectilesConfig;
        Transform.LocalScale = Maths.Lerp(config.footprintMinScale, config.footprintMaxScale, normalizedScale).WithZ(1);
        (_, _spriteRenderer.Sprite, _spriteRenderer.Color) = _footprintDataDict[type];
        _spriteRenderer.SortingOrder = ++_footprintSortingOrder;
    }
}
