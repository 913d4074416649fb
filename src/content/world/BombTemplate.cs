/*
 * Assembles a bomb from sprites and animates it in two clips, the fall and the explosion. One
 * static graph serves all bombs and reaches the parts of each through the Rig bound to its
 * animator. Parts that a clip does not mention go to their rest values, which is how the shell,
 * shadow and mark vanish when the explosion starts and how blast and smoke stay unseen before it.
 */
using KelEngine.Platform.Animation;
using Wildkin.Controllers;
using Wildkin.Effects;
using static Wildkin.Content.World.WorldParts;

namespace Wildkin.Content.World;

/// <summary>A bomb that shrinks as it falls onto its marked spot, and bursts into fire and a ring of smoke.</summary>
public static class BombTemplate
{
    /// <summary>
    /// Scales only the mark; blast and smoke take their sizes from the keys in the graph.
    /// </summary>
    private const float BLAST_RADIUS = 4;

    private static readonly AnimatorGraph<Rig> Graph = BuildGraph();

    public static readonly Template Bomb = new("Bomb", root =>
    {
        ProjectileTemplates.AddFlight(root);
        var shadow = root.AddPart(Art("shadow"), Depth.Shadow);
        var mark = root.AddPart(Art("blast-mark"), Depth.Shadow);
        mark.Transform.LocalScale = new Vector3(BLAST_RADIUS);
        var shell = root.AddPart(Art("bomb"), Depth.Bomb);
        // A child of the shell, so it turns, swells and vanishes with it: at shell scale 1.5 its
        // offset of (0.6, 1.6) reaches (0.9, 2.4).
        var spark = shell.Object.AddPart(Art("spark"), Depth.Bomb);
        spark.Transform.LocalPosition = new Vector3(0.6f, 1.6f, 0);
        var smoke = root.AddPart(Art("smoke"), Depth.Bomb);
        var blast = root.AddPart(Art("blast"), Depth.Bomb);

        var bomb = root.Add(new BombController { bombShadow = shadow.Transform, bombShadowShift = new Vector3(-1.5f, -2, 0) });
        // The rig needs the finished controller and sprites, and the resetter below needs this
        // animator, so keep the order.
        bomb.bombAnimator = root.Add<Animator>().Bind(Graph, new Rig(bomb, shadow, mark, shell, spark, smoke, blast));
        bomb.animatorResetter = root.Add(new AnimatorResetter { animator = bomb.bombAnimator });
    });

    private static AnimatorGraph<Rig> BuildGraph()
    {
        var g = new AnimatorGraph<Rig>();
        var (shellSize, shellTurn) = (g.Scale(rig => rig.Shell.Transform, rest: 0), g.Angle(rig => rig.Shell.Transform));
        var (shadow, mark) = (g.Alpha(rig => rig.Shadow, rest: 0), g.Alpha(rig => rig.Mark, rest: 0));
        var (blast, blastSize) = (g.Alpha(rig => rig.Blast, rest: 0), g.Scale(rig => rig.Blast.Transform));
        var (smoke, smokeSize) = (g.Alpha(rig => rig.Smoke, rest: 0), g.Scale(rig => rig.Smoke.Transform));

        var layer = g.Layer();
        // Takes its length from the controller, so the shell reaches its final size and angle as
        // the fall time ends.
        var falling = layer.Once("falling", BombController.FALL_SECONDS,
            shellSize.Keys((0, 0.5f), (0.1f, 1.5f), (1, 1)), shellTurn.Ramp(-60, 15), shadow.Ramp(0.1f, 0.3f),
            mark.Ramp(0.45f, 1), g.Scale(rig => rig.Spark.Transform).Wave(0.3f, cycles: 12));
        // Of the 0.6 s, the fire fades from 0.24 s to 0.42 s and the smoke from 0.3 s to the end,
        // so the smoke outlasts the fire. Only then is the controller told.
        var exploding = layer.Once("exploding", 0.6f,
            blastSize.Keys((0, 0.3f), (0.15f, 1.05f), (0.4f, 0.95f), (0.7f, 0.3f)), blast.Keys((0.4f, 1), (0.7f, 0)),
            smokeSize.Keys((0, 0.3f), (0.3f, 1.05f), (1, 1.3f)), smoke.Keys((0.5f, 1), (1, 0)),
            g.Event(1, rig => rig.Bomb.OnExplodeAnimationOver()));
        // The flag starts the explosion, not the end of the falling clip.
        falling.To(exploding).When(g.Bool("isExploding"));
        return g;
    }

    private sealed record Rig(
        BombController Bomb, SpriteRenderer Shadow, SpriteRenderer Mark, SpriteRenderer Shell, SpriteRenderer Spark,
        SpriteRenderer Smoke, SpriteRenderer Blast);
}
