/*
 * Supplies the tutorial's four lessons, each a picture, a text and a layer of captions. The
 * pictures are composed once, as small scenes that Pose turns into artworks and Pictures packs
 * into an atlas. For then picks the mouse or the touch set; both share the pictures and the
 * lessons on hunting and reigning, and differ in how they explain steering and abilities. Lesson
 * joins the halves by name: the name of the method that poses a scene is also the key of its
 * picture. Captions use the scenes' coordinates, so moving an animal may mean moving its caption
 * too.
 */
using Wildkin.Common;
using Wildkin.Content.Animals;
using Wildkin.Content.Scenes;
using Wildkin.Content.World;
using Wildkin.Effects;
using Wildkin.Input;
using static Wildkin.Config.GameConfig;
using static Wildkin.Content.Screens.Widgets;

namespace Wildkin.Content.Screens;

/// <summary>The tutorial's lessons. Each picture is posed with the game's own art, in world units around its middle.</summary>
internal static class TutorialSlides
{
    /// <summary>
    /// Interface units to a world unit, used both to crop the scenes and to place the captions.
    /// Changing it alters how much of the lawn is seen, yet captions stay over the same spots.
    /// </summary>
    private const float ZOOM = 60;

    /// <summary>
    /// In interface units. At a ZOOM of 60 it shows 10 by 5.5 world units, so x runs from -5 to 5
    /// and y from -2.75 to 2.75.
    /// </summary>
    public static readonly Vector2 Size = new(600, 330);

    private static readonly Color Prey = Color.Hex(0x8CF59B);
    private static readonly Color Hunter = Color.Hex(0xFF7A70);

    /// <summary>
    /// Must stay below Size: static fields are set in the order they are written, and Pose reads
    /// Size while this one is being made.
    /// </summary>
    private static readonly SpriteAtlas Pictures = new([Steering(), Hunting(), Evolving(), Reigning()]);

    /// <summary>
    /// Any source other than the mouse gets the touch lessons. The input manager is created just to
    /// read its ability keys, so the text and the key caps name the keys that the game uses.
    /// </summary>
    public static Slide[] For(InputSource input) => input == InputSource.mouse ? ForMouse(new WebGLInputManager()) : ForTouch();

    private static Slide[] ForMouse(WebGLInputManager keys) =>
    [
        Lesson(nameof(Steering), @"<b>Move the mouse</b> and your animal follows it.\nEat fruit to grow.",
            Picture("menu/pointer", 84).On(3.7f, 0.5f)),
        HuntingLesson(),
        Lesson(nameof(Evolving),
            @"Grow to level up and pick abilities.\nUse them with "
            + $"<b>{keys.firstAbilityUseKey}</b>, <b>{keys.secondAbilityUseKey}</b> and <b>{keys.thirdAbilityUseKey}</b>.",
            Ability("lunge", Theme.Danger, -2.1f).With(KeyCap($"{keys.firstAbilityUseKey}")),
            Ability("fly", Theme.Info, 0).With(KeyCap($"{keys.secondAbilityUseKey}")),
            Ability("roar", Theme.Accent, 2.1f).With(KeyCap($"{keys.thirdAbilityUseKey}"))),
        ReigningLesson(),
    ];

    /// <summary>
    /// Only the ring is placed in world units. The disc and the finger are its children, and their
    /// offsets are plain interface units from it.
    /// </summary>
    private static Slide[] ForTouch() =>
    [
        Lesson(nameof(Steering), @"<b>Push the joystick</b> to steer your animal.\nEat fruit to grow.",
            Icon("ring", 140).On(2.9f, -1.2f).With(
                Icon("disc", 62).Tinted(Theme.Cream).Offset(34, 12),
                Picture("menu/finger", 90).Offset(46, -22))),
        HuntingLesson(),
        Lesson(nameof(Evolving), @"Grow to level up and pick abilities.\n<b>Tap their buttons</b> to use them.",
            Ability("fly", Theme.Info, 0),
            Ability("roar", Theme.Accent, 2.1f),
            Ability("lunge", Theme.Danger, -2.1f).With(Picture("menu/finger", 80).Offset(32, -44))),
        ReigningLesson(),
    ];

