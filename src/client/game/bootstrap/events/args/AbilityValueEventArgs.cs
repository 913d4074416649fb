using KelEngine.Events;

namespace Wildkin.Events.EventArgs;

/// <summary>The gauge of an ability slot. The raiser may reuse the record.</summary>
public sealed class AbilityValueEventArgs(int abilitySlot, float value) : BaseEventArgs
{
    public int abilitySlot = abilitySlot;
    public float value = value;
}
