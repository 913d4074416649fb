/*
 * Builds a single animation graph, to which each rig binds its own animator. The constructor first
 * creates the channels, each a setter that takes the rig to be changed, and then the Add methods
 * lay clips over them in layers: stance first, then gait, hits, feats and face. Since the graph is
 * built once for many rigs, its lambdas must reach what they change through their rig argument and
 * keep no state of a single animal. Named parameters, such as isInEgg or runSpeed, choose and pace
 * the clips.
 */
using KelEngine.Platform.Animation;

namespace Wildkin.Content.Animals;

/// <summary>The animal's animator: a stance, with gait, hits, feats and moods added over it, and a face of its own.</summary>
internal sealed partial class AnimalAnimator
{
    private readonly AnimatorGraph<AnimalRig> _graph = new();

    private readonly Channel _size;
    private readonly Channel _spin;
    private readonly Channel _width;
    private readonly Channel _length;
    private readonly Channel _lean;
    private readonly Channel _surge;
    private readonly Channel _tail;
    private readonly Channel _leftFrontLeg;
    private readonly Channel _rightFrontLeg;
    private readonly Channel _leftHindLeg;
    private readonly Channel _rightHindLeg;
    private readonly Channel _streaks;
    private readonly Channel _dust;

    private AnimalAnimator()
    {
        // The channels come before the Add methods, whose clips use them. Lift carries the size
        // and spin, and its child Sway the squash, lean and surge, so the two sets combine without
        // overwriting each other.
        _size = _graph.Scale(rig => rig.Lift.Transform);
        _spin = _graph.Angle(rig => rig.Lift.Transform);
        _width = _graph.ScaleX(rig => rig.Sway.Transform);
        _length = _graph.ScaleY(rig => rig.Sway.Transform);
        _lean = _graph.Angle(rig => rig.Sway.Transform);
        _surge = _graph.Y(rig => rig.Sway.Transform);
        _tail = _graph.Angle(rig => rig.Skin.tail.Transform);
        _leftFrontLeg = _graph.Angle(rig => rig.Skin.leftFrontLeg.Transform);
        _rightFrontLeg = _graph.Angle(rig => rig.Skin.rightFrontLeg.Transform);
        _leftHindLeg = _graph.Angle(rig => rig.Skin.leftHindLeg.Transform);
        _rightHindLeg = _graph.Angle(rig => rig.Skin.rightHindLeg.Transform);
        _streaks = Glow(rig => rig.Streaks);
        _dust = _graph.Shown(rig => rig.Dust);
        _wince = Urge(WINCE);
        _glare = Urge(GLARE);

        AddStance();
        AddGait();
        AddHits();
        AddFeats();
        AddFace();
    }

    public static AnimatorGraph<AnimalRig> Graph { get; } = new AnimalAnimator()._graph;

    /// <summary>The alpha of an effect, which is switched off altogether at 0.</summary>
    private Channel Glow(Func<AnimalRig, SpriteRenderer> part) => _graph.Channel((rig, alpha) =>
    {
        var effect = part(rig);
        // The switch goes by the animated alpha alone, while the colour is also scaled by the
        // rig's opacity: 0.9 on an animal at 0.5 shows as 0.45.
        effect.Object.SetActive(alpha > 0);
        effect.Color = effect.Color.WithAlpha(Maths.Clamp01(alpha) * rig.Opacity);
    });

    /// <summary>
    /// Runs at the start of the clip and keeps the present alpha, because that belongs to the Glow
    /// channel of the same part.
    /// </summary>
    private AnimationEvent Tint(Func<AnimalRig, SpriteRenderer> part, int rgb) =>
        _graph.Event(0, rig => part(rig).Color = Color.Hex(rgb, part(rig).Color.A));

    private void AddStance()
    {
        var layer = _graph.Layer();
        var standing = layer.Pose("standing");
        // Rests at 1, so the body shows unless a clip holds it at 0. The shadow is switched
        // separately because it hangs beside Lift, not under it; the egg and the hole are outside
        // Lift too and so can stay visible.
        var body = _graph.Channel((rig, shown) =>
        {
            rig.Lift.SetActive(shown > 0.5f);
            rig.Shadow.Enabled = shown > 0.5f;
        }, rest: 1);
        AddEgg(layer, standing, body);
        AddBurrow(layer, standing, body);

        // Driven by the shadow's distance, so a hop, a leap and a flight each rise as far as their shadow says.
        _graph.AdditiveLayer().Once("aloft", 1, _size.Ramp(1, 1.5f)).ScrubbedBy(_graph.Float("height"), 1 / 20f);
    }

