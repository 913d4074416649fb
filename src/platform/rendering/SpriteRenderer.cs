/*
 * Puts a sprite on the draw list and passes on whether the list took any of it as visible. Draw
 * combines the object's matrix with the view's, applies masks if the sprite interacts with them,
 * and hands over to Fill. Fill adds a single quad at a texture scale of one and otherwise calls
 * Tile, which repeats the sprite over the same area.
 */
namespace KelEngine.Platform.Rendering;

/// <summary>Shows a tinted sprite at its object's place in the world.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public MaskInteraction MaskInteraction { get; set; }

    public Material Material { get; set; } = Material.Default;

    protected override bool Draw(DrawList list, in Matrix3x2 worldToScreen)
    {
        if (Sprite is not { } sprite || Color.A <= 0)
            return false;

        var toScreen = Transform.WorldMatrix * worldToScreen;
        if (MaskInteraction == MaskInteraction.None)
            return Fill(list, sprite, toScreen);

        // The sight test comes first, so that no masks are applied for a sprite off the screen.
        // The list keeps its mask state, so it is reset afterwards or later quads would be masked
        // too.
        var isVisible = list.Shows(sprite.Corners.Transform(toScreen))
            && Engine.Rendering.Masks.Apply(this, list, worldToScreen)
            && Fill(list, sprite, toScreen);
        list.Mask = default;
        return isVisible;
    }

    private bool Fill(DrawList list, Sprite sprite, in Matrix3x2 toScreen) =>
        Material.TextureScale == Vector2.One ? list.Add(sprite, toScreen, Color) : Tile(list, sprite, toScreen);

    /// <summary>Adds a quad for each tile in sight, so that the ground shares the atlas and its draw call.</summary>
    private bool Tile(DrawList list, Sprite sprite, in Matrix3x2 toScreen)
    {
        var tiles = Material.TextureScale;
        // One unit becomes one tile: a sprite of 8 by 8 with a scale of 4 by 2.5 gets tiles of 2
        // by 3.2.
        var tileToScreen = Matrix3x2.CreateScale(sprite.Size / tiles) * Matrix3x2.CreateTranslation(sprite.Bounds.Min) * toScreen;
        if (!Matrix3x2.Invert(tileToScreen, out var screenToTile))
            return false;

        // Only tiles in sight are visited: if x runs from 1.7 to 3.2, the columns are 1, 2 and 3.
        var view = Quad.Of(Vector2.Zero, list.Size).Transform(screenToTile);
        var first = Vector2.Truncate(Vector2.Max(view.Min, Vector2.Zero));
        var end = Vector2.Min(view.Max, tiles);
        var isVisible = false;
        for (var y = first.Y; y < end.Y; y++)
        {
            for (var x = first.X; x < end.X; x++)
            {
                var from = new Vector2(x, y);
                // Cuts the last tile short: of 2.5 rows, the third ends at 2.5 and shows half the
                // sprite's height.
                var to = Vector2.Min(from + Vector2.One, tiles);
                var uvs = Quad.Of(sprite.UvAt(Vector2.Zero), sprite.UvAt(to - from));
                isVisible |= list.Add(sprite.Texture, Quad.Of(from, to).Transform(tileToScreen), uvs, Color);
            }
        }
        return isVisible;
    }
}
