/*
 * Adds the animal's momentary reactions to the shared graph: blows taken, and feats such as a
 * roar, a stomp or a spit. Each is a clip that a trigger starts from any state of its layer and
 * that then falls back to a calm pose. Clips on one layer replace each other, while those on
 * separate layers can overlap. AddFeats must run before AddFace, because it creates the smile
 * parameter that the eyes read.
 */
using KelEngine.Platform.Animation;
using Wildkin.AnimatorStates;

namespace Wildkin.Content.Animals;

internal sealed partial class AnimalAnimator
{
    /// <summary>A layer of clips that each play once, whenever their trigger is set.</summary>
    private Func<string, float, ClipPart[], AnimatorState> OneShots()
    {
        // Each call makes a new layer, and the returned function keeps adding states to that one,
        // so two clips from the same function cannot play at once.
        var layer = _graph.AdditiveLayer();
        var calm = layer.Pose("calm");
        return (trigger, seconds, parts) =>
        {
            var state = layer.Once(trigger, seconds, parts).Then(calm);
            layer.AnyTo(state).When(_graph.Trigger(trigger));
            return state;
        };
    }

    private void AddHits()
    {
        var flash = Glow(rig => rig.Flash);
        var burst = Glow(rig => rig.Burst);
        var burstSize = _graph.Scale(rig => rig.Burst.Transform);
        var stars = _graph.Shown(rig => rig.Stars);

        var on = OneShots();
        on("isBitten", 0.4f, [.. Hit(0xFF3B30, force: 1), .. Impact(0xFFFFFF, 1.1f)]);
        on("isBittenSoft", 0.3f, Hit(0xFF9A3D, force: 0.5f));
        on("isBittenPoison", 0.4f, Hit(0x6FD62B, force: 0.6f));
        on("isDamaging", 0.55f, [.. Hit(0xFF2020, force: 1.6f), .. Impact(0xFFC83D, 1.5f)]);

        // On a layer of its own, as the blow that stuns also hurts.
        OneShots()("isStunning", 1.5f, [stars.Hold(1), _spin.Through(0, 22, -18, 13, -9, 5, 0)]);

        // Squash and stretch grow with force: at 1.6 the width runs through 1.32, 0.84 and 1.064
        // back to 1, against 0.68, 1.16 and 0.936 for the length. The held wince sets the bool
        // that switches the eyes.
        ClipPart[] Hit(int rgb, float force) =>
        [
            Tint(rig => rig.Flash, rgb), flash.Keys((0, 0.75f), (0.2f, 0.65f), (0.8f, 0)), _wince.Hold(1),
            _width.Through(1 + 0.2f * force, 1 - 0.1f * force, 1 + 0.04f * force, 1),
            _length.Through(1 - 0.2f * force, 1 + 0.1f * force, 1 - 0.04f * force, 1),
        ];

        ClipPart[] Impact(int rgb, float size) =>
            [Tint(rig => rig.Burst, rgb), burst.Keys((0.25f, 1), (0.55f, 0)), burstSize.Keys((0, 0.8f), (0.3f, size))];
    }

    private void AddFeats()
    {
        var ring = Glow(rig => rig.Ring);
        var ringSize = _graph.Scale(rig => rig.Ring.Transform);
        var mark = Glow(rig => rig.Stomp);
        var markSize = _graph.Scale(rig => rig.Stomp.Transform);

        var on = OneShots();
        on("isRoaring", 0.9f,
        [
            .. Shockwave(0xFFFFFF, waves: 3), _glare.Hold(1), _lean.Wave(4, cycles: 9),
            _size.Keys((0, 1), (0.08f, 0.9f), (0.22f, 1.28f), (0.8f, 1.22f), (1, 1)),
        ]).With(() => new SMBMouthSynchronizer { id = "roar", mouthParams = new(1, 0, isImmediately: true) });
        on("isPacificating", 1, [.. Shockwave(0xFF8FB5, waves: 2), _spin.Through(0, 16, -16, 12, 0), _size.Through(1, 1.15f, 1)]);
        on("isSpitting", 0.35f,
        [
            _surge.Through(0, 2, -2.6f, -1, 0), _length.Through(0.88f, 1.16f, 0.94f, 1), _width.Through(1.14f, 0.88f, 1.04f, 1),
        ]).With(() => new SMBMouthSynchronizer { id = "spit", mouthParams = new(0.7f, 0, isImmediately: true), duration = 0.2f });
        // Times are fractions of the 1.6 seconds: the body is flattest at 0.07, about 0.11 s in,
        // and the ring is gone by 0.35, or 0.56 s, while the mark fades only from 0.6 on.
        on("isStomping", 1.6f,
        [
            Tint(rig => rig.Ring, 0xF3DFB5), ring.Keys((0.1f, 1), (0.35f, 0)),
            ringSize.Keys((0, 1), (0.12f, 2.8f), (0.35f, 3.8f)),
            mark.Keys((0.6f, 1), (1, 0)), markSize.Keys((0, 0.7f), (0.07f, 1.5f)), _glare.Keys((0.3f, 1), (0.35f, 0)),
            _size.Keys((0, 1.3f), (0.07f, 0.82f), (0.17f, 1.08f), (0.28f, 1)),
        ]);

        var hearts = _graph.Shown(rig => rig.Hearts);
        var bliss = _graph.AdditiveLayer();
        _isSmiling = _graph.Bool("isSmiling");
        bliss.Pose("plain").While(_isSmiling, bliss.Loop("blissful", 1.4f, hearts.Hold(1), _lean.Wave(9)), fade: 0.15f);

        // The modulo restarts the ring for each wave. With 3 waves, progress 0.5 gives 0.5: full
        // alpha at size 2.5. The size drops from 4 to 1 just where the alpha is 0, so the jump is
        // not seen.
        ClipPart[] Shockwave(int rgb, int waves) =>
        [
            Tint(rig => rig.Ring, rgb),
            ring.Curve(progress => float.SinPi(progress * waves % 1)),
            ringSize.Curve(progress => 1 + 3 * (progress * waves % 1)),
        ];
    }
}
