namespace Wildkin.LocalServer.Simulation;

/// <summary>What animals and critters share: they steer, and their flags are both their looks and their conditions.</summary>
internal abstract class Creature(World world) : Entity(world)
{
    private const AnimationState OFF_THE_GROUND =
        AnimationState.fly | AnimationState.leap | AnimationState.agility | AnimationState.burrow;

    /// <summary>Long enough for a client to show a flag at any frame rate, short enough to clear between two bites.</summary>
    private const float PULSE_SECONDS = 0.2f;

    private const float SWALLOW_SECONDS = 0.3f;
    private const float ACCELERATION = 24;
    private const float SHOVE_DECAY = 0.8f;
    private const float FADE_PER_TICK = 0.1f;

    private readonly double[] _flagEnds = new double[32];
    private Vector2 _shove;
    private (float Speed, AnimationState Flag) _dash;
    private (float Factor, double Until) _haste;
    private double _nextBumpAt;
    private double? _goneAt;
    private Animal? _swallower;

    /// <summary>Steers it; an animal without one is steered by a client.</summary>
    public IBrain? Brain { get; set; }

    public Vector2 Direction { get; private set; } = Vector2.UnitY;
    public float Throttle { get; private set; }
    public float Speed { get; private set; }
    public float Opacity { get; private set; } = 1;
    public AnimationState Flags { get; private set; }
    public bool IsUnderCover { get; set; }

    /// <summary>Staged to be beyond harm.</summary>
    public bool IsProtected { get; set; }

    public abstract int Mass { get; }
    public virtual bool IsGhost => false;
    public bool IsAlive => _goneAt is null && !IsRemoved;
    public bool IsOnTheGround => IsAlive && !Has(OFF_THE_GROUND);
    public virtual bool IsVulnerable => IsOnTheGround && !Has(AnimationState.egged) && !IsProtected;
    public bool IsDashing => Has(_dash.Flag);
    public bool IsHidden => Opacity < 0.5f || IsUnderCover || Has(AnimationState.burrow);
    public float Inertia => Has(AnimationState.egged) ? 1e9f : Mass;

    /// <summary>Tails, wings and names reach beyond the body.</summary>
    public override float VisibleRadius => Radius * 2;

    protected abstract float TopSpeed { get; }

    /// <summary>Degrees a second.</summary>
    protected abstract float TurnRate { get; }

    protected virtual float TargetOpacity => Has(AnimationState.stalk) ? 0.15f : 1;
    protected float Haste => Now < _haste.Until ? _haste.Factor : 1;

    /// <summary>Whether it has any of the flags.</summary>
    public bool Has(AnimationState flags) => (Flags & flags) != 0;

    /// <summary>Sets one flag, for at least the given time.</summary>
    public void Show(AnimationState flag, float seconds = float.PositiveInfinity)
    {
        ref var end = ref _flagEnds[BitOperations.TrailingZeroCount((int)flag)];
        end = Has(flag) ? Math.Max(end, Now + seconds) : Now + seconds;
        Flags |= flag;
    }

    public void Hide(AnimationState flag) => Flags &= ~flag;

    /// <summary>Sets a flag that stands for a moment, not for a state.</summary>
    public void Pulse(AnimationState flag)
    {
        if (!Has(flag))
            Show(flag, PULSE_SECONDS);
    }

    /// <param name="throttle">The share of its top speed, from 0 to 1.</param>
    public void Steer(Vector2 direction, float throttle) => (Direction, Throttle) = (direction, throttle);

    /// <summary>Drives it along its facing, whatever its throttle, for as long as it has the flag.</summary>
    public void Dash(float speed, AnimationState flag) => _dash = (speed, flag);

    public void Hasten(float factor, float seconds) => _haste = (MathF.Max(factor, Haste), Now + seconds);

    public void Shove(Vector2 velocity) => _shove = velocity;

    public virtual void Stun(float seconds)
    {
        Pulse(AnimationState.stun);
        Show(AnimationState.stunned, seconds);
    }

    /// <param name="strength">In bites of the attacker.</param>
    /// <param name="look">The flag that shows the hit.</param>
    public abstract void Hurt(Animal attacker, float strength, AnimationState look);

    /// <summary>Thuds when it runs head on into something, but not again while it keeps pushing.</summary>
    public void Bump(Entity obstacle, AnimationState flag)
    {
        if (Speed < 3 || !Faces(obstacle, 50))
            return;

        if (Now >= _nextBumpAt)
            Pulse(flag);

        _nextBumpAt = Now + 1;
    }

    /// <summary>Ends its life: it fades, into the mouth of its eater if that is close, and is then removed.</summary>
    public virtual void Die(Animal? eater)
    {
        _goneAt = Now + SWALLOW_SECONDS;
        _swallower = eater is not null && GapTo(eater) < 1 ? eater : null;
        Speed = 0;
    }

    public void Step()
    {
        if (_goneAt is { } goneAt)
        {
            Vanish(goneAt);
            return;
        }

        ExpireFlags();
        Brain?.Think();
        Live();
        Move();
        Opacity += Math.Clamp(TargetOpacity - Opacity, -FADE_PER_TICK, FADE_PER_TICK);
    }

    /// <summary>The rest of its tick, between thinking and moving.</summary>
    protected virtual void Live()
    {
    }

    private void ExpireFlags()
    {
        for (var rest = (uint)Flags; rest != 0; rest &= rest - 1)
        {
            var bit = BitOperations.TrailingZeroCount(rest);
            if (Now >= _flagEnds[bit])
                Hide((AnimationState)(1 << bit));
        }
    }

    private void Move()
    {
        var isHeld = Has(AnimationState.egged | AnimationState.stunned);
        if (!isHeld)
        {
            var turn = TurnRate * World.TICK_SECONDS * (IsDashing ? 0.3f : 1);
            Rotation = Heading.Wrap(Rotation + Math.Clamp(Heading.Wrap(Heading.Of(Direction) - Rotation), -turn, turn));
        }

        var wanted = isHeld ? 0 : TopSpeed * Throttle * (Has(AnimationState.slowDown) ? 0.55f : 1);
        var change = ACCELERATION * World.TICK_SECONDS;
        Speed = IsDashing && !isHeld ? _dash.Speed : Speed + Math.Clamp(wanted - Speed, -2 * change, change);
        Position += (Facing * Speed + _shove) * World.TICK_SECONDS;
        _shove = _shove.LengthSquared() < 0.01f ? Vector2.Zero : _shove * SHOVE_DECAY;
    }

    private void Vanish(double goneAt)
    {
        Opacity = MathF.Min(Opacity, (float)Math.Max(0, goneAt - Now) / SWALLOW_SECONDS);
        if (_swallower is not null)
            Position = Vector2.Lerp(Position, _swallower.Mouth, 0.3f);

        if (Now >= goneAt)
            World.Remove(this);
    }
}
