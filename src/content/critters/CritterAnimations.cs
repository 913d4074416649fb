/*
 * Builds an animator graph for each kind of critter out of channels, which are settable values
 * such as the angle or scale of a part. The constructor creates the channels; Build stacks the
 * layers on them, takes the gait from one of the clip methods and returns the graph. Speed and
 * flags enter through named parameters such as runSpeed and isFlying. Parts are reached through
 * functions of a CritterRig, so one graph can serve many critters.
 */
using KelEngine.Platform.Animation;

namespace Wildkin.Content.Critters;

/// <summary>
/// How critters move, in three layers: fidgeting, the kind's own gait as it gathers speed, and the moves that the flags ask for.
/// </summary>
internal sealed class CritterAnimations
{
    /// <summary>
    /// Each graph needs a builder of its own, because Build adds layers to the instance's _graph
    /// and a second call would pile them onto the first.
    /// </summary>
    public static readonly AnimatorGraph<CritterRig> Lizard = new CritterAnimations().Build(0.24f, a => a.Trot(sway: 9));
    public static readonly AnimatorGraph<CritterRig> Cat = new CritterAnimations().Build(0.3f, a => a.Trot(sway: 3));
    public static readonly AnimatorGraph<CritterRig> Bird = new CritterAnimations().Build(0.2f, a => a.Waddle());

    public static readonly AnimatorGraph<CritterRig> Kangaroo = new CritterAnimations().Build(0.3f, a => a.Bound(), hops: true);

    private readonly AnimatorGraph<CritterRig> _graph = new();
    private readonly Channel _size, _width, _turn, _head, _tail, _frontLeft, _frontRight, _hindLeft, _hindRight;

    /// <summary>How many times its usual distance the shadow is away.</summary>
    private readonly Channel _height;

    /// <summary>From 0 to 1: both hind legs pushed back.</summary>
    private readonly Channel _kick;

    private readonly Channel _shadow, _hole;

    private CritterAnimations()
    {
        // Size goes on the figure's parent and width on the figure itself, so the two multiply: a
        // sprint at 1.1 and 0.82 leaves the critter about 0.9 wide and 1.1 long.
        _size = _graph.Scale(rig => rig.Figure.Parent!);
        _width = _graph.ScaleX(rig => rig.Figure);
        _turn = _graph.Angle(rig => rig.Figure);
        _head = _graph.Angle(rig => rig.Head);
        _tail = _graph.Angle(rig => rig.Tail);
        _frontLeft = _graph.Angle(rig => rig.FrontLeft);
        _frontRight = _graph.Angle(rig => rig.FrontRight);
        _hindLeft = _graph.Angle(rig => rig.HindLeft);
        _hindRight = _graph.Angle(rig => rig.HindRight);
        _shadow = _graph.Scale(rig => rig.Shadow);
        _hole = _graph.Scale(rig => rig.Hole, rest: 0);
        // The resting hip is captured and each kick is measured from it, so frames don't add up.
        // The kangaroo's hip at (4, -3.2) goes to (3.3, -5.4) at a full kick. Both legs can take
        // the same place because the left one hangs under a mirrored parent.
        _kick = _graph.Channel(rig =>
        {
            var hip = rig.HindRight.LocalPosition;
            return kick => rig.HindLeft.LocalPosition = rig.HindRight.LocalPosition = hip - kick * new Vector3(0.7f, 2.2f, 0);
        });
        // Also measured from a captured value: a height of 8 moves the shadow from (-1, -1.3) to
        // (-8, -10.4).
        _height = _graph.Channel(rig =>
        {
            var shift = rig.ShadowController.shadowShift;
            return height => rig.ShadowController.shadowShift = shift * height;
        }, rest: 1);
    }