    private void AddEgg(AnimatorLayer layer, AnimatorState standing, Channel body)
    {
        var isInEgg = _graph.Bool("isInEgg");
        var egg = _graph.Shown(rig => rig.Egg);
        var shadow = _graph.Shown(rig => rig.EggShadow.Object);
        var size = _graph.Scale(rig => rig.Egg.Transform);
        var crack = _graph.Shown(rig => rig.EggCrack.Object);
        var rock = _graph.Channel((rig, angle) => rig.Egg.Transform.Rotation = angle);
        var burst = _graph.Channel((rig, apart) =>
        {
            FlyOff(rig.EggTop, apart, new Vector2(7, 15), -70);
            FlyOff(rig.EggBottom, apart, new Vector2(-4, -12), -30);
        });
        // Shared by the two states in which the animal is still inside. Hatching leaves out the
        // body track, so the animal shows again there, growing from a size of 0.6 as the shell
        // parts.
        Track[] inside = [body.Hold(0), egg.Hold(1), shadow.Hold(1)];

        var laid = layer.Once("laid", 0.25f, [.. inside, size.Through(0.8f, 1.12f, 1), rock.Ramp(12, 0)]);
        var waiting = layer.Loop("in egg", 1.1f, [.. inside, rock.Through(0, -9, 8, -5, 2, -1, 0), size.Wave(0.025f, cycles: 2)]);
        var hatching = layer.Once("hatching", 0.6f,
            egg.Hold(1), crack.Keys((0.19f, 1), (0.2f, 0)), burst.Keys((0.18f, 0), (0.5f, 0.75f), (1, 1)),
            size.Keys((0, 1), (0.18f, 1.15f)), _size.Keys((0.18f, 0.6f), (0.45f, 1.22f), (0.7f, 0.94f), (1, 1)));

        standing.To(laid).When(isInEgg);
        laid.Then(waiting);
        // Only standing and waiting look at isInEgg, so a change during laying or hatching takes
        // effect once that clip is over.
        waiting.To(hatching).When(!isInEgg);
        hatching.Then(standing);

        static void FlyOff(SpriteRenderer shell, float apart, Vector2 way, float turn)
        {
            shell.Transform.LocalPosition = (way * apart).WithZ();
            shell.Transform.LocalRotation = turn * apart;
            // The shell is still opaque at 0.65 of its way, at half alpha at 0.825 and gone at 1.
            shell.Color = Color.White.WithAlpha(Maths.InverseLerp(1, 0.65f, apart));
        }
    }

    private void AddBurrow(AnimatorLayer layer, AnimatorState standing, Channel body)
    {
        var hole = _graph.Shown(rig => rig.Hole.Object);
        var holeSize = _graph.Scale(rig => rig.Hole.Transform);
        var face = _graph.Shown(rig => rig.BurrowFace);
        var blink = _graph.ScaleY(rig => rig.BurrowFace.Transform);
        var (isInHole, isMeInHole) = (_graph.Bool("isInHole"), _graph.Bool("isMeInHole"));

        var digging = layer.Once("digging", 0.3f,
            hole.Hold(1), holeSize.Through(0.3f, 1.1f, 1), _size.Through(1, 0.85f, 0.1f), _spin.Through(0, 60, 300));
        var gone = layer.Pose("underground", hole.Hold(1), body.Hold(0));
        var tunnelling = layer.Loop("tunnelling", 1.2f,
            hole.Hold(1), body.Hold(0), face.Hold(1), holeSize.Wave(0.04f, cycles: 6), Blink(blink, at: 0.6f, lasting: 0.14f));
        var emerging = layer.Once("emerging", 0.7f,
            hole.Hold(1), holeSize.Keys((0, 1), (0.15f, 1.15f), (0.5f, 1), (1, 0)),
            _size.Keys((0, 0.3f), (0.25f, 1.25f), (0.55f, 1)));

        standing.To(digging).When(isInHole);
        standing.To(digging).When(isMeInHole);
        // The two bools part here: after a full dig, isMeInHole leads to the loop with the face,
        // and otherwise the hole lies still. Each of these states waits for its own bool, so
        // clearing isInHole does not end the tunnelling.
        digging.To(tunnelling).After(1).When(isMeInHole);
        digging.Then(gone);
        gone.To(emerging).When(!isInHole);
        tunnelling.To(emerging).When(!isMeInHole);
        emerging.Then(standing);
    }

