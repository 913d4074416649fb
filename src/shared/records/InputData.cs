using Wildkin.Common.Compression;

namespace Wildkin.Common.Records;

/// <summary>Where the player steers, how hard, and which ability buttons are down.</summary>
public struct InputData(Vector2 direction, float radius)
{
    private const float MIN_SQUARED_DIRECTION_CHANGE = 9.99999944e-11f;

    public static readonly byte[] buttonMasks = [1, 2, 4, 8, 16, 32, 64, 128];

    /// <summary>A zero direction arrives as "up": standing still is a radius of 0.</summary>
    public CompressedVector2 direction = CompressionSettings.Create(direction, CompressedVector2Settings.direction);
    public CompressedFloat radius = CompressionSettings.Create(radius, CompressedFloatSettings.radius);
    public byte buttons;

    public readonly bool IsChanged(InputData prevData) =>
        IsDirectionChanged(prevData) || IsRadiusChanged(prevData) || IsButtonsChanged(prevData);

    public readonly bool IsDirectionChanged(InputData prevData) =>
        Vector2.DistanceSquared(direction.Value, prevData.direction.Value) >= MIN_SQUARED_DIRECTION_CHANGE;

    public readonly bool IsRadiusChanged(InputData prevData) => radius.Value != prevData.radius.Value;

    public readonly bool IsButtonsChanged(InputData prevData) => buttons != prevData.buttons;

    /// <summary>Copies what differs into the base, so that a slow drift adds up to a change.</summary>
    public readonly void AdjustBaseData(ref InputData baseData)
    {
        if (IsDirectionChanged(baseData))
            baseData.direction = direction;
        if (IsRadiusChanged(baseData))
            baseData.radius = radius;
        baseData.buttons = buttons;
    }

    public readonly int GetSizeInBytes() => direction.GetCompressedSize() + radius.GetCompressedSize() + sizeof(byte);

    public override readonly string ToString() =>
        Invariant($"{{ direction: {direction.Value}, radius: {radius.Value}, buttons: {buttons:B} }}");
}
