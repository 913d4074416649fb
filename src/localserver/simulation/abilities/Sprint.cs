/*
 * Raises its owner's speed and, with a footprint upgrade, drops prints on alternating sides as it
 * covers ground.
 */
namespace Wildkin.LocalServer.Simulation;

/// <summary>A burst of speed, which upgrades turn into a harmful trail.</summary>
internal sealed class Sprint(Animal owner) : Ability(owner, AbilityID.sprint, AnimationState.sprint)
{
    private Vector2 _lastStep;
    private int _side = 1;

    public override float SpeedFactor => Upgrade == AbilityUpgradeID.sprintFast ? 1.85f : 1.5f;

    protected override void Begin() => _lastStep = Owner.Position;

    protected override void Continue()
    {
        // Prints are spaced by distance, not time: at radius 1, one per 0.8 travelled, and at most
        // one a call. In the air _lastStep stands still, so a print can follow right after
        // landing.
        if (Upgrade is not (AbilityUpgradeID.sprintFireFootprint or AbilityUpgradeID.sprintPoisonFootprint)
            || !Owner.IsOnTheGround || Vector2.Distance(_lastStep, Owner.Position) < Owner.Radius * 0.8f)
            return;

        (_lastStep, _side) = (Owner.Position, -_side);
        var type = Upgrade == AbilityUpgradeID.sprintFireFootprint ? FootprintType.fire : FootprintType.poison;
        World.Add(new Footprint(Owner, type, _side));
    }
}