    private void AddGait()
    {
        var runSpeed = _graph.Float("runSpeed");
        var sprintSpeed = _graph.Float("sprintSpeed");

        _graph.AdditiveLayer().Loop("breathing", 2.2f,
            _width.Wave(0.022f), _length.Wave(-0.016f), _tail.Wave(11, cycles: 2), _lean.Wave(1.5f, phase: 0.25f));

        // The speeds come in body units a second, from about 15 for the heaviest animal to 50 for a newborn.
        var gait = _graph.AdditiveLayer().WeightedBy(runSpeed, fullAt: 9);
        // The layer's weight grows with runSpeed and is full at 9, so the legs come to rest as the
        // animal stops. The pace is in strides a second: a runSpeed of 26 times 1/13 gives 2.
        var running = gait.Loop("running", 1,
            [.. Stride(30, hindPhase: 0.5f, leftPhase: 0), _lean.Wave(5, phase: 0.2f), _tail.Wave(18),
            _length.Wave(0.025f, cycles: 2)])
            .PacedBy(runSpeed, 1 / 13f);
        var sprinting = gait.Loop("sprinting", 1, [.. Gallop(), _streaks.Wave(0.2f, around: 0.6f)]).PacedBy(sprintSpeed, 1 / 16f);
        // Keeps to 5 strides a second whatever the speed, yet still weakens with the layer's
        // weight when runSpeed falls below 9.
        var charging = gait.Loop("charging", 0.2f, [.. Gallop(), _lean.Wave(4), _size.Hold(1.1f), _streaks.Hold(0.9f)]);
        running.While(_graph.Bool("isCharging"), charging, fade: 0.1f);
        running.While(_graph.Bool("isSprinting"), sprinting, fade: 0.15f);

        // Folded until the animal flies.
        var wingSize = _graph.Channel(
            (rig, size) => rig.LeftWing.LocalScale = rig.RightWing.LocalScale = new(size, size, 1), 0.55f);
        // Both wings get the same angle; the left one hangs from a shoulder scaled by -1, which
        // mirrors it.
        var wingSweep = _graph.Channel((rig, angle) => rig.LeftWing.LocalRotation = rig.RightWing.LocalRotation = angle, -38);
        var air = _graph.Layer();
        var grounded = air.Loop("grounded", 2.2f, wingSweep.Wave(4));
        var flying = air.Loop("flying", 0.36f,
            [.. Reach(-50, -35), wingSize.Wave(0.14f, phase: 0.25f, around: 0.92f), wingSweep.Wave(26, around: -2)]);
        // The tracks end in a stretched shape and not at rest, as the pose has to last until
        // isJumping clears.
        var jumping = air.Once("jumping", 0.4f,
            [.. Reach(32, -45), _length.Through(0.9f, 1.24f, 1.14f), _width.Through(1.08f, 0.86f, 0.92f),
            _streaks.Through(0, 0.9f, 0.6f)]);
        grounded.While(_graph.Bool("isFlying"), flying, fade: 0.2f);
        grounded.While(_graph.Bool("isJumping"), jumping, fade: 0.08f);
    }

    /// <summary>Legs swinging to and fro; the phases are in strides.</summary>
    private Track[] Stride(float swing, float hindPhase, float leftPhase) =>
    [
        _rightFrontLeg.Wave(swing), _leftFrontLeg.Wave(swing, phase: leftPhase),
        _rightHindLeg.Wave(swing, phase: hindPhase), _leftHindLeg.Wave(swing, phase: hindPhase + leftPhase),
    ];

    /// <summary>
    /// The same angle turns a right leg forward and a left leg back, so a leftPhase of 0 makes the
    /// sides alternate, as in running, while 0.5 makes each pair reach together. With hindPhase at
    /// 0.5 the hind legs then stretch back as the front legs stretch forward.
    /// </summary>
    private Track[] Gallop() =>
    [
        .. Stride(38, hindPhase: 0.5f, leftPhase: 0.5f),
        _length.Wave(0.06f, around: 1.07f), _width.Wave(-0.04f, around: 0.95f), _tail.Wave(8), _dust.Hold(1),
    ];

    /// <summary>Legs held this many degrees further forward.</summary>
    private Track[] Reach(float front, float hind) =>
        [_rightFrontLeg.Hold(front), _leftFrontLeg.Hold(-front), _rightHindLeg.Hold(hind), _leftHindLeg.Hold(-hind)];
}
