/*
 * Puts a critter together under the root it is given. Each template passes its scale, animation
 * graph and parts to Build, then adds the circles it collides with. Build lays down hole, shadow
 * and figure in drawing order, collects the moving parts in a CritterRig, and adds the network,
 * opacity and control components. AddAnimation then links animation and drawing order, so that a
 * change of animation state reaches the component that sets how high the critter is drawn.
 */
using KelEngine.Effects;
using KelEngine.Network.Controllers;
using KelEngine.Platform.Animation;
using KelEngine.Platform.Physics;
using Wildkin.Common.Config;
using Wildkin.Content.World;
using Wildkin.Controllers.Critters;
using Wildkin.Controlling.Critters;
using Wildkin.Effects;
using Wildkin.Global;
using Wildkin.Network;

namespace Wildkin.Content.Critters;

/// <summary>The four critters. Places are template units from the middle of the body, for the right side.</summary>
public static class CritterTemplates
{
    /// <summary>A physics layer that animals watch for something to open their mouths on.</summary>
    private const int CRITTER_LAYER = 1;

    /// <summary>
    /// The run multiplier is its inverse, so a speed of 3.5 comes out as 1, the value at which a
    /// gait takes exactly its stride.
    /// </summary>
    private const float FLEEING_SPEED = 3.5f;

    public static readonly Template Lizard = new("Lizard", root =>
    {
        Build(root, Config.lizardScale, CritterAnimations.Lizard,
            head: new("lizard-head", 0, 4.2f), tail: new("lizard-tail", 0, -4.2f), body: new("lizard-body"),
            front: new("lizard-leg", 2.6f, 2.4f), hind: new("lizard-leg", 2.6f, -2.6f, Angle: -55));
        AddCollider(root, Config.lizardFirstColliderOffset, Config.lizardFirstColliderRadius);
        AddCollider(root, Config.lizardSecondColliderOffset, Config.lizardSecondColliderRadius);
    });

    public static readonly Template Bird = new("Bird", root =>
    {
        Build(root, Config.birdScale, CritterAnimations.Bird,
            head: null, tail: new("bird-tail", 0, -4.6f), body: new("bird-body"),
            front: new("bird-wing", 3.4f, 1, Angle: -62), hind: null);
        AddCollider(root, Config.birdColliderOffset, Config.birdColliderRadius);
    });

    public static readonly Template Cat = new("Cat", root =>
    {
        Build(root, Config.catScale, CritterAnimations.Cat,
            head: new("cat-head", 0, 3), tail: new("cat-tail", 0, -5.4f), body: new("cat-body", 0, -1),
            front: new("cat-leg", 3, 0.8f), hind: new("cat-leg", 2.8f, -3.8f, Angle: -50));
        AddCollider(root, Config.catColliderOffset, Config.catColliderRadius);
    });

    public static readonly Template Kangaroo = new("Kangaroo", root =>
    {
        Build(root, Config.kangarooScale, CritterAnimations.Kangaroo,
            head: new("kangaroo-head", 0, 3.8f), tail: new("kangaroo-tail", 0, -4.8f), body: new("kangaroo-body"),
            front: null, hind: new("kangaroo-leg", 4, -3.2f));
        AddCollider(root, Config.kangarooColliderOffset, Config.kangarooColliderRadius);
    });

    /// <summary>
    /// Read when a template is built, not when the class loads, so the game controller and its
    /// configuration must be ready by then.
    /// </summary>
    private static CommonCrittersData Config => GameController.GetInstance().GameConfiguration.CrittersConfig;

