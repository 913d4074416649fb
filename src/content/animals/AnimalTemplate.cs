/*
 * Assembles a player's animal from a bare root. Build makes the body and its rig, hangs the name
 * tag beside the body under the same root, and then adds the components, ending with the
 * PlayerController that it returns. Parts are made before whatever holds a reference to them, so
 * the rig and the tag come first and the controller last. Presentation gathers what the animation
 * controller needs from both.
 */
using KelEngine.Effects;
using KelEngine.Network.Controllers;
using KelEngine.Network.Helpers;
using KelEngine.Network.PhysicsDebug;
using KelEngine.Platform.Animation;
using KelEngine.Platform.Physics;
using Wildkin.Content.World;
using Wildkin.Controllers;
using Wildkin.Controlling;
using Wildkin.Effects;
using Wildkin.Network;
using static KelEngine.Input.InputManager;

namespace Wildkin.Content.Animals;

/// <summary>A player's animal: a root that the pool switches, the body that moves and grows, and its name tag.</summary>
public static class AnimalTemplate
{
    public static Template<PlayerController> Player { get; } = new("Animal", Build);

    private static PlayerController Build(SceneObject root)
    {
        var body = root.AddChild("Body");
        body.Tag = "Player";
        var rig = new AnimalRig(body);
        var tag = new NameTag(root, body.Transform);

        body.Add(new CircleCollider { Radius = AnimalRig.BODY_RADIUS, IsMoving = true });
        // The view is added before the visualizer, since C# evaluates the left side of += first.
        body.Add<KelNetworkView>().OnRPC += body.Add<PhysicsDebugVisualizer>().OnRPC;
        body.Add<PlayerInterpolator>();
        body.Add(new KeyPacker
        {
            keyEvents = [KeyEvent.firstAbilityUse, KeyEvent.secondAbilityUse, KeyEvent.thirdAbilityUse, KeyEvent.chat],
        });
        body.Add(new LayerOrderChanger { sortingGroups = [rig.Group] });
        var opacity = body.Add(rig.CreateOpacityChanger());
        // The nickname lies outside the body, so it is handed to the opacity changer separately.
        opacity.guiRenderers = [tag.Nickname];

        var mouth = body.AddChild("Mouth centre").Transform;
        mouth.LocalPosition = AnimalSkins.MouthCenter.WithZ();
        var animation = body.Add(Presentation(body, rig, tag));
        // The terrain mask has a single bit, at the layer's number: a layer of 3 would give 8. The
        // two bite number helpers run while this object is being filled in, so what they add to
        // the scene is there before the controller is.
        var player = body.Add(new PlayerController
        {
            animationController = animation,
            skinChanger = rig.Skin,
            opacityChanger = opacity,
            mouthCenter = mouth,
            biteNumberController = BiteNumberTemplates.AddGains(root, body),
            bittenNumberController = BiteNumberTemplates.AddLosses(root, body),
            nicknameCanvasObject = tag.Root,
            nicknameText = tag.Nickname,
            dangerousNicknameColor = Color.Hex(0xFF6B5E),
            safeNicknameColor = Color.Hex(0x8CF5A0),
            layerMaskTerrain = 1 << SceneryTemplates.TERRAIN_LAYER,
        });
        player.OnEaten += animation.OnEaten;
        player.OnAbilityChosenEvent += animation.OnAbilityChosen;
        body.ShareMaterials();
        return player;
    }

    /// <summary>
    /// The shadow shifts grow from agility to leap to flight, with lengths of about 12, 18 and 20
    /// units, while the normal and egg shadows share the rig's ground shift. The resetters join the
    /// animators' objects here, before the result is added to the body.
    /// </summary>
    private static PlayerAnimationController Presentation(SceneObject body, AnimalRig rig, NameTag tag) => new()
    {
        animator = rig.Animator,
        numberAnimator = tag.BubbleAnimator,
        animatorResetters = [Resetter(rig.Animator), Resetter(tag.BubbleAnimator)],
        hole = rig.Hole.Object,
        stomp = rig.Stomp.Object,
        shadow = rig.Shadow.Object,
        eggShadow = rig.EggShadow.Object,
        poisoned = rig.Poison,
        crown = rig.Crown,
        burrowFace = rig.BurrowFace,
        wings = rig.Wings,
        skinChanger = rig.Skin,
        player = body.Transform,
        chatText = tag.Message,
        sightRadius = 22,
        maxReactDistance = 1.5f,
        openMouthSmooth = 9,
        fearedMouthParams = new(openMouth: 0, fearMouth: 1, isImmediately: true),
        normalShadowShift = AnimalRig.GroundShadowShift,
        eggShadowShift = AnimalRig.GroundShadowShift,
        agilityShadowShift = new Vector3(-6.5f, -10, 0),
        leapShadowShift = new Vector3(-10, -15, 0),
        flyShadowShift = new Vector3(-11, -17, 0),
    };

    /// <summary>
    /// The layer count is read once, so the animator must have its layers by now.
    /// </summary>
    private static AnimatorResetter Resetter(Animator animator) =>
        animator.Object.Add(new AnimatorResetter { animator = animator, layersAmount = animator.LayerCount });
}
