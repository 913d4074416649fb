using KelEngine.Events;

namespace Wildkin.Events.EventArgs;

/// <summary>How long the ability of a slot acts, and the charges it has left.</summary>
public sealed class AbilityActiveTimeEventArgs(int abilitySlot, float activeTime, int chargesLeft) : BaseEventArgs
{
    public readonly int abilitySlot = abilitySlot;
    public readonly float activeTime = activeTime;
    public readonly int chargesLeft = chargesLeft;
}
