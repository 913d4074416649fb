/*
 * Puts sprites together for the backdrop, without adding controllers or network views. Place makes
 * a child with the given position and an even scale, and the parts go beneath it, so their offsets
 * scale along; AddShaded adds a part together with its shadow. Colours come from SceneryTemplates
 * and FruitTemplate, and so follow those of the real objects.
 */
using Wildkin.Common;
using Wildkin.Content.Animals;
using static Wildkin.Content.World.WorldParts;

namespace Wildkin.Content.World;

/// <summary>Look-alikes of the world's things, for scenes that no server plays. Scales are those of the real ones.</summary>
internal static class Props
{
    private static readonly Vector2 ShadowShift = new(-0.24f, -0.32f);

    /// <summary>
    /// Returns the transform because the grazing animals read its position and shrink it as they
    /// eat. A colour without a row in FruitTemplate.Colors makes First throw.
    /// </summary>
    public static Transform Fruit(SceneObject parent, Vector2 position, FruitColor color, float scale = 1)
    {
        var fruit = Place(parent, "Fruit", position, scale);
        fruit.AddPart(Art("fruit"), Depth.Fruit, FruitTemplate.Colors.First(row => row.fruitColor == color).color);
        fruit.AddPart(Art("fruit-leaf"), Depth.Fruit);
        return fruit.Transform;
    }

    public static void Flower(SceneObject parent, Vector2 position, FlowerColor color)
    {
        var (flower, colors) = (Place(parent, "Flower", position, 0.27f), SceneryTemplates.FlowerColors(color));
        AddShaded(flower, "flower", Depth.Flower, Depth.Flower, colors.petalsColor, height: 0.6f);
        flower.AddPart(Art("flower-mid"), Depth.Flower, colors.midColor);
    }

    public static void Stone(SceneObject parent, Vector2 position, float scale) =>
        AddShaded(Place(parent, "Stone", position, scale), "stone-2", Depth.Stone, Depth.Shadow, SceneryTemplates.Rocks[0]);

    public static void Bush(SceneObject parent, Vector2 position, float scale, BushColor color) =>
        AddShaded(Place(parent, "Bush", position, scale), "bush", Depth.Bush, Depth.Shadow, SceneryTemplates.Shrubs[(int)color]);

    public static void Tree(SceneObject parent, Vector2 position, float scale, TreeColor color)
    {
        var (tree, leaves) = (Place(parent, "Tree", position, scale), SceneryTemplates.Leaves[(int)color]);
        // The heights reproduce the real tree's shadow shifts: 1.75 * (-0.24, -0.32) is its large
        // one, (-0.42, -0.56), and 0.5 gives its small one, (-0.12, -0.16).
        AddShaded(tree, "tree-bottom", Depth.Tree, Depth.Shadow, leaves, height: 1.75f);
        AddShaded(tree, "tree-middle", Depth.Tree + 2, Depth.Tree + 1, leaves, height: 0.5f);
        AddShaded(tree, "tree-top-1", Depth.Tree + 4, Depth.Tree + 3, leaves, height: 0.5f);
    }

    public static AnimalRig Animal(
        SceneObject parent, Vector2 position, float radius, float heading, SkinID skin, out Transform body)
    {
        // Dividing by BODY_RADIUS scales the rig to the radius asked for. The body is handed out
        // as well, since it is what the caller moves and turns.
        body = Place(parent, skin.ToString(), position, radius / AnimalRig.BODY_RADIUS).Transform;
        body.LocalRotation = heading;
        return AnimalRig.Mascot(body.Object, skin);
    }

    private static SceneObject Place(SceneObject parent, string name, Vector2 position, float scale)
    {
        var prop = parent.AddChild(name);
        (prop.Transform.LocalPosition, prop.Transform.LocalScale) = (position.WithZ(), new Vector3(scale));
        return prop;
    }

    private static void AddShaded(SceneObject prop, string art, Depth depth, Depth shadowDepth, Color color, float height = 1)
    {
        prop.AddPart(Art(art), shadowDepth, ShadowColor).Transform.LocalPosition = (height * ShadowShift).WithZ();
        prop.AddPart(Art(art), depth, color);
    }
}
