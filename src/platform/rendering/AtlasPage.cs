/*
 * Packs pictures into pages of limited size and later paints the texels of a page. Pack has each
 * page in turn try to reserve a cell for a picture, which settles the page's pictures and its
 * width and height. Paint relies on that result: it makes one bitmap for each level and fills the
 * cells in parallel, drawing a picture into the largest level, spreading its edges over the gutter
 * and halving the cell down through the smaller levels.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace KelEngine.Platform.Rendering;

/// <summary>One texture of an atlas: where its pictures lie, and the painting of them and their mipmaps.</summary>
internal sealed class AtlasPage
{
    private const int LEVEL_COUNT = SpriteAtlas.SMALLEST_LEVEL + 1;

    // A cell covers whole texels of the smallest mipmap and its picture stays half of one inside, so that no level
    // ever mixes two pictures.
    private const int CELL_STEP = 1 << SpriteAtlas.SMALLEST_LEVEL;
    private const int GUTTER = CELL_STEP / 2;
    private const int LONGEST_SIDE = Texture.MAX_SIZE - 2 * GUTTER;
    private const int COLUMNS = Texture.MAX_SIZE / CELL_STEP;

    /// <summary>How far down each column of cells is taken, in pixels.</summary>
    private readonly int[] _skyline = new int[COLUMNS];

    public List<(Artwork Art, SKRectI Area)> Pictures { get; } = [];

    public int Width { get; private set; }

    public int Height { get; private set; }

    public static List<AtlasPage> Pack(IEnumerable<Artwork> art)
    {
        List<AtlasPage> pages = [new()];
        foreach (var picture in art.OrderByDescending(each => each.Height).ThenBy(each => each.Name, StringComparer.Ordinal))
        {
            // A picture taller than this would fit on no page, and the loop below would add pages
            // without end.
            if (picture is not { Width: > 0 and <= LONGEST_SIDE, Height: > 0 and <= LONGEST_SIDE })
                throw new InvalidDataException($"Art \"{picture.Name}\" cannot be {picture.Width}x{picture.Height} pixels");

            // TryPlace reserves the cell as it answers, so this both searches and places, and
            // stops at the first page with room.
            while (!pages.Exists(page => page.TryPlace(picture)))
                pages.Add(new AtlasPage());
        }
        return pages;
    }

    /// <param name="scale">Texels to each pixel that the art asks for, along a side.</param>
    public SKBitmap[] Paint(int scale)
    {
        var levels = new SKBitmap[LEVEL_COUNT];
        for (var level = 0; level < LEVEL_COUNT; level++)
            levels[level] = Texture.NewBitmap((scale * Width) >> level, (scale * Height) >> level);

        // Cells do not overlap and cover whole texels at each level, so the tasks write to
        // separate parts of the shared bitmaps.
        Parallel.ForEach(Pictures, picture => PaintCell(levels, picture.Art, picture.Area, scale));
        return levels;
    }

    /// <summary>
    /// Adds a gutter on both sides and rounds up to a whole step: 16 pixels need 32 and get 32,
    /// while 20 need 36 and get 48.
    /// </summary>
    private static int CellSize(int pixels) => (pixels + 2 * GUTTER + CELL_STEP - 1) / CELL_STEP * CELL_STEP;

    private bool TryPlace(Artwork art)
    {
        var (columns, height) = (CellSize(art.Width) / CELL_STEP, CellSize(art.Height));
        var (column, top) = (0, int.MaxValue);
        // Picks the run of columns that is free from the smallest depth, and the leftmost of
        // equals. With columns taken down to 48, 48, 0 and 0, a picture two columns wide goes to
        // column 2 at top 0.
        for (var first = 0; first + columns <= COLUMNS; first++)
        {
            var floor = 0;
            for (var i = first; i < first + columns && floor < top; i++)
                floor = Math.Max(floor, _skyline[i]);
            if (floor < top)
                (column, top) = (first, floor);
        }
        if (top + height > Texture.MAX_SIZE)
            return false;

        _skyline.AsSpan(column, columns).Fill(top + height);
        Pictures.Add((art, SKRectI.Create(column * CELL_STEP + GUTTER, top + GUTTER, art.Width, art.Height)));
        Width = Math.Max(Width, (column + columns) * CELL_STEP);
        Height = Math.Max(Height, top + height);
        return true;
    }

    private static void PaintCell(SKBitmap[] levels, Artwork art, SKRectI area, int scale)
    {
        var cell = SKRectI.Create(area.Left - GUTTER, area.Top - GUTTER, CellSize(art.Width), CellSize(art.Height));
        (cell, area) = (Scaled(cell, scale), Scaled(area, scale));
        using (var pixels = Window(levels, 0, area))
        using (var surface = SKSurface.Create(pixels))
        {
            surface.Canvas.Scale(scale);
            art.Paint(surface.Canvas);
        }
        // This has to follow the painting and precede the halving, so that the smaller levels
        // average the repeated edge instead of empty texels.
        ExtendEdges(levels[0], area, cell);

        // Halving with a linear filter averages each two by two texels.
        for (var level = 1; level < LEVEL_COUNT; level++)
        {
            using var larger = Window(levels, level - 1, cell);
            using var smaller = Window(levels, level, cell);
            larger.ScalePixels(smaller, new SKSamplingOptions(SKFilterMode.Linear));
        }
    }

    private static SKRectI Scaled(SKRectI area, int scale) =>
        new(scale * area.Left, scale * area.Top, scale * area.Right, scale * area.Bottom);

    /// <summary>
    /// The pixmap points into the bitmap's own memory, so drawing on it changes the page. It keeps
    /// the row length of the whole page, and the area's edges must divide evenly at the level.
    /// </summary>
    private static SKPixmap Window(SKBitmap[] levels, int level, SKRectI area)
    {
        var bitmap = levels[level];
        var info = bitmap.Info.WithSize(area.Width >> level, area.Height >> level);
        return new SKPixmap(info, bitmap.GetAddress(area.Left >> level, area.Top >> level), bitmap.RowBytes);
    }

    /// <summary>Repeats a picture's outermost pixels across its gutter, so that tiles and bars keep solid edges.</summary>
    private static void ExtendEdges(SKBitmap page, SKRectI area, SKRectI cell)
    {
        // Treats a texel as one uint and a row as Width of them, which needs four bytes a texel
        // and no padding between rows.
        var pixels = MemoryMarshal.Cast<byte, uint>(page.GetPixelSpan());
        var stride = page.Width;
        for (var y = area.Top; y < area.Bottom; y++)
        {
            var row = pixels.Slice(y * stride, stride);
            row[cell.Left..area.Left].Fill(row[area.Left]);
            row[area.Right..cell.Right].Fill(row[area.Right - 1]);
        }
        // Copies rows that are already extended sideways, which fills the corners too. For a
        // picture in rows 8 to 27, row 3 repeats row 8 and row 40 repeats row 27.
        for (var y = cell.Top; y < cell.Bottom; y++)
        {
            var nearest = Math.Clamp(y, area.Top, area.Bottom - 1);
            if (nearest != y)
                pixels.Slice(nearest * stride + cell.Left, cell.Width).CopyTo(pixels[(y * stride + cell.Left)..]);
        }
    }
}