    /// <summary>
    /// Each caption stands at the x of its animal in Hunting: -2.2 for the tiger, 1.3 for the
    /// player's piggy and 3.8 for the birdy. The colours inside the text are written out and do not
    /// follow Hunter and Prey.
    /// </summary>
    private static Slide HuntingLesson() => Lesson(nameof(Hunting),
        @"Your animal bites by itself.\nChase <b><color=#2E9E48>green</color></b> names "
        + "and run from <b><color=#E0392E>red</color></b> ones.",
        Outlined("Run!", 28).Tinted(Hunter).On(-2.2f, 1.8f),
        Outlined("You", 28).On(1.3f, 1.2f),
        Outlined("Lunch", 28).Tinted(Prey).On(3.8f, 1));

    /// <summary>
    /// The trophy and the reward stand above the two small animals in Reigning, at about -3.3 and
    /// 3.4, clear of the big one in the middle.
    /// </summary>
    private static Slide ReigningLesson() => Lesson(nameof(Reigning),
        @"Become the biggest and <b>take the crown</b>!\nEvery match pays fuds, which buy new skins.",
        Icon("trophy", 84).Tinted(Theme.Gold).On(-3.3f, 1.1f),
        Row(Icon("coin", 56), Title("+250", 36)).Spacing(4).On(3.4f, 1.15f));

    /// <summary>
    /// The picture must be the name of an artwork in Pictures. The ! only tells the compiler so and
    /// checks nothing.
    /// </summary>
    private static Slide Lesson(string picture, string text, params Component[] captions) =>
        new(Pictures.Find(picture)!, text, Layer(captions));

    /// <summary>
    /// Takes world units from the middle of the picture: On(3.7f, 0.5f) becomes an offset of 222 to
    /// the right and 30 up.
    /// </summary>
    private static T On<T>(this T caption, float x, float y) where T : Component => caption.Offset(ZOOM * x, ZOOM * y);

    /// <summary>
    /// The abilities share one height, so only x varies: 2.1 puts a disc 126 to the right, which
    /// leaves 22 between neighbours 104 wide.
    /// </summary>
    private static Image Ability(string icon, Color color, float x) =>
        Icon("disc", 104).Tinted(color).With(Picture($"abilities/{icon}", 62)).On(x, -1.25f);

    /// <summary>
    /// Meant as a child of an ability's disc: 54 below the middle puts the cap on the rim, which is
    /// at 52.
    /// </summary>
    private static Image KeyCap(string key) => Card(Color.White, 12).Size(46).Offset(0, -54).With(Heading(key, 26));

    /// <summary>
    /// The right side is left open, because both lessons on steering use this picture: one puts the
    /// pointer there, the other the joystick.
    /// </summary>
    private static Artwork Steering() => Pose(nameof(Steering), scene =>
    {
        Props.Bush(scene, new(-0.6f, 1.75f), 0.33f, BushColor.green);
        Props.Stone(scene, new(0.2f, -1.9f), 0.24f);
        Props.Fruit(scene, new(-0.4f, 0.1f), FruitColor.red, 1.3f);
        Props.Fruit(scene, new(0.8f, 0.5f), FruitColor.yellow, 1.3f);
        Props.Fruit(scene, new(2, 0.8f), FruitColor.violet, 1.3f);
        Animal(scene, SkinID.piggy, new(-2.4f, -0.6f), radius: 1.1f, heading: -70, SkinChanger.EyesType.normal);
    });

