/*
 * Defines one shared graph for trees and one for bushes, each driven by flags on the animator. A
 * tree's sprites are grouped into channels by how far they fade, so its foliage can thin out while
 * the bole stays solid. Both graphs scale the parent of a sprite, so that sprite must have one.
 */
using KelEngine.Platform.Animation;
using Wildkin.Controllers;

namespace Wildkin.Content.World;

/// <summary>How trees and bushes rustle, turn see-through and fade. Left alone they stand still, which costs nothing.</summary>
internal static class CanopyAnimations
{
    private const float FADE = 0.2f;

    public static readonly AnimatorGraph<TreeController> Tree = BuildTree();
    public static readonly AnimatorGraph<BushController> Bush = BuildBush();

    private static AnimatorGraph<TreeController> BuildTree()
    {
        var graph = new AnimatorGraph<TreeController>();
        var size = graph.Scale(tree => tree.treeBole.Transform.Parent!);
        var bottom = graph.Alpha(tree => tree.treeBottom);
        // Shadows are multiplied by their own alpha: with a shadow alpha of 0.4, a channel value
        // of 0.1 gives 0.04. Without this they would turn solid black or tinted at 1.
        var upper = graph.Channel((tree, alpha) =>
        {
            Fade(tree.treeMiddle, alpha);
            Fade(tree.treeTop, alpha);
            Fade(tree.shadowMiddle, alpha * tree.shadowColor.A);
            Fade(tree.shadowTop, alpha * tree.shadowColor.A);
        }, rest: 1);
        var ground = graph.Channel((tree, alpha) =>
        {
            Fade(tree.treeBole, alpha);
            Fade(tree.shadowBottom, alpha * tree.shadowColor.A);
        }, rest: 1);

        var layer = graph.Layer();
        var opaque = layer.Pose("opaque");
        opaque.While(graph.Bool("isTransparent"), layer.Pose("seeThrough", bottom.Hold(0.25f), upper.Hold(0.1f)), FADE);
        // The ground channel keeps its 1 for longer, so the bole goes last. The closing event
        // tells the tree that it has faded.
        var eaten = layer.Once("eaten", 0.6f,
            size.Through(1, 1.07f, 0.8f, 0.4f), bottom.Through(0.7f, 0), upper.Through(0.7f, 0), ground.Through(1, 1, 0),
            graph.Event(1, tree => tree.OnFadingAnimationOver()));
        // Leaves from either pose, so a tree that is see-through can be eaten too.
        layer.AnyTo(eaten, FADE).When(graph.Bool("isFading"));
        return graph;
    }

    private static AnimatorGraph<BushController> BuildBush()
    {
        var graph = new AnimatorGraph<BushController>();
        var alpha = graph.Alpha(bush => bush.bush);
        var size = graph.Scale(bush => bush.bush.Transform.Parent!);
        var sway = graph.Angle(bush => bush.bush.Transform.Parent!);

        var layer = graph.Layer();
        var opaque = layer.Pose("opaque");
        // Size and sway end where they began, at 1 and 0, so the bush rustles once and then stands
        // still at alpha 0.38.
        var seeThrough = layer.Once("seeThrough", 0.5f,
            alpha.Hold(0.38f), size.Through(1, 1.1f, 0.97f, 1), sway.Through(0, 6, -4, 2, 0));
        opaque.While(graph.Bool("isTransparent"), seeThrough, FADE);
        return graph;
    }

    /// <summary>
    /// Replaces the alpha instead of multiplying it, so repeated calls do not add up, and the tint
    /// is kept.
    /// </summary>
    private static void Fade(SpriteRenderer renderer, float alpha) => renderer.Color = renderer.Color.WithAlpha(alpha);
}
