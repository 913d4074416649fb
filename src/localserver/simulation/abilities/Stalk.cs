namespace Wildkin.LocalServer.Simulation;

/// <summary>Fades from sight until the next bite, which hurts twice as much.</summary>
internal sealed class Stalk(Animal owner) : Ability(owner, AbilityID.stalk, AnimationState.stalk)
{
    public override float SpeedFactor => Upgrade == AbilityUpgradeID.stalkFast ? 1.35f : 1;
    public override float BiteFactor => IsActive ? 2 : 1;
    protected override bool CanEndEarly => true;

    public override void AfterBite() => Finish();
}
