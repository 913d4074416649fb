/*
 * Carries a ranking in which changes tells the size and the serializer which of the two numbers
 * are present.
 */
namespace Wildkin.Common.Records;

/// <summary>The player's place among all players, as a delta.</summary>
public struct PlayerStatus
{
    public ChangeFlags changes;
    public short place;
    public short playersAmount;

    /// <summary>The fields that a record carries.</summary>
    [Flags]
    public enum ChangeFlags : byte
    {
        place = 1 << 0,
        playersAmount = 1 << 1,
    }

    public readonly bool IsPlaceChanged() => (changes & ChangeFlags.place) != 0;
    public readonly bool ArePlayersAmountChanged() => (changes & ChangeFlags.playersAmount) != 0;

    /// <summary>
    /// One byte with no flag set, three with either and five with both. An absent number takes no
    /// space, not even a zero.
    /// </summary>
    public readonly int GetSizeInBytes() =>
        sizeof(ChangeFlags) + (IsPlaceChanged() ? sizeof(short) : 0) + (ArePlayersAmountChanged() ? sizeof(short) : 0);

    public override readonly string ToString() =>
        Invariant($"{{ changes: {(byte)changes:B}, place: {place}, playersAmount: {playersAmount} }}");
}
