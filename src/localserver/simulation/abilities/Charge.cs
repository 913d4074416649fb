namespace Wildkin.LocalServer.Simulation;

/// <summary>A stampede that hits everyone in its way once.</summary>
internal sealed class Charge(Animal owner) : Ultimate(owner, AbilityID.charge, AnimationState.charge)
{
    private static readonly Shockwave Impact = new(Reach: 0.3f, Strength: 1.6f, Shove: 14);

    private readonly HashSet<Creature> _hit = [];

    protected override void Begin() => Owner.Dash(7.5f, AnimationState.charge);

    protected override void Continue()
    {
        foreach (var victim in World.Creatures)
        {
            if (victim != Owner && victim.IsVulnerable && Owner.GapTo(victim) < Impact.Reach && Owner.Faces(victim, 80)
                && _hit.Add(victim))
                Impact.Strike(Owner, victim, Aside(victim));
        }
    }

    protected override void End() => _hit.Clear();

    /// <summary>By the nearer side. Thrown straight ahead, a victim would be pushed along for the whole charge.</summary>
    private Vector2 Aside(Creature victim)
    {
        var left = Heading.ToDirection(Owner.Rotation + 90);
        return Vector2.Dot(left, Owner.DirectionTo(victim)) > 0 ? left : -left;
    }
}