    /// <param name="stride">Seconds of one cycle of the gait at fleeing speed.</param>
    /// <param name="hops">Whether it jumps up and comes down, rather than stretching out low over the ground.</param>
    private AnimatorGraph<CritterRig> Build(float stride, Func<CritterAnimations, ClipPart[]> gait, bool hops = false)
    {
        _graph.Layer().Loop("idle", 2.6f,
            _size.Wave(0.02f, cycles: 2), _tail.Wave(14, cycles: 2), _head.Through(0, 12, 12, -12, -12, 0));

        // The gait reaches full strength at a runSpeed of 0.3, while its pace goes on following
        // the value: at 0.5 the lizard's cycle of 0.24 s takes 0.48 s.
        var runSpeed = _graph.Float("runSpeed");
        _graph.AdditiveLayer().WeightedBy(runSpeed, fullAt: 0.3f).Loop("run", stride, gait(this)).PacedBy(runSpeed);

        var moves = _graph.AdditiveLayer();
        var ground = moves.Pose("ground");
        ground.While(_graph.Bool("isSprinting"), moves.Pose("sprint", _size.Hold(1.1f), _width.Hold(0.82f)), fade: 0.15f);
        ground.While(_graph.Bool("isLeaping"), moves.Once("leap", 0.8f, Arc(size: 1.55f, height: 8)), fade: 0.08f);
        ground.While(_graph.Bool("isFlying"), moves.Loop("fly", 0.26f, Flap()), fade: 0.3f);

        // Agility fires this and nothing takes it back, so every jump, the dash as much as the hop, is over by itself.
        var (jump, fade) = hops
            ? (moves.Once("hop", 0.5f, Arc(size: 1.3f, height: 4)), 0f)
            : (moves.Once("dash", 0.45f, [.. Stretch(), _height.Hold(2.5f)]), 0.08f);
        // The hop starts and ends at the resting values, so it needs no fade. The dash holds its
        // pose throughout and would snap in and out without one.
        ground.To(jump, fade).When(_graph.Trigger("isJumping"));
        jump.Then(ground, fade);

        AddBurrowing(_graph.Layer());
        return _graph;
    }

    /// <summary>
    /// One trigger serves both ways: the first firing digs in and the next comes up. Nothing leaves
    /// the under state by time, so it keeps its last values, a size of 0 and an open hole, until
    /// then. A firing while the critter is still emerging sends it down again.
    /// </summary>
    private void AddBurrowing(AnimatorLayer layer)
    {
        var isBurrowing = _graph.Trigger("isBurrowing");
        var above = layer.Pose("above");
        var under = layer.Once("under", 0.4f,
            _size.Through(1, 0.8f, 0), _shadow.Through(1, 0), _turn.Wave(20, cycles: 3), _hole.Through(0, 1.1f, 1));
        var emerging = layer.Once("emerging", 0.9f,
            _size.Keys((0, 0), (0.2f, 1.2f), (0.35f, 1)), _shadow.Keys((0, 0), (0.3f, 1)), _hole.Keys((0.6f, 1), (1, 0)));
        above.To(under).When(isBurrowing);
        under.To(emerging).When(isBurrowing);
        emerging.Then(above).To(under).When(isBurrowing);
    }

    /// <summary>
    /// Legs on a diagonal swing together. The tail swings 2.5 times as far as the head, which makes
    /// 22.5 for the lizard.
    /// </summary>
    private ClipPart[] Trot(float sway) =>
    [
        _frontLeft.Wave(32), _hindRight.Wave(32), _frontRight.Wave(-32), _hindLeft.Wave(-32),
        _turn.Wave(-sway), _head.Wave(sway), _tail.Wave(sway * 2.5f, phase: 0.3f),
    ];

    private ClipPart[] Waddle() =>
        [_turn.Wave(8), _tail.Wave(-12), _frontLeft.Wave(6, cycles: 2), _frontRight.Wave(6, cycles: 2)];

    private ClipPart[] Bound() =>
        [_size.Through(0.97f, 1.14f, 0.97f), _height.Through(1, 2.6f, 1), _kick.Through(0, 0.7f, 0)];

    /// <summary>
    /// The 62 is the opposite of the -62 at which CritterTemplates places the bird's wings, so a
    /// change to one calls for a look at the other.
    /// </summary>
    private ClipPart[] Flap() =>
        [_size.Wave(0.04f, around: 1.3f), _height.Hold(9), _frontLeft.Wave(30, around: 62), _frontRight.Wave(30, around: 62)];

    private ClipPart[] Stretch() =>
    [
        _size.Hold(1.2f), _width.Hold(0.8f), _frontLeft.Hold(40), _frontRight.Hold(40), _hindLeft.Hold(-35), _hindRight.Hold(-35),
    ];

    private ClipPart[] Arc(float size, float height) =>
        [_size.Through(1, size, 1), _height.Through(1, height, 1), _kick.Through(0, 1, 0)];
}
