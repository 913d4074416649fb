using KelEngine.Platform.Rendering;
using SkiaSharp;

namespace KelEngine.Platform.Text;

/// <summary>
/// Rasterises glyphs at the size they have on the screen, when they are first shown, and packs them on shelves.
/// </summary>
internal sealed class GlyphAtlas
{
    private const int PAGE_SIZE = 1024;
    private const int LEAST_PAGE_BUDGET = 6;
    private const int MARGIN = 1;
    private const int LARGEST_SIZE = 256;

    private readonly Dictionary<Key, GlyphImage> _images = [];
    private readonly List<Texture> _pages = [];
    private int _pageBudget = LEAST_PAGE_BUDGET;
    private bool _isFresh;
    private int _page;
    private int _shelfLeft;
    private int _shelfTop;
    private int _shelfHeight;

    /// <summary>Goes up whenever the images handed out so far become void.</summary>
    public int Generation { get; private set; }

    /// <summary>Sizes get coarser as they grow, so that a zooming text does not need new images in every frame.</summary>
    public static int RasterSize(float pixelsPerEm)
    {
        var step = pixelsPerEm switch { <= 32 => 1, <= 64 => 4, <= 128 => 8, _ => 32 };
        return Math.Clamp((int)MathF.Ceiling(pixelsPerEm / step - 0.25f) * step, 4, LARGEST_SIZE);
    }

    /// <param name="outline">How far the shape is grown all round, in ems.</param>
    public GlyphImage Get(Font font, ushort glyph, int size, float outline)
    {
        var key = new Key(font, glyph, size, outline);
        if (!_images.TryGetValue(key, out var image))
            _images[key] = image = Rasterise(key);
        return image;
    }

    /// <summary>Starts afresh once old sizes have piled up. Call between frames only.</summary>
    public void Trim()
    {
        // What one frame has drawn since a fresh start is all in use, and must not bring on the next.
        if (_isFresh)
            _pageBudget = Math.Max(LEAST_PAGE_BUDGET, 2 * _page);

        _isFresh = _page >= _pageBudget;
        if (!_isFresh)
            return;

        foreach (var page in _pages)
        {
            page.Bitmap.Erase(SKColors.Transparent);
            page.MarkDirty(0, PAGE_SIZE);
        }

        _images.Clear();
        (_page, _shelfLeft, _shelfTop, _shelfHeight) = (0, 0, 0, 0);
        Generation++;
    }

    private GlyphImage Rasterise(Key key)
    {
        using var shape = key.Font.ShapeOf(key.Glyph, key.Size);
        if (shape.IsEmpty)
            return default;

        var growth = key.Outline * key.Size;
        var bounds = SKRectI.Ceiling(SKRect.Inflate(shape.Bounds, growth + MARGIN, growth + MARGIN), outwards: true);
        var (page, left, top) = Reserve(bounds.Width, bounds.Height);

        using var canvas = new SKCanvas(page.Bitmap);
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
        canvas.Translate(left - bounds.Left, top - bounds.Top);
        canvas.DrawPath(shape, paint);
        if (growth > 0)
        {
            (paint.Style, paint.StrokeWidth) = (SKPaintStyle.Stroke, 2 * growth);
            canvas.DrawPath(shape, paint);
        }

        page.MarkDirty(top, bounds.Height);
        return new GlyphImage(
            page,
            new Vector2(bounds.Left, -bounds.Bottom) / key.Size,
            new Vector2(bounds.Right, -bounds.Top) / key.Size,
            Quad.Of(new Vector2(left, top + bounds.Height) / PAGE_SIZE, new Vector2(left + bounds.Width, top) / PAGE_SIZE));
    }

    private (Texture Page, int Left, int Top) Reserve(int width, int height)
    {
        if (_shelfLeft + width > PAGE_SIZE)
            (_shelfLeft, _shelfTop, _shelfHeight) = (0, _shelfTop + _shelfHeight, 0);
        if (_shelfTop + height > PAGE_SIZE)
            (_page, _shelfLeft, _shelfTop, _shelfHeight) = (_page + 1, 0, 0, 0);
        if (_page == _pages.Count)
            _pages.Add(new Texture(PAGE_SIZE, PAGE_SIZE));

        _shelfLeft += width;
        _shelfHeight = Math.Max(_shelfHeight, height);
        return (_pages[_page], _shelfLeft - width, _shelfTop);
    }

    private readonly record struct Key(Font Font, ushort Glyph, int Size, float Outline);
}
