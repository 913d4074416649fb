namespace Wildkin.LocalServer.Simulation;

/// <summary>A dash that ends in a harder bite.</summary>
internal sealed class Lunge(Animal owner) : Ability(owner, AbilityID.lunge, AnimationState.lunge)
{
    public override float BiteFactor => !IsActive ? 1 : Upgrade == AbilityUpgradeID.lungeDamage ? 2.2f : 1.5f;

    public override void AfterBite() => Finish();

    protected override void Begin() => Owner.Dash(11, AnimationState.lunge);
}
