/*
 * Sets a flower's size, shadow and colours once, from a packed short. Configure does all the work
 * and looks the colours up in a dictionary that OnCreate builds from flowerColorData.
 */
using Wildkin.Common;
using Wildkin.Common.Compression;

namespace Wildkin.Controllers;

/// <summary>A flower, which is only there to be looked at.</summary>
public sealed class FlowerController : WorldObject
{
    public SpriteRenderer flower = null!;
    public SpriteRenderer flowerMid = null!;
    public SpriteRenderer flowerShadow = null!;
    public Vector2 shadowShift = new(-0.15f, -0.2f);
    public FlowerColorData[] flowerColorData = [];

    private Dictionary<FlowerColor, FlowerColorData> _flowerColorDataDictionary = null!;

    public readonly record struct FlowerColorData(FlowerColor flowerColor, Color petalsColor, Color midColor);

    /// <summary>
    /// A colour listed twice throws here.
    /// </summary>
    protected override void OnCreate() => _flowerColorDataDictionary = flowerColorData.ToDictionary(data => data.flowerColor);

    protected override void Configure(object? creationValue)
    {
        if (creationValue is not short packed)
            return;

        CompressedStruct.DecompressFlowerData(packed, out var flowerColor, out var normalizedScale);
        var scale = Maths.Lerp(Config.LandscapeConfig.flowerMinScale, Config.LandscapeConfig.flowerMaxScale, normalizedScale);
        Transform.LocalScale = scale.WithZ(1);
        // The shift grows with the flower: at a scale of 2, (-0.15, -0.2) becomes (-0.3, -0.4). It
        // is added in world axes, so a turned flower still throws its shadow the same way.
        flowerShadow.Transform.Position = Transform.Position + (shadowShift * scale).WithZ();
        // Petals and middle change together or, for a colour with no entry, not at all.
        if (_flowerColorDataDictionary.TryGetValue(flowerColor, out var colors))
            (flower.Color, flowerMid.Color) = (colors.petalsColor, colors.midColor);
    }
}
