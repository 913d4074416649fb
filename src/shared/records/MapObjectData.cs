/*
 * Holds a minimap marker whose change flags tell which fields travel, and converts between world
 * and map coordinates. For a received delta, DecompressData fills the gaps from the previous
 * state, while AdjustBaseData brings that state up to date. The caller sets the flags, as no
 * method here raises them.
 */
using Wildkin.Common.Compression;

namespace Wildkin.Common.Records;

/// <summary>A minimap marker as a delta; <see cref="isMine"/> always travels.</summary>
public struct MapObjectData(Vector2 startPosition, bool isImmediately, bool isMine)
{
    public ChangeFlags changes;

    /// <summary>From 0 to 1 across the world.</summary>
    public CompressedVector2 position = CompressionSettings.Create(startPosition, CompressedVector2Settings.normalizedVector);
    public bool isImmediately = isImmediately;
    public bool isMine = isMine;

    /// <summary>The fields that a record carries.</summary>
    [Flags]
    public enum ChangeFlags : byte
    {
        position = 1 << 0,
        isImmediately = 1 << 1,
    }

    public readonly bool IsPositionChanged() => (changes & ChangeFlags.position) != 0;
    public readonly bool IsImmediatelyChanged() => (changes & ChangeFlags.isImmediately) != 0;

    /// <summary>
    /// With a world width of 100 and no offset, x = -50 gives 0, x = 0 gives 0.5 and x = 50 gives
    /// 1; x = 80 would give 1.3 and is clamped to 1.
    /// </summary>
    public static Vector2 WorldToMap(Vector2 world, Vector2 worldSize, Vector2 offset) =>
        Vector2.Clamp((worldSize / 2 + (world - offset)) / worldSize, Vector2.Zero, Vector2.One);

    /// <summary>
    /// Undoes WorldToMap only for points inside the world: in that example 80 became 1, which comes
    /// back as 50.
    /// </summary>
    public static Vector2 MapToWorld(Vector2 map, Vector2 worldSize, Vector2 offset) =>
        -worldSize / 2 + worldSize * Vector2.Clamp(map, Vector2.Zero, Vector2.One) + offset;

    /// <summary>
    /// Replaces the whole struct, so the change flags drop to 0 too and must be set again before
    /// the fields count in GetSizeInBytes.
    /// </summary>
    public void Initialize(Vector2 startPosition, bool isImmediately, bool isMine) =>
        this = new(startPosition, isImmediately, isMine);

    public void ResetChangesFlags() => changes = 0;

    /// <summary>Takes the fields that did not travel from the previous state.</summary>
    public void DecompressData(MapObjectData prevData)
    {
        if (!IsPositionChanged())
            position.Value = prevData.position.Value;
        if (!IsImmediatelyChanged())
            isImmediately = prevData.isImmediately;
    }

    /// <summary>Folds the fields that travelled into the state that the next delta is completed from.</summary>
    public readonly void AdjustBaseData(ref MapObjectData baseData)
    {
        if (IsPositionChanged())
            baseData.position.Value = position.Value;
        if (IsImmediatelyChanged())
            baseData.isImmediately = isImmediately;
        baseData.isMine = isMine;
    }

    public readonly int GetSizeInBytes() =>
        sizeof(ChangeFlags)
        + (IsPositionChanged() ? position.GetCompressedSize() : 0)
        + (IsImmediatelyChanged() ? sizeof(bool) : 0)
        + sizeof(bool);

    public override readonly string ToString() =>
        Invariant($"{{ changes: {(byte)changes:B}, position: {position.Value}, ")
        + $"isImmediately: {isImmediately}, isMine: {isMine} }}";
}
