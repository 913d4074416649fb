using KelEngine.Events;
using Wildkin.Common.Records;

namespace Wildkin.Events.EventArgs;

/// <summary>The own animal's standing in the match.</summary>
public sealed class PlayerStatusEventArgs(PlayerStatus playerStatus, string nickName) : BaseEventArgs
{
    public readonly PlayerStatus playerStatus = playerStatus;
    public readonly string nickName = nickName;
}
