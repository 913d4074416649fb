/*
 * Holds the range and bit width for each kind of float and vector, and pairs them with values.
 * Create looks up the settings by key; the result is then ready for Compress, or for Decompress,
 * which replaces the value. The reader must choose the writer's key, as the bits do not carry it.
 */
using static Wildkin.Common.Compression.CompressedFloat;
using static Wildkin.Common.Compression.CompressedVector2;

namespace Wildkin.Common.Compression;

/// <summary>The ranges and precisions that client and server have agreed on.</summary>
public static class CompressionSettings
{
    /// <summary>
    /// A direction takes 2 header bits and 7 value bits, so 2 bytes. A position takes 48 bits, or 6
    /// bytes, in steps of about 0.000015.
    /// </summary>
    public static readonly IReadOnlyDictionary<CompressedVector2Settings, Vector2CompressionData> vectorCompressionSettings =
        new Dictionary<CompressedVector2Settings, Vector2CompressionData>
        {
            [CompressedVector2Settings.direction] = new(isUnit: true, -1, 1, -1, 1, 7, 7),
            [CompressedVector2Settings.position] = new(isUnit: false, -128, 128, -128, 128, 24, 24),
            [CompressedVector2Settings.normalizedVector] = new(isUnit: false, 0, 1, 0, 1, 8, 8),
        };

    /// <summary>
    /// Steps are the range over the largest integer: 720 / 65535, about 0.011, for rotation.
    /// </summary>
    public static readonly IReadOnlyDictionary<CompressedFloatSettings, FloatCompressionData> floatCompressionSettings =
        new Dictionary<CompressedFloatSettings, FloatCompressionData>
        {
            [CompressedFloatSettings.rotation] = new(-360, 360, 16),
            [CompressedFloatSettings.normalizedValue] = new(0, 1, 8),
            [CompressedFloatSettings.radius] = new(0, 10, 8),
            [CompressedFloatSettings.speed] = new(0, 11, 8),
        };

    public static CompressedVector2 Create(Vector2 value, CompressedVector2Settings settings) =>
        new() { Value = value, Settings = vectorCompressionSettings[settings] };

    public static CompressedFloat Create(float value, CompressedFloatSettings settings) =>
        new() { Value = value, Settings = floatCompressionSettings[settings] };
}
