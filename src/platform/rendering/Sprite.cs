namespace KelEngine.Platform.Rendering;

/// <summary>A rectangle of a texture with a size and a pivot.</summary>
public sealed class Sprite
{
    internal readonly Quad Corners;
    internal readonly Quad Uvs;

    internal Sprite(string name, Texture texture, Rect bounds, Quad uvs, SpriteSlice slice = default)
    {
        (Name, Texture, Bounds, Uvs, Slice) = (name, texture, bounds, uvs, slice);
        Corners = Quad.Of(bounds.Min, bounds.Max);
    }

    /// <summary>A plain white square of one unit, with its pivot at the centre.</summary>
    public static Sprite White => SpriteAtlas.Shared.White;

    public string Name { get; }

    public Texture Texture { get; }

    /// <summary>Where the sprite lies around its pivot, in its own units with y up.</summary>
    public Rect Bounds { get; }

    public Vector2 Size => Bounds.Size;

    public SpriteSlice Slice { get; }

    internal Artwork? Art { get; init; }

    /// <summary>The sprite of the art file <c>assets/art/NAME.svg</c>.</summary>
    public static Sprite Named(string name) => Find(name) ?? throw new KeyNotFoundException($"Sprite \"{name}\" is missing");

    public static Sprite? Find(string name) => SpriteAtlas.Shared.Find(name);

    /// <summary>A sprite of a whole texture; the pivot runs from (0, 0) at the bottom left to (1, 1).</summary>
    public static Sprite FromTexture(Texture texture, Vector2 pivot, float pixelsPerUnit)
    {
        var size = new Vector2(texture.Width, texture.Height) / pixelsPerUnit;
        var min = -pivot * size;
        return new Sprite("", texture, new Rect(min.X, min.Y, size.X, size.Y), Quad.Of(Vector2.UnitY, Vector2.UnitX));
    }

    /// <summary>The texture coordinate of a point of the sprite, from (0, 0) at its bottom left to (1, 1).</summary>
    public Vector2 UvAt(Vector2 fraction) => Uvs.A + (Uvs.C - Uvs.A) * fraction;

    public override string ToString() => Name;
}
