namespace KelEngine.Platform.Rendering;

/// <summary>Art packed into as few textures as hold it. Sprites exist at once; pixels are painted when first needed.</summary>
public sealed class SpriteAtlas
{
    /// <summary>The last mipmap of a page, a sixteenth of its size.</summary>
    public const int SMALLEST_LEVEL = 4;

    /// <summary>Added to the level that a sprite is sampled from; leaning to the larger one keeps outlines crisp.</summary>
    public const float LEVEL_BIAS = -0.5f;

    private const string WHITE_SVG = """
        <svg xmlns="http://www.w3.org/2000/svg" width="16" height="16" viewBox="-0.5 -0.5 1 1">
          <rect x="-1" y="-1" width="2" height="2" fill="#fff"/>
        </svg>
        """;

    private static readonly Lazy<SpriteAtlas> LazyShared =
        new(() => Load(Path.Combine(AppContext.BaseDirectory, "assets", "art")));

    private readonly Dictionary<string, Sprite> _sprites = [];

    public SpriteAtlas(IEnumerable<Artwork> art)
    {
        var white = new Artwork("white", WHITE_SVG);
        var pages = AtlasPage.Pack(art.Append(white));
        Pages = [.. pages.Select(AddSprites)];
        White = _sprites[white.Name];
    }

    /// <summary>The art that lies beside the program, read once in a process.</summary>
    public static SpriteAtlas Shared => LazyShared.Value;

    public IReadOnlyList<Texture> Pages { get; }

    public Sprite White { get; }

    /// <summary>Reads every SVG file below a folder; "ui/panel.svg" becomes the sprite "ui/panel".</summary>
    public static SpriteAtlas Load(string folder)
    {
        var files = Directory.Exists(folder) ? Directory.GetFiles(folder, "*.svg", SearchOption.AllDirectories) : [];
        return new SpriteAtlas(files.Select(file => new Artwork(NameOf(file), File.ReadAllText(file))));

        string NameOf(string file) => Path.ChangeExtension(Path.GetRelativePath(folder, file), null).Replace('\\', '/');
    }

    public Sprite? Find(string name) => _sprites.GetValueOrDefault(name);

    /// <summary>Paints the pages ahead of their first use. Safe from any thread.</summary>
    public void PaintNow()
    {
        foreach (var page in Pages)
            _ = page.Levels;
    }

    private Texture AddSprites(AtlasPage page)
    {
        var texture = new Texture(page.Width, page.Height, () => page.Paint(scale: 1))
        {
            Doubled = new Texture(2 * page.Width, 2 * page.Height, () => page.Paint(scale: 2)),
        };
        var size = new Vector2(page.Width, page.Height);
        foreach (var (art, area) in page.Pictures)
        {
            var uvs = Quad.Of(new Vector2(area.Left, area.Bottom) / size, new Vector2(area.Right, area.Top) / size);
            _sprites.Add(art.Name, new Sprite(art.Name, texture, art.Bounds, uvs, art.Slice) { Art = art });
        }
        return texture;
    }
}
