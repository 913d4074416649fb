using KelEngine.Effects;
using KelEngine.Platform.Animation;
using Wildkin.Common;
using Wildkin.Effects;
using static Wildkin.Config.GameConfig;

namespace Wildkin.Content.Animals;

/// <summary>
/// Everything of an animal that is seen, facing up around a body of radius 9. Parts that are built later are drawn in front.
/// </summary>
public sealed partial class AnimalRig
{
    public const float BODY_RADIUS = 9;

    public static readonly Vector3 GroundShadowShift = new(-0.9f, -1.4f, 0);

    private static readonly Color ShadowColor = Color.Hex(0x1F3A1A, 0.22f);

    /// <summary>The parts that fade with the animal; the others get their alpha from the animator.</summary>
    private readonly List<SpriteRenderer> _solidParts = [];
    private int _order;

    public AnimalRig(SceneObject parent)
    {
        var look = parent.AddChild("Look");
        Skin = look.Add(new SkinChanger { tables = AnimalSkins.Tables, slowDownColor = Color.Hex(0x58B8FF) });
        BuildGroundMarks(look);

        var figure = look.AddChild("Figure");
        Group = figure.Add<SortingGroup>();
        figure.Add(new SortingLayerChanger { sortingLayerID = SortingLayerIDs.Player });
        Shadow = Solid(figure, "disc", ShadowColor);
        Shadow.Transform.LocalScale = new Vector3(1.1f);
        EggShadow = Hidden(Solid(figure, "disc", ShadowColor));
        EggShadow.Transform.LocalScale = new Vector3(1.2f);

        Lift = figure.AddChild("Lift");
        BuildWake();
        Sway = Lift.AddChild("Sway");
        BuildBody();
        BuildFace();
        BuildRegalia();
        BuildEgg(figure);
        BuildMoods();
        Animator = look.Add<Animator>().Bind(AnimalAnimator.Graph, this);
    }

    public SkinChanger Skin { get; }
    public Animator Animator { get; }
    public SortingGroup Group { get; }
    public SpriteRenderer Shadow { get; }
    public SpriteRenderer EggShadow { get; }

    /// <summary>Grows as the animal leaves the ground; hidden, with every effect that would betray it, underground.</summary>
    public SceneObject Lift { get; }

    /// <summary>Leans, squashes and stretches.</summary>
    public SceneObject Sway { get; }
    public Transform Eyes { get; private set; } = null!;
    public SceneObject Crown { get; private set; } = null!;
    public SceneObject Wings { get; private set; } = null!;
    public Transform LeftWing { get; private set; } = null!;
    public Transform RightWing { get; private set; } = null!;

    private SpriteMask BodyMask { get; set; } = null!;

    /// <summary>An animal that only looks alive, for backdrops: add it to a scene, then move and scale the object.</summary>
    public static AnimalRig Mascot(SceneObject host, SkinID skin)
    {
        var rig = new AnimalRig(host);
        rig.Skin.ChangeSkin(skin);
        rig.Skin.PaintInSkinColor();
        host.Add(new ShadowController { shadowShift = GroundShadowShift.XY(), shadowObjects = [rig.Shadow.Object] });
        return rig;
    }

    /// <summary>Sets the face and tucks in the tail for a picture, in which no animator runs.</summary>
    public void Pose(SkinChanger.EyesType eyes)
    {
        Skin.tail.Transform.LocalScale = new Vector3(0.68f);
        Skin.ChangeEyesType(eyes);
        Skin.StartDefaultMouthSynchronization();
        Skin.ComposeFace();
    }

    /// <summary>While the animal is see-through, its limbs are cut away under the body and its mouth under the trunk.</summary>
    public OpacityChanger CreateOpacityChanger()
    {
        SpriteRenderer[] covered = [Skin.tail, .. Skin.legsSpriteRenderers, Skin.leftEar, Skin.rightEar, Skin.mouth];
        return new OpacityChanger
        {
            spriteRenderers = [.. _solidParts],
            antiOverlayOpacityMasks = [BodyMask, Skin.noseMask],
            antiOverlayMaskedRenderers = [.. covered.Select(part => new OpacityChanger.AntiOverlayMaskedData(
                part, MaskInteraction.VisibleOutsideMask))],
        };
    }

    private static T Hidden<T>(T part) where T : Component
    {
        part.Object.SetActive(false);
        return part;
    }

