using KelEngine.Effects;

namespace Wildkin.Content.World;

/// <summary>The vocabulary of the world's templates.</summary>
public static class WorldParts
{
    public static readonly Color ShadowColor = Color.Hex(0x1F3A1A, 0.2f);

    public static Sprite Art(string name) => Sprite.Named($"world/{name}");

    public static T At<T>(this T renderer, Depth depth) where T : Renderer
    {
        (renderer.SortingLayer, renderer.SortingOrder) = (SortingLayer.Of(depth.Layer), depth.Order);
        return renderer;
    }

    /// <summary>
    /// Has every sprite of the tree draw with the material that it shares with the others, keeping a copy of its own at hand. The
    /// savers sit on a child that is always shown, so that those of hidden parts are ready as soon as the tree shows, and apart
    /// from the colliders, whose every contact visits the components beside them.
    /// </summary>
    public static void ShareMaterials(this SceneObject root)
    {
        var sprites = root.FindAllInChildren<SpriteRenderer>(includeInactive: true);
        var savers = root.AddChild("Materials");
        foreach (var renderer in sprites)
            savers.Add(new BatchingSaver { renderer = renderer });
    }

    /// <summary>Adds a child that shows a sprite.</summary>
    public static SpriteRenderer AddPart(this SceneObject parent, Sprite sprite, Depth depth, Color? color = null) =>
        parent.AddChild(sprite.Name).Add(new SpriteRenderer { Sprite = sprite, Color = color ?? Color.White }).At(depth);
}
