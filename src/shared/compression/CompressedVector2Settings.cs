namespace Wildkin.Common.Compression;

/// <summary>The ways a vector is quantised.</summary>
public enum CompressedVector2Settings
{
    direction = 0,
    position = 1,
    normalizedVector = 2,
}
