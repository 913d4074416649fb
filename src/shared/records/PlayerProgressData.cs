/*
 * Carries the result of a run as fixed-size numbers, so each record has the same length.
 */
namespace Wildkin.Common.Records;

/// <summary>What a finished run earned, and whether it can go on.</summary>
public struct PlayerProgressData
{
    public int revivesLeft;
    public float reviveTimeSeconds;
    public int sessionStartFuds;
    public int fudsDelta;
    public int newAvailableSkinsAmount;

    /// <summary>
    /// Comes to 20 bytes; a field added above must be counted here too, or the array from ToBytes
    /// is too short.
    /// </summary>
    public readonly int GetSizeInBytes() => 4 * sizeof(int) + sizeof(float);

    public override readonly string ToString() =>
        Invariant($"{{ revivesLeft: {revivesLeft}, reviveTimeSeconds: {reviveTimeSeconds}, ")
        + Invariant($"sessionStartFuds: {sessionStartFuds}, fudsDelta: {fudsDelta}, ")
        + Invariant($"newAvailableSkinsAmount: {newAvailableSkinsAmount}}}");
}
