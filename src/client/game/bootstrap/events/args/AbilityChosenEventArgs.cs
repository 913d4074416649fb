using KelEngine.Events;
using Wildkin.GUI;

namespace Wildkin.Events.EventArgs;

/// <summary>An ability that the server has granted.</summary>
public sealed class AbilityChosenEventArgs(AbilityTuple abilityTuple, int fullChargesAmount) : BaseEventArgs
{
    public readonly AbilityTuple abilityTuple = abilityTuple;
    public readonly int fullChargesAmount = fullChargesAmount;
}
