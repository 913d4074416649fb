using Wildkin.Common.Records;

namespace Wildkin.Events.EventArgs;

/// <summary>What the player has earned in a run.</summary>
public sealed class PlayerProgressDataEventArgs(PlayerProgressData value) : CustomEventArgs<PlayerProgressData>(value);
