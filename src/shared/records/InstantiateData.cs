/*
 * Describes one object at the moment it appears; the constructor takes plain position and rotation
 * values and wraps them in compressed ones, each with its own settings.
 */
using Wildkin.Common.Compression;

namespace Wildkin.Common.Records;

/// <summary>The arrival of a replicated object.</summary>
public struct InstantiateData(
    short objectID, ObjectTypeID objectTypeID, int timestamp, bool belongsToPlayer, Vector2 startPosition, float startRotation)
{
    public short objectID = objectID;
    public ObjectTypeID objectTypeID = objectTypeID;

    /// <summary>Server milliseconds.</summary>
    public int timestamp = timestamp;
    public bool belongsToPlayer = belongsToPlayer;
    public CompressedVector2 startPosition = CompressionSettings.Create(startPosition, CompressedVector2Settings.position);
    public CompressedFloat startRotation = CompressionSettings.Create(startRotation, CompressedFloatSettings.rotation);

    /// <summary>
    /// The short, int and bool make 2 + 4 + 1 = 7 bytes, to which the type id and the two
    /// compressed sizes are added. A new field must be counted here as well, or the size falls
    /// short.
    /// </summary>
    public readonly int GetSizeInBytes() =>
        sizeof(short) + sizeof(ObjectTypeID) + sizeof(int) + sizeof(bool)
        + startPosition.GetCompressedSize() + startRotation.GetCompressedSize();

    public override readonly string ToString() =>
        Invariant($"{{ objectID: {objectID}, objectTypeID: {objectTypeID}, timestamp: {timestamp}, ")
        + Invariant($"belongsToPlayer: {belongsToPlayer}, startPosition: {startPosition.Value}, ")
        + Invariant($"startRotation: {startRotation.Value} }}");
}
