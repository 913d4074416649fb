/*
 * Builds the four kinds of scenery as templates: each callback adds a controller that holds the
 * sprites, the part renderers and one row per colour, then a KelNetworkView. Trees and bushes also
 * go through AddCanopy, which gives them the terrain tag, the layer and a circle collider, and
 * they get an animator; stones and flowers have neither. The palettes are indexed by the numeric
 * values of the colour enums. Props reads the same palettes and FlowerColors for its look-alikes,
 * so a colour changed here changes there too.
 */
using KelEngine.Network.Controllers;
using KelEngine.Platform.Animation;
using KelEngine.Platform.Physics;
using Wildkin.Common;
using Wildkin.Controllers;
using Wildkin.Effects;
using static Wildkin.Content.World.WorldParts;

namespace Wildkin.Content.World;

/// <summary>Trees, bushes, stones and flowers.</summary>
public static class SceneryTemplates
{
    /// <summary>The physics layer of canopies, under which a nickname is hidden.</summary>
    public const int TERRAIN_LAYER = 8;

    // Each in the order that the four colour enums share: blue, cyan, green, pink, red, violet, yellow.
    internal static readonly Color[] Leaves = Palette(0x6FB4F0, 0x55D6C4, 0x58CF82, 0xFFA3CD, 0xFF8464, 0xBE9BF5, 0xFFD657);
    internal static readonly Color[] Shrubs = Palette(0x74B9FF, 0x58E0C8, 0x5CDB6E, 0xFFA9D4, 0xFF8A70, 0xC4A2FF, 0xE4EE4E);
    internal static readonly Color[] Rocks = Palette(0xB9C6E4, 0xB7D0D6, 0xBDCBC0, 0xD8C5D2, 0xD6BDB6, 0xC7C0DD, 0xD9D1B8);
    private static readonly Color[] Petals = Palette(0xB5D8FF, 0xE4FFFB, 0xFFFFFF, 0xFFC4DD, 0xFF9E94, 0xDCC4FF, 0xFFF09A);

    /// <summary>
    /// Keep the palettes declared above the templates: static fields are set in the order of the
    /// text, so the colours are ready however early a callback runs.
    /// </summary>
    public static readonly Template Tree = new("Tree", root =>
    {
        // The crown holds every part of the tree, shadows included, stacked so that a tier's
        // shadow falls on the tier below: middle shadow at Tree + 1, middle at + 2, top shadow at
        // + 3, top at + 4.
        var crown = root.AddChild("Crown");
        var tree = root.Add(new TreeController
        {
            treeBottomSprite = Art("tree-bottom"),
            treeMiddleSprite = Art("tree-middle"),
            treeTop1Sprite = Art("tree-top-1"),
            treeTop2Sprite = Art("tree-top-2"),
            treeTop3Sprite = Art("tree-top-3"),
            shadowBottom = crown.AddPart(Art("tree-bottom"), Depth.Shadow),
            treeBole = crown.AddPart(Art("tree-bole"), Depth.Stone),
            treeBottom = crown.AddPart(Art("tree-bottom"), Depth.Tree),
            shadowMiddle = crown.AddPart(Art("tree-middle"), Depth.Tree + 1),
            treeMiddle = crown.AddPart(Art("tree-middle"), Depth.Tree + 2),
            shadowTop = crown.AddPart(Art("tree-top-1"), Depth.Tree + 3),
            treeTop = crown.AddPart(Art("tree-top-1"), Depth.Tree + 4),
            shadowShiftSmall = new(-0.12f, -0.16f),
            shadowShiftMedium = new(-0.27f, -0.36f),
            shadowShiftLarge = new(-0.42f, -0.56f),
            shadowColor = ShadowColor,
            circleCollider = AddCanopy(root, radius: 3),
            treeColorData = [.. Enum.GetValues<TreeColor>().Select(id => new TreeController.TreeColorData(id, Leaves[(int)id]))],
        });
        // The animator is bound to the finished controller, so it cannot be set in the initializer
        // above. The resetter reads it back from the controller and has to come after.
        tree.treeAnimator = root.Add<Animator>().Bind(CanopyAnimations.Tree, tree);
        tree.animatorResetter = root.Add(new AnimatorResetter { animator = tree.treeAnimator });
        root.Add<KelNetworkView>();
    });

    public static readonly Template Bush = new("Bush", root =>
    {
        var bush = root.Add(new BushController
        {
            shadow = root.AddPart(Art("bush"), Depth.Shadow),
            bush = root.AddChild("Leaves").AddPart(Art("bush"), Depth.Bush),
            shadowShift = new(-0.21f, -0.28f),
            shadowColor = ShadowColor,
            circleCollider = AddCanopy(root, radius: 2),
            bushColorData = [.. Enum.GetValues<BushColor>().Select(id => new BushController.BushColorData(id, Shrubs[(int)id]))],
        });
        bush.bushAnimator = root.Add<Animator>().Bind(CanopyAnimations.Bush, bush);
        bush.animatorResetter = root.Add(new AnimatorResetter { animator = bush.bushAnimator });
        root.Add<KelNetworkView>();
    });

    public static readonly Template Stone = new("Stone", root =>
    {
        // The shadow is tinted at once here, whereas the tree and the bush leave theirs white and
        // hand shadowColor to the controller.
        root.Add(new StoneController
        {
            stone1Sprite = Art("stone-1"),
            stone2Sprite = Art("stone-2"),
            stone3Sprite = Art("stone-3"),
            shadow = root.AddPart(Art("stone-1"), Depth.Shadow, ShadowColor),
            stone = root.AddPart(Art("stone-1"), Depth.Stone),
            shadowShift = new(-0.24f, -0.32f),
            stoneColorData =
                [.. Enum.GetValues<StoneColor>().Select(id => new StoneController.StoneColorData(id, Rocks[(int)id]))],
        });
        root.Add<KelNetworkView>();
    });

    public static readonly Template Flower = new("Flower", root =>
    {
        root.Add(new FlowerController
        {
            flowerShadow = root.AddPart(Art("flower"), Depth.Flower, ShadowColor),
            flower = root.AddPart(Art("flower"), Depth.Flower),
            flowerMid = root.AddPart(Art("flower-mid"), Depth.Flower),
            flowerColorData = [.. Enum.GetValues<FlowerColor>().Select(FlowerColors)],
        });
        root.Add<KelNetworkView>();
    });

    private static Color[] Palette(params int[] colors) => [.. colors.Select(rgb => Color.Hex(rgb))];

    /// <summary>
    /// Yellow petals (0xFFF09A) come close to the usual centre, 0xFFC83D, so yellow alone gets the
    /// more orange 0xFF9A35.
    /// </summary>
    internal static FlowerController.FlowerColorData FlowerColors(FlowerColor id) =>
        new(id, Petals[(int)id], Color.Hex(id == FlowerColor.yellow ? 0xFF9A35 : 0xFFC83D));

    /// <summary>
    /// Sets the tag and layer on the root itself, the object that carries the collider.
    /// </summary>
    private static CircleCollider AddCanopy(SceneObject root, float radius)
    {
        (root.Tag, root.Layer) = ("Terrain", TERRAIN_LAYER);
        return root.Add(new CircleCollider { Radius = radius });
    }
}
