/*
 * Takes a bomb through two phases on the one timer of Hazard. While it falls, Act only drifts it
 * and touching it does nothing. The first expiry marks it as exploded, restarts the timer and
 * strikes once; the second removes it.
 */
namespace Wildkin.LocalServer.Simulation;

/// <summary>Falls from a flying animal, drifting on a little, and explodes where it lands.</summary>
internal sealed class Bomb : Hazard
{
    private const float FALL_SECONDS = 1.5f;
    private const float BLAST_SECONDS = 0.5f;
    private const float BLAST_TEMPLATE_RADIUS = 4;
    private const float DRIFT_SPEED = 1;

    private static readonly Shockwave Blast = new(Reach: 0, Strength: 1, Shove: 7);

    private readonly Animal _bomber;
    private bool _hasExploded;

    public Bomb(Animal bomber) : base(bomber, FALL_SECONDS)
    {
        _bomber = bomber;
        var projectiles = World.Rules.Projectiles;
        Radius = BLAST_TEMPLATE_RADIUS * Blend(projectiles.bombProjectileMinScale, projectiles.bombProjectileMaxScale, Size);
    }

    public override ObjectTypeID Type => ObjectTypeID.bomb;
    public override object CreationValue => Size;
    /// <summary>
    /// Turns false with the explosion, just as Act stops moving it.
    /// </summary>
    public override bool IsMoving => !_hasExploded;

    protected override void Act()
    {
        if (!_hasExploded)
            Position = World.KeepInside(Position + Facing * (DRIFT_SPEED * World.TICK_SECONDS), 0);
    }

    protected override void Expire()
    {
        if (_hasExploded)
        {
            base.Expire();
            return;
        }

        _hasExploded = true;
        // Keeps the bomb in the world for another half second; without a new end, the next step
        // would remove it.
        EndsAt = Now + BLAST_SECONDS;
        World.Announce(this, OperationCodes.bombExplode);
        Blast.Strike(_bomber, Body);
    }
}