    private static void Build(
        SceneObject root, Vector2 scale, AnimatorGraph<CritterRig> graph,
        Part? head, Part tail, Part body, Part? front, Part? hind)
    {
        root.Transform.LocalScale = scale.WithZ(1);
        // The colliders are added to the root as well, so they fall in this layer.
        root.Layer = CRITTER_LAYER;
        var group = root.Add<SortingGroup>().At(Depth.Critter);

        // Within the group, what is built later is drawn in front.
        var hole = Add(root, new Part("hole"));
        var shadow = root.AddChild("Shadow");
        var shade = shadow.AddPart(WorldParts.Art("shadow"), default, WorldParts.ShadowColor);
        // Sized on the picture and not on its parent, whose scale the burrowing clips drive.
        shade.Transform.LocalScale = new Vector3(5, 7, 1);
        var shadowController = root.Add(new ShadowController { shadowShift = new(-1, -1.3f), shadowObjects = [shadow] });

        // Two nested objects, because the graph scales the outer one as a whole and narrows and
        // turns the inner one.
        var figure = root.AddChild("Size").AddChild("Figure");
        var left = figure.AddChild("Left");
        // A limb placed at x = 3 below this parent appears at -3, with its angle reversed too.
        left.Transform.LocalScale = new Vector3(-1, 1, 1);
        var (frontLeft, frontRight) = (Add(left, front), Add(figure, front));
        var (hindLeft, hindRight) = (Add(left, hind), Add(figure, hind));
        // The order matters for drawing: the tail goes over the limbs, the body over the tail, and
        // the head, added while the rig is filled in, over the body.
        var tailJoint = Add(figure, tail);
        Add(figure, body);
        var rig = new CritterRig(figure.Transform, Add(figure, head), tailJoint,
            frontLeft, frontRight, hindLeft, hindRight, shadow.Transform, shadowController, hole);

        root.Add<KelNetworkView>();
        root.Add(new PlayerInterpolator { accumulatesLag = false });
        root.Add(new LayerOrderChanger { sortingGroups = [group] });
        // Gathers the renderers that exist now, so it has to follow the figure's parts. The hole
        // hangs from the root and is left out.
        var opacity = root.Add(new OpacityChanger { spriteRenderers = [shade, .. figure.FindAllInChildren<SpriteRenderer>()] });
        root.Add(new CritterController { opacityChanger = opacity });
        AddAnimation(root, root.Add<Animator>().Bind(graph, rig), rig);
        root.ShareMaterials();
    }

    private static void AddAnimation(SceneObject root, Animator animator, CritterRig rig)
    {
        var animation = root.Add(new CritterAnimationController
        {
            animator = animator,
            animatorResetter = root.Add(new AnimatorResetter { animator = animator }),
            shadowController = rig.ShadowController,
            hole = rig.Hole.Object,
            runAnimationSpeedMultiplier = 1 / FLEEING_SPEED,
        });
        // The ranges don't overlap: burrowing lies below zero, then agility, leap and flight
        // follow upwards. A leap adds at least 11000 and a jump at most 10000, so of two critters
        // with the same starting order the leaping one is in front.
        var order = root.Add(new CritterLayerOrderController
        {
            burrowOrderIncrementMin = -2000,
            burrowOrderIncrementMax = -1000,
            agilityOrderIncrementMin = 1000,
            agilityOrderIncrementMax = 10_000,
            leapOrderIncrementMin = 11_000,
            leapOrderIncrementMax = 20_000,
            flyOrderIncrementMin = 21_000,
            flyOrderIncrementMax = 30_000,
        });
        animation.OnAnimationStateChanged += order.HandleAnimationChange;
    }

    /// <summary>A part that a kind lacks is an empty joint, so that all kinds share one rig.</summary>
    private static Transform Add(SceneObject parent, Part? part)
    {
        // The joint stays at its parent's origin and draws nothing, so clips may turn or move it
        // with no visible effect.
        if (part is null)
            return parent.AddChild("Joint").Transform;

        var joint = parent.AddPart(Sprite.Named($"critters/{part.Art}"), default).Transform;
        (joint.LocalPosition, joint.LocalRotation) = (new Vector3(part.X, part.Y, 0), part.Angle);
        return joint;
    }

    /// <summary>
    /// Can be called more than once for a root: the lizard has two circles.
    /// </summary>
    private static void AddCollider(SceneObject root, Vector2 offset, float radius) =>
        root.Add(new CircleCollider { Offset = offset, Radius = radius });

    private sealed record Part(string Art, float X = 0, float Y = 0, float Angle = 0);
}
