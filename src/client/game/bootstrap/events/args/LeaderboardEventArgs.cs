using KelEngine.Events;
using Wildkin.Common.Records;

namespace Wildkin.Events.EventArgs;

/// <summary>The rows of the match's leaderboard.</summary>
public sealed class LeaderboardEventArgs(LeaderboardPlayerData[] value) : BaseEventArgs
{
    public readonly LeaderboardPlayerData[] value = value;
}
