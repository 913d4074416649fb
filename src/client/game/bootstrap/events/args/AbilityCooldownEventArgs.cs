using KelEngine.Events;

namespace Wildkin.Events.EventArgs;

/// <summary>The cooldown that an ability slot has begun.</summary>
public sealed class AbilityCooldownEventArgs(int abilitySlot, float cooldownTime, bool isInnerCooldown) : BaseEventArgs
{
    public readonly int abilitySlot = abilitySlot;
    public readonly float cooldownTime = cooldownTime;
    public readonly bool isInnerCooldown = isInnerCooldown;
}
