namespace Wildkin.LocalServer.Simulation;

/// <summary>A stampede that hits everyone in its way once.</summary>
internal sealed class Charge(Animal owner) : Ultimate(owner, AbilityID.charge, AnimationState.charge)
{
    private static readonly Shockwave Impact = new(Reach: 0.3f, Strength: 1.6f, Shove: 11);

    private readonly HashSet<Creature> _hit = [];

    protected override void Begin() => Owner.Dash(7.5f, AnimationState.charge);

    protected override void Continue()
    {
        foreach (var victim in World.Creatures)
        {
            if (victim != Owner && victim.IsVulnerable && Owner.GapTo(victim) < Impact.Reach && Owner.Faces(victim, 80)
                && _hit.Add(victim))
                Impact.Strike(Owner, victim, Owner.DirectionTo(victim));
        }
    }

    protected override void End() => _hit.Clear();
}
