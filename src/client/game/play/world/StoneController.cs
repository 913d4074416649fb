/*
 * Shapes, sizes and colours a stone from a packed int. Configure picks the sprite and the size
 * limits by type, leaves scale and shadow to SceneryParts, and takes the colour from the
 * dictionary that OnCreate builds.
 */
using Wildkin.Common;
using Wildkin.Common.Compression;

namespace Wildkin.Controllers;

/// <summary>A stone in one of three shapes.</summary>
public sealed class StoneController : WorldObject
{
    public SpriteRenderer stone = null!;
    public SpriteRenderer shadow = null!;
    public Sprite stone1Sprite = null!;
    public Sprite stone2Sprite = null!;
    public Sprite stone3Sprite = null!;
    public Vector2 shadowShift = new(-0.3f, -0.4f);
    public StoneColorData[] stoneColorData = [];

    private Dictionary<StoneColor, Color> _stoneColorDataDictionary = null!;

    public readonly record struct StoneColorData(StoneColor stoneColor, Color color);

    protected override void OnCreate() =>
        _stoneColorDataDictionary = stoneColorData.ToDictionary(data => data.stoneColor, data => data.color);

    protected override void Configure(object? creationValue)
    {
        // Any other value leaves the stone as it is.
        if (creationValue is not int packed)
            return;

        CompressedStruct.DecompressStoneData(packed, out var stoneType, out var stoneColor, out var size);
        var landscape = Config.LandscapeConfig;
        // Each shape has its own limits, so a size of 0.5 means the middle of that shape's range
        // and not one size for all. An unknown type keeps the present sprite at a scale of 1.
        var (sprite, scale) = stoneType switch
        {
            StoneType.stone1 => (stone1Sprite, Maths.Lerp(landscape.stone1MinScale, landscape.stone1MaxScale, size)),
            StoneType.stone2 => (stone2Sprite, Maths.Lerp(landscape.stone2MinScale, landscape.stone2MaxScale, size)),
            StoneType.stone3 => (stone3Sprite, Maths.Lerp(landscape.stone3MinScale, landscape.stone3MaxScale, size)),
            _ => (stone.Sprite, Vector2.One),
        };
        // The shadow uses the stone's own sprite, so its outline fits the shape.
        stone.Sprite = shadow.Sprite = sprite;
        SceneryParts.ScaleWithShadow(stone, shadow, scale, shadowShift);
        // A colour with no entry leaves the present tint.
        stone.Color = _stoneColorDataDictionary.GetValueOrDefault(stoneColor, stone.Color);
    }
}
