/*
 * Acts first as a projectile and then as a puddle, with _isPuddle telling which. In flight it hits
 * one creature at most; a hit or the end of the flight time calls Splash, which restarts the timer
 * and changes the radius. The puddle then soaks everyone in it at each step until it expires.
 */
namespace Wildkin.LocalServer.Simulation;

/// <summary>Flies until it hits someone or falls, and then lies as a puddle.</summary>
internal sealed class SpitGlob : Hazard
{
    private const float SPEED = 13;
    private const float FLIGHT_SECONDS = 0.55f;
    private const float PUDDLE_SECONDS = 4;

    private readonly SpitType _type;
    private readonly float _strength;
    private bool _isPuddle;

    /// <param name="strength">In bites of its maker.</param>
    public SpitGlob(Creature maker, Vector2 direction, SpitType type, float strength) : base(maker, FLIGHT_SECONDS)
    {
        (_type, _strength) = (type, strength);
        // Starts at the edge of the maker, from where 0.55 seconds at speed 13 carry it about 7
        // units.
        Position += direction * maker.Radius;
        Rotation = Heading.Of(direction);
        Radius = Blend(World.Rules.Projectiles.spitProjectileMinScale, World.Rules.Projectiles.spitProjectileMaxScale, Size);
    }

    public override ObjectTypeID Type => ObjectTypeID.spit;
    public override object CreationValue => CompressedStruct.CompressSpitProjectileData(_type, _isPuddle, Size);
    public override bool IsMoving => !_isPuddle;

    protected override void Act()
    {
        // Moves before looking for a hit, so the test uses the new position.
        if (!_isPuddle)
            Position = World.KeepInside(Position + Facing * (SPEED * World.TICK_SECONDS), 0);

        foreach (var creature in World.Creatures)
        {
            if (!Reaches(creature))
                continue;

            if (_isPuddle)
            {
                Soak(creature);
                continue;
            }

            creature.Show(AnimationState.slowDown, 1.5f);
            // Spit from a maker that is not an animal slows its target but does not wound it.
            if (Maker is Animal attacker)
                creature.Hurt(attacker, _strength, AnimationState.bittenSoft);

            Splash();
            // Leaves at once, or the new puddle would soak the remaining creatures in the same
            // step.
            return;
        }
    }

    protected override void Expire()
    {
        if (_isPuddle)
            base.Expire();
        else
            Splash();
    }

    private void Splash()
    {
        _isPuddle = true;
        EndsAt = Now + PUDDLE_SECONDS;
        Radius = Blend(World.Rules.Projectiles.spitPuddleMinScale, World.Rules.Projectiles.spitPuddleMaxScale, Size);
        World.Announce(this, OperationCodes.spitExplode);
    }

    private void Soak(Creature creature)
    {
        // Renewed in each step, so the slowness lasts only about 0.3 seconds after leaving the
        // puddle.
        creature.Show(AnimationState.slowDown, 0.3f);
        if (Maker is not Animal attacker || creature is not Animal victim)
            return;

        // Other types only slow.
        if (_type == SpitType.acid)
            victim.Scorch(attacker);
        else if (_type == SpitType.poison)
            victim.Poison(attacker);
    }
}
