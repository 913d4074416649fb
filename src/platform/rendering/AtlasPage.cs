using System.Runtime.InteropServices;
using SkiaSharp;

namespace KelEngine.Platform.Rendering;

/// <summary>One texture of an atlas: where its pictures lie, and the painting of them and their mipmaps.</summary>
internal sealed class AtlasPage
{
    private const int LevelCount = SpriteAtlas.SmallestLevel + 1;

    // A cell covers whole texels of the smallest mipmap and its picture stays half of one inside, so that no level
    // ever mixes two pictures.
    private const int CellStep = 1 << SpriteAtlas.SmallestLevel;
    private const int Gutter = CellStep / 2;
    private const int LongestSide = Texture.MaxSize - 2 * Gutter;
    private const int Columns = Texture.MaxSize / CellStep;

    /// <summary>How far down each column of cells is taken, in pixels.</summary>
    private readonly int[] _skyline = new int[Columns];

    public List<(Artwork Art, SKRectI Area)> Pictures { get; } = [];

    public int Width { get; private set; }

    public int Height { get; private set; }

    public static List<AtlasPage> Pack(IEnumerable<Artwork> art)
    {
        List<AtlasPage> pages = [new()];
        foreach (var picture in art.OrderByDescending(each => each.Height).ThenBy(each => each.Name, StringComparer.Ordinal))
        {
            if (picture is not { Width: > 0 and <= LongestSide, Height: > 0 and <= LongestSide })
                throw new InvalidDataException($"Art \"{picture.Name}\" cannot be {picture.Width}x{picture.Height} pixels");

            while (!pages.Exists(page => page.TryPlace(picture)))
                pages.Add(new AtlasPage());
        }
        return pages;
    }

    /// <param name="scale">Texels to each pixel that the art asks for, along a side.</param>
    public SKBitmap[] Paint(int scale)
    {
        var levels = new SKBitmap[LevelCount];
        for (int level = 0; level < LevelCount; level++)
            levels[level] = Texture.NewBitmap((scale * Width) >> level, (scale * Height) >> level);

        Parallel.ForEach(Pictures, picture => PaintCell(levels, picture.Art, picture.Area, scale));
        return levels;
    }

    private static int CellSize(int pixels) => (pixels + 2 * Gutter + CellStep - 1) / CellStep * CellStep;

    private bool TryPlace(Artwork art)
    {
        var (columns, height) = (CellSize(art.Width) / CellStep, CellSize(art.Height));
        var (column, top) = (0, int.MaxValue);
        for (int first = 0; first + columns <= Columns; first++)
        {
            int floor = 0;
            for (int i = first; i < first + columns && floor < top; i++)
                floor = Math.Max(floor, _skyline[i]);
            if (floor < top)
                (column, top) = (first, floor);
        }
        if (top + height > Texture.MaxSize)
            return false;

        _skyline.AsSpan(column, columns).Fill(top + height);
        Pictures.Add((art, SKRectI.Create(column * CellStep + Gutter, top + Gutter, art.Width, art.Height)));
        Width = Math.Max(Width, (column + columns) * CellStep);
        Height = Math.Max(Height, top + height);
        return true;
    }

    private static void PaintCell(SKBitmap[] levels, Artwork art, SKRectI area, int scale)
    {
        var cell = SKRectI.Create(area.Left - Gutter, area.Top - Gutter, CellSize(art.Width), CellSize(art.Height));
        (cell, area) = (Scaled(cell, scale), Scaled(area, scale));
        using (var pixels = Window(levels, 0, area))
        using (var surface = SKSurface.Create(pixels))
        {
            surface.Canvas.Scale(scale);
            art.Paint(surface.Canvas);
        }
        ExtendEdges(levels[0], area, cell);

        // Halving with a linear filter averages each two by two texels.
        for (int level = 1; level < LevelCount; level++)
        {
            using var larger = Window(levels, level - 1, cell);
            using var smaller = Window(levels, level, cell);
            larger.ScalePixels(smaller, new SKSamplingOptions(SKFilterMode.Linear));
        }
    }

    private static SKRectI Scaled(SKRectI area, int scale) =>
        new(scale * area.Left, scale * area.Top, scale * area.Right, scale * area.Bottom);

    private static SKPixmap Window(SKBitmap[] levels, int level, SKRectI area)
    {
        var bitmap = levels[level];
        var info = bitmap.Info.WithSize(area.Width >> level, area.Height >> level);
        return new SKPixmap(info, bitmap.GetAddress(area.Left >> level, area.Top >> level), bitmap.RowBytes);
    }

    /// <summary>Repeats a picture's outermost pixels across its gutter, so that tiles and bars keep solid edges.</summary>
    private static void ExtendEdges(SKBitmap page, SKRectI area, SKRectI cell)
    {
        var pixels = MemoryMarshal.Cast<byte, uint>(page.GetPixelSpan());
        int stride = page.Width;
        for (int y = area.Top; y < area.Bottom; y++)
        {
            var row = pixels.Slice(y * stride, stride);
            row[cell.Left..area.Left].Fill(row[area.Left]);
            row[area.Right..cell.Right].Fill(row[area.Right - 1]);
        }
        for (int y = cell.Top; y < cell.Bottom; y++)
        {
            int nearest = Math.Clamp(y, area.Top, area.Bottom - 1);
            if (nearest != y)
                pixels.Slice(nearest * stride + cell.Left, cell.Width).CopyTo(pixels[(y * stride + cell.Left)..]);
        }
    }
}
