/*
 * Holds a leaderboard row in which the bits of changes tell which of nickname, mass and hasCrown
 * are present, so a reader should ask the matching method before using one of them.
 */
using Wildkin.Common.Serialization;

namespace Wildkin.Common.Records;

/// <summary>A row of the match's leaderboard as a delta; <see cref="isMine"/> always travels.</summary>
public struct LeaderboardPlayerData
{
    public ChangeFlags changes;
    public string nickname;
    public int mass;
    public bool hasCrown;
    public bool isMine;

    /// <summary>The fields that a record carries.</summary>
    [Flags]
    public enum ChangeFlags : byte
    {
        /// <summary>
        /// Each member is a single bit, so they combine: nickname with hasCrown is 1 | 4 = 5.
        /// </summary>
        nickname = 1 << 0,
        mass = 1 << 1,
        hasCrown = 1 << 2,
    }

    public readonly bool IsNicknameChanged() => (changes & ChangeFlags.nickname) != 0;
    public readonly bool IsMassChanged() => (changes & ChangeFlags.mass) != 0;
    public readonly bool IsHasCrownChanged() => (changes & ChangeFlags.hasCrown) != 0;

    /// <summary>
    /// With only the mass flagged the size is 1 + 4 + 1 = 6 bytes; with no flag it is 2.
    /// </summary>
    public readonly int GetSizeInBytes() =>
        sizeof(ChangeFlags)
        + (IsNicknameChanged() ? ProtocolHelper.GetStringBytesAmount(nickname) : 0)
        + (IsMassChanged() ? sizeof(int) : 0)
        + (IsHasCrownChanged() ? sizeof(bool) : 0)
        + sizeof(bool);

    public override readonly string ToString() =>
        Invariant($"{{ changes: {(byte)changes:B}, nickname: {nickname}, mass: {mass}, ")
        + $"hasCrown: {hasCrown}, isMine: {isMine} }}";
}
