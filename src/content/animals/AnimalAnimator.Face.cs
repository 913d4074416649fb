/*
 * Builds the face on layers of its own: a mouth that follows openMouth, fearMouth and bites, eyes
 * that switch between expressions, and a tremble with sweat at great fear. Clips of the body reach
 * the eyes through bools on the animator: a channel sets the bool, and the eyes' layer reads it
 * under the same name. The isBiting parameter is created once and handed to both mouth and eyes,
 * so that a bite changes them together.
 */
using KelEngine.Platform.Animation;
using Wildkin.AnimatorStates;
using static Wildkin.Effects.SkinChanger;

namespace Wildkin.Content.Animals;

internal sealed partial class AnimalAnimator
{
    /// <summary>The mouth's height at its widest, as the skin changer reckons it.</summary>
    public const float WIDE_OPEN = 0.7f;

    /// <summary>Just open enough for the mask to keep the teeth in.</summary>
    private const float AJAR = 0.12f;

    // Bools that clips of the body set, so that the eyes' layer stays alone in choosing the eyes.
    private const string WINCE = "isWincing";
    private const string GLARE = "isGlaring";

    private readonly Channel _wince;
    private readonly Channel _glare;
    private Parameter _isSmiling;

    /// <summary>
    /// Both numbers are fractions of the loop, so a shorter loop needs a larger share for a similar
    /// blink: 0.05 of 3.7 s is about 0.19 s, and 0.14 of the burrow's 1.2 s about 0.17 s.
    /// </summary>
    private static Track Blink(Channel height, float at, float lasting) =>
        height.Keys((at, 1), (at + lasting / 2, 0.1f), (at + lasting, 1));

    private static StateBehaviour MouthInMotion() => new SMBDefaultMouthSynchronizer { isSynchronizationEnabled = false };

    /// <summary>
    /// Turns a track into a bool on the rig's own animator, true while the value is above 0.5. The
    /// name is hashed once, as the graph is built, and not on every write.
    /// </summary>
    private Channel Urge(string name)
    {
        var parameter = Animator.Hash(name);
        return _graph.Channel((rig, urge) => rig.Animator.SetBool(parameter, urge > 0.5f));
    }

    private void AddFace()
    {
        var isBiting = _graph.Bool("isBiting");
        var fear = _graph.Float("fearMouth");
        AddMouth(isBiting, fear);
        AddEyes(isBiting);

        var sweat = _graph.Shown(rig => rig.Sweat.Object);
        var sweatSize = _graph.Scale(rig => rig.Sweat.Transform, rest: 0);
        var nerves = _graph.AdditiveLayer();
        var steady = nerves.Pose("steady");
        var trembling = nerves.Loop("trembling", 0.5f,
            _lean.Wave(2.5f, cycles: 6), _size.Hold(0.95f), sweat.Hold(1), sweatSize.Wave(0.12f, around: 1.25f));
        // The gap between the thresholds prevents flicker: at a fear of 0.8 a trembling animal
        // goes on trembling, but a steady one does not start.
        steady.To(trembling, fade: 0.15f).When(fear > 0.85f);
        trembling.To(steady, fade: 0.15f).When(fear < 0.7f);
    }

    private void AddMouth(Parameter isBiting, Parameter fear)
    {
        var open = _graph.Float("openMouth");
        var width = _graph.ScaleX(rig => rig.Skin.mouth.Transform);
        var height = _graph.ScaleY(rig => rig.Skin.mouth.Transform);

        var layer = _graph.AdditiveLayer();
        var shut = layer.Pose("shut").With(() => new SMBDefaultMouthSynchronizer());
        var gaping = layer.Once("gaping", 1, height.Ramp(AJAR, WIDE_OPEN), width.Ramp(0.6f, 1))
            .ScrubbedBy(open).With(MouthInMotion);
        var gasping = layer.Once("gasping", 1, height.Ramp(AJAR, 0.4f), width.Ramp(0.3f, 0.42f))
            .ScrubbedBy(fear).With(MouthInMotion);
        var biting = layer.Once("biting", 0.26f,
                height.Keys((0, 0.45f), (0.3f, WIDE_OPEN), (0.55f, AJAR)), width.Keys((0, 0.85f), (0.3f, 1.05f), (1, 0.8f)),
                _surge.Keys((0, 0), (0.25f, -0.4f), (0.55f, 1.7f), (1, 0)),
                _length.Keys((0, 1), (0.3f, 1.07f), (0.6f, 0.93f), (1, 1)))
            .With(MouthInMotion, () => new SMBAnimationOverBoolResetter { boolParamName = "isBiting" });

        // Both ways out of a bite need isBiting to be false, so the state lasts until the bool is
        // cleared. With openMouth above 0.1 by then, the mouth can go to gaping without shutting
        // first.
        layer.AnyTo(biting).When(isBiting);
        biting.To(gaping).When(!isBiting, open > 0.1f);
        biting.To(shut).When(!isBiting);
        shut.To(gaping).When(open > 0.1f);
        shut.To(gasping).When(fear > 0.3f);
        gaping.To(shut).When(open < 0.07f);
        // An open mouth outranks fear: gasping yields to it, whereas gaping has to shut before
        // fear can show.
        gasping.To(gaping).When(open > 0.1f);
        gasping.To(shut).When(fear < 0.2f);
    }

    private void AddEyes(Parameter isBiting)
    {
        var layer = _graph.Layer();
        var height = _graph.ScaleY(rig => rig.Eyes);
        var watching = Showing(EyesType.normal, layer.Loop("watching", 3.7f, Blink(height, at: 0.8f, lasting: 0.05f)));
        var wincing = Showing(EyesType.bite, layer.Pose("wincing"));
        var isWincing = _graph.Bool(WINCE);
        // A wince can break in on any expression. The others are tied to watching alone, so they
        // do not pass directly into one another.
        layer.AnyTo(wincing).When(isWincing);
        wincing.To(watching).When(!isWincing);
        watching.While(_graph.Bool("angryEyes"), Showing(EyesType.angry, layer.Pose("angry")));
        watching.While(_graph.Bool(GLARE), Showing(EyesType.angry, layer.Pose("glaring")));
        watching.While(_isSmiling, Showing(EyesType.smiley, layer.Pose("smiling")));
        watching.While(isBiting, Showing(EyesType.bite, layer.Pose("chomping")));

        static AnimatorState Showing(EyesType type, AnimatorState state) =>
            state.With(() => new SMBEyesSynchronizer { eyesType = type });
    }
}
