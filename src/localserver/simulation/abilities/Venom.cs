/*
 * Keeps the poison flag showing on its owner and poisons each animal that it wounds.
 */
namespace Wildkin.LocalServer.Simulation;

/// <summary>Bites that poison.</summary>
internal sealed class Venom(Animal owner) : Passive(owner, AbilityID.poison)
{
    public override void Step() => Owner.Show(AnimationState.poison);

    public override void AfterWound(Animal victim) => victim.Poison(Owner);
}
