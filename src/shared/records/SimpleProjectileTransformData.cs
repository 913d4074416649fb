using Wildkin.Common.Compression;

namespace Wildkin.Common.Records;

/// <summary>The state of a spit or a bomb in flight.</summary>
public struct SimpleProjectileTransformData(Vector2 startPosition)
{
    public CompressedVector2 position = CompressionSettings.Create(startPosition, CompressedVector2Settings.position);

    public readonly int GetSizeInBytes() => position.GetCompressedSize();

    public override readonly string ToString() => Invariant($"{{ position: {position.Value} }}");
}
