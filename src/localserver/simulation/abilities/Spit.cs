/*
 * Launches one glob as it begins, with type and strength set by the upgrade.
 */
namespace Wildkin.LocalServer.Simulation;

/// <summary>Spits a glob in the steered direction.</summary>
internal sealed class Spit(Animal owner) : Ability(owner, AbilityID.spit, AnimationState.spit)
{
    protected override void Begin()
    {
        var (type, strength) = Upgrade switch
        {
            AbilityUpgradeID.spitDamage => (SpitType.acid, 1.2f),
            AbilityUpgradeID.spitPoison => (SpitType.poison, 0.6f),
            _ => (SpitType.general, 0.6f),
        };
        // Genes scale the upgrade's strength: a bonus of 0.1 makes acid 1.2 * 1.1 = 1.32.
        World.Add(new SpitGlob(Owner, Owner.Direction, type, strength * (1 + GeneBonus("Damage"))));
    }
}
