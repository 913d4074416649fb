namespace Wildkin.LocalServer.Simulation;

/// <summary>What a landing, a stomp or a blast does to everyone around it.</summary>
/// <param name="Reach">Beyond the edge of its source.</param>
/// <param name="Strength">In bites of the attacker.</param>
/// <param name="Shove">The speed at which victims are thrown outwards.</param>
internal sealed record Shockwave(float Reach, float Strength = 0, float StunSeconds = 0, float Shove = 0)
{
    public void Strike(Animal attacker, Circle source)
    {
        foreach (var victim in attacker.World.Creatures)
        {
            if (victim != attacker && victim.IsVulnerable && source.GapTo(victim.Body) < Reach)
                Strike(attacker, victim, Heading.Between(source.Centre, victim.Position));
        }
    }

    public void Strike(Animal attacker, Creature victim, Vector2 outwards)
    {
        victim.Shove(outwards * Shove);
        if (Strength > 0)
            victim.Hurt(attacker, Strength, AnimationState.generalMassiveDamage);

        if (StunSeconds > 0 && victim.IsAlive)
            victim.Stun(StunSeconds);
    }
}
