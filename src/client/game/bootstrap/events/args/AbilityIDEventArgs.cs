using KelEngine.Events;
using Wildkin.GUI;

namespace Wildkin.Events.EventArgs;

/// <summary>An ability that was picked or used.</summary>
public sealed class AbilityIDEventArgs(AbilityTuple abilityTuple) : BaseEventArgs
{
    public readonly AbilityTuple abilityTuple = abilityTuple;
}
