/*
 * Speeds its owner up while it lasts and, by upgrade, drops bombs along the way from Continue or
 * strikes the ground around it once from End.
 */
namespace Wildkin.LocalServer.Simulation;

/// <summary>Flies over everything, out of everyone's reach.</summary>
internal sealed class Fly(Animal owner) : Ability(owner, AbilityID.fly, AnimationState.fly)
{
    private const int BOMBS = 3;

    private static readonly Shockwave Dive = new(Reach: 2, Strength: 1.2f, Shove: 6);

    private double _nextBombAt;

    public override float SpeedFactor => 1.45f;
    protected override bool CanEndEarly => true;

    /// <summary>
    /// Half an interval in, so the bombs spread evenly: over 6 active seconds they are due at 1, 3
    /// and 5.
    /// </summary>
    protected override void Begin() => _nextBombAt = Now + ActiveSeconds / BOMBS / 2;

    protected override void Continue()
    {
        if (Upgrade != AbilityUpgradeID.flyBomb || Now < _nextBombAt)
            return;

        _nextBombAt += ActiveSeconds / BOMBS;
        World.Add(new Bomb(Owner));
    }

    protected override void End()
    {
        if (Upgrade != AbilityUpgradeID.flyDive)
            return;

        Owner.Pulse(AnimationState.stompEffect);
        Dive.Strike(Owner, Owner.Body);
    }
}
