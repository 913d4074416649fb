namespace Wildkin.Common.Compression;

/// <summary>The ways a float is quantised.</summary>
public enum CompressedFloatSettings
{
    rotation = 0,
    normalizedValue = 1,
    radius = 2,
    speed = 3,
}
