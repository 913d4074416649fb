/*
 * Defines the upgrade animation as a single static graph. Its channels find their targets through
 * the UpgradeBurst that an animator is bound with, so the graph holds no widgets itself. Setting
 * "isUpgraded" leads from idle into the clip, and the event at its end reports back to the screen.
 */
using KelEngine.Platform.Animation;
using Wildkin.GUI;

namespace Wildkin.Content.Screens;

/// <summary>The animation of an upgrade: the emblem gathers itself, then pops in a ring of stars.</summary>
internal sealed class UpgradeBurst(GUIUpgradeAbilitiesState screen)
{
    public static readonly AnimatorGraph<UpgradeBurst> Graph = BuildGraph();

    /// <summary>
    /// Filled while the emblem is built, and needed before the graph first runs.
    /// </summary>
    public Image ring = null!;
    public CanvasGroup sparks = null!;

    private GUIUpgradeAbilitiesState Screen => screen;

    private static AnimatorGraph<UpgradeBurst> BuildGraph()
    {
        const float POP = 0.4f;
        var graph = new AnimatorGraph<UpgradeBurst>();
        var size = graph.Scale(burst => burst.Screen.selectedAbilityBackgroundImage.Transform);
        var shake = graph.Angle(burst => burst.Screen.selectedAbilityBackgroundImage.Transform);
        var ringSize = graph.Scale(burst => burst.ring.Transform);
        var spread = graph.Scale(burst => burst.sparks.Transform);
        var swirl = graph.Angle(burst => burst.sparks.Transform);
        // One value drives both targets; the ring keeps its tint, as only its alpha is replaced.
        var glow = graph.Channel((burst, alpha) =>
        {
            burst.ring.Color = burst.ring.Color.WithAlpha(alpha);
            burst.sparks.Alpha = alpha;
        });

        var layer = graph.Layer();
        var idle = layer.Pose("idle");
        // Key times are fractions of the 1.3 seconds, so POP falls at 0.52 seconds. Until then
        // ring and sparks are transparent; at the end they are again, with the card back at scale
        // 1 and angle 0.
        var upgraded = layer.Once("upgraded", 1.3f,
            size.Keys((0, 1), (POP, 0.75f), (0.52f, 1.25f), (0.7f, 0.95f), (0.85f, 1)),
            shake.Keys((0, 0), (0.1f, 4), (0.18f, -6), (0.26f, 8), (0.33f, -9), (POP, 0)),
            ringSize.Keys((POP, 0.7f), (1, 2.2f)),
            spread.Keys((POP, 0.6f), (0.8f, 1.8f), (1, 2)),
            swirl.Ramp(0, 70),
            glow.Keys((POP, 0), (0.46f, 1), (0.75f, 1), (1, 0)),
            graph.Event(1, burst => burst.Screen.OnUpgradedAnimationOver()));
        idle.To(upgraded).When(graph.Bool("isUpgraded"));
        return graph;
    }
}