    private static Artwork Hunting() => Pose(nameof(Hunting), scene =>
    {
        Animal(scene, SkinID.tiger, new(-2.2f, -0.3f), radius: 1.35f, heading: -90, SkinChanger.EyesType.angry);
        Animal(scene, SkinID.piggy, new(1.3f, -0.3f), radius: 0.88f, heading: -84, SkinChanger.EyesType.normal);
        Animal(scene, SkinID.birdy, new(3.8f, -0.1f), radius: 0.58f, heading: -70, SkinChanger.EyesType.normal);
    });

    private static Artwork Evolving() => Pose(nameof(Evolving), scene =>
    {
        var rig = Animal(scene, SkinID.piggy, new(-0.5f, 1.15f), radius: 0.85f, heading: -90, SkinChanger.EyesType.angry);
        // Parts can still be switched on here, after Animal has returned, because it sorts
        // inactive parts as well.
        rig.Streaks.Object.SetActive(true);
        rig.Streaks.Color = Color.White;
        Animal(scene, SkinID.doggy, new(2.6f, 1.4f), radius: 0.6f, heading: -75, SkinChanger.EyesType.normal);
    });

    private static Artwork Reigning() => Pose(nameof(Reigning), scene =>
    {
        Animal(scene, SkinID.piggy, new(0, -0.15f), radius: 1.55f, heading: 180, SkinChanger.EyesType.smiley)
            .Crown.SetActive(true);
        Animal(scene, SkinID.racoon, new(-3.3f, -1.3f), radius: 0.6f, heading: 110, SkinChanger.EyesType.normal);
        Animal(scene, SkinID.foxy, new(3.4f, -1.2f), radius: 0.65f, heading: -115, SkinChanger.EyesType.normal);
    });

    /// <summary>
    /// Lays the lawn and four corner flowers, lets arrange add the rest, then makes a picture of
    /// it. The name ends up on the artwork and is what Lesson looks for.
    /// </summary>
    private static Artwork Pose(string name, Action<SceneObject> arrange)
    {
        var scene = new SceneObject(name);
        scene.AddPart(Sprite.Named("menu/lawn"), Depth.Grass);
        Props.Flower(scene, new(-4.3f, -2.1f), FlowerColor.green);
        Props.Flower(scene, new(-4.4f, 2.2f), FlowerColor.pink);
        Props.Flower(scene, new(4.4f, 2.2f), FlowerColor.yellow);
        Props.Flower(scene, new(4.5f, -2.2f), FlowerColor.blue);
        arrange(scene);
        // Size / ZOOM / 2 is (5, 2.75), the reach from the middle to the edges. The picture is
        // made 1.6 * 600 = 960 wide, more than the 600 it is shown at, so it has detail to spare
        // on dense screens.
        return Collage.Of(name, scene, Rect.Around(Vector2.Zero, Size / ZOOM / 2), width: (int)(1.6f * Size.X));
    }

    /// <summary>
    /// Adds an animal to a scene and returns its rig, so that the caller can switch on extras such
    /// as the crown or the streaks.
    /// </summary>
    private static AnimalRig Animal(
        SceneObject scene, SkinID skin, Vector2 position, float radius, float heading, SkinChanger.EyesType eyes)
    {
        var rig = Props.Animal(scene, position, radius, heading, skin, out var body);
        // The shift is scaled with the body, so a bigger animal's shadow falls further from it.
        rig.Shadow.Transform.Position = body.Position + AnimalRig.GroundShadowShift * body.LocalScale.X;
        rig.Pose(eyes);

        // A collage knows no sorting groups, so each part must be above the lawn by itself.
        foreach (var part in body.Object.FindAllInChildren<SpriteRenderer>(includeInactive: true))
            part.SortingLayer = SortingLayer.Of(SortingLayerIDs.Player);
        return rig;
    }

    /// <summary>A picture, the rich text under it, and the widgets that lie on it.</summary>
    public sealed record Slide(Sprite Picture, string Text, RectTransform Captions);
}
