/*
 * Leaves the timing to Ability and adds what is special to a stay underground: a faster owner, an
 * early way out, and a strike on surfacing for two of the upgrades.
 */
namespace Wildkin.LocalServer.Simulation;

/// <summary>Travels underground, out of everyone's reach.</summary>
internal sealed class Burrow(Animal owner) : Ability(owner, AbilityID.burrow, AnimationState.burrow)
{
    private static readonly Shockwave Eruption = new(Reach: 2, Strength: 1.2f, Shove: 6);
    private static readonly Shockwave Sinkhole = new(Reach: 2.2f, StunSeconds: 1.6f);

    public override float SpeedFactor => Upgrade == AbilityUpgradeID.burrowFast ? 1.7f : 1.1f;
    protected override bool CanEndEarly => true;

    /// <summary>
    /// Finish calls this on timeout and on an early second press alike, so coming up early still
    /// strikes.
    /// </summary>
    protected override void End()
    {
        if (Upgrade is not (AbilityUpgradeID.burrowDamage or AbilityUpgradeID.burrowStun))
            return;

        Owner.Pulse(AnimationState.stompEffect);
        (Upgrade == AbilityUpgradeID.burrowDamage ? Eruption : Sinkhole).Strike(Owner, Owner.Body);
    }
}