    private static SceneObject Joint(SceneObject parent, string name, float x = 0, float y = 0, bool isShown = true)
    {
        var joint = parent.AddChild(name);
        joint.Transform.LocalPosition = new Vector3(x, y, 0);
        joint.SetActive(isShown);
        return joint;
    }

    /// <summary>A mask that reaches the parts from one to another, and waits to be switched on.</summary>
    private static SpriteMask Mask(SceneObject parent, Sprite? shape, Renderer first, Renderer last) =>
        parent.AddChild("Mask").Add(new SpriteMask
        {
            Sprite = shape,
            HasCustomRange = true,
            BackSortingOrder = first.SortingOrder - 1,
            FrontSortingOrder = last.SortingOrder,
            Enabled = false,
        });

    private SpriteRenderer Part(SceneObject parent, string name, Color? color = null, float x = 0, float y = 0) =>
        Joint(parent, name, x, y).Add(new SpriteRenderer
        {
            Sprite = Sprite.Find($"animal/{name}"),
            Color = color ?? Color.White,
            SortingOrder = _order++,
        });

    private SpriteRenderer Solid(SceneObject parent, string name, Color? color = null, float x = 0, float y = 0)
    {
        _solidParts.Add(Part(parent, name, color, x, y));
        return _solidParts[^1];
    }

    private SpriteRenderer Leg(float x, float y, float angle)
    {
        var leg = Solid(Sway, "Leg", x: x, y: y);
        leg.Transform.LocalRotation = -Math.Sign(x) * angle;
        return leg;
    }

    private void BuildBody()
    {
        Skin.tail = Solid(Sway, "Tail", y: -8.6f);
        Skin.legsSpriteRenderers =
        [
            Skin.leftFrontLeg = Leg(-5, 4.6f, angle: 48),
            Skin.rightFrontLeg = Leg(5, 4.6f, angle: 48),
            Skin.leftHindLeg = Leg(-6.6f, -2.4f, angle: 108),
            Skin.rightHindLeg = Leg(6.6f, -2.4f, angle: 108),
        ];
        Skin.leftEar = Solid(Sway, "Ear");
        Skin.rightEar = Solid(Sway, "Ear");
        Skin.body = Solid(Sway, "Body");
        BodyMask = Mask(Sway, AnimalSkins.Art("disc"), Skin.tail, Skin.rightEar);
    }

    private void BuildFace()
    {
        var eyes = Joint(Sway, "Eyes", y: 1.1f);
        Eyes = eyes.Transform;
        Skin.leftEye = Solid(eyes, "Eye");
        Skin.rightEye = Solid(eyes, "Eye");

        // Apart from the eyes, so that they do not blink along.
        var madEyes = Joint(Sway, "Mad eyes", y: 1.1f);
        Skin.madEyeLeft = Hidden(Solid(madEyes, "eye-mad")).Object;
        Skin.madEyeRight = Hidden(Solid(madEyes, "eye-mad")).Object;

        Skin.mouthParent = Joint(Sway, "Jaw");
        Skin.mouth = Solid(Skin.mouthParent, "Mouth");
        Skin.teethParent = Joint(Sway, "Gums", isShown: false);
        Skin.teeth = Solid(Skin.teethParent, "Teeth");
        Skin.mouthMask = Mask(Skin.mouth.Object, AnimalSkins.Art("mouth-inside"), Skin.teeth, Skin.teeth);

        Skin.nose = Solid(Sway, "Nose");
        Skin.noseMask = Mask(Skin.nose.Object, null, Skin.mouth, Skin.mouth);
        Skin.noseMask.Object.Add(new MaskUpdater { spriteMask = Skin.noseMask, spriteRenderer = Skin.nose });
    }

    private void BuildRegalia()
    {
        Wings = Joint(Sway, "Wings", isShown: false);
        var leftShoulder = Joint(Wings, "Left shoulder");
        leftShoulder.Transform.LocalScale = new Vector3(-1, 1, 1);
        LeftWing = Solid(leftShoulder, "wing", x: 7.4f, y: -2.6f).Transform;
        RightWing = Solid(Wings, "wing", x: 7.4f, y: -2.6f).Transform;
        Crown = Hidden(Solid(Sway, "crown", y: -5.6f)).Object;
        Flash = Hidden(Part(Sway, "disc"));
    }
}
