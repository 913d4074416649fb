using SkiaSharp;

namespace KelEngine.Platform.Text;

/// <summary>One weight of the built-in typeface. Its measures are in ems, so they hold at every size.</summary>
public sealed class Font
{
    public const float CAP_HEIGHT = 0.711f;

    private const float MEASURING_SIZE = 256;

    private readonly SKFont _measuringFont;
    private readonly Dictionary<int, (ushort Id, float Advance)> _glyphs = [];

    private Font(string weight)
    {
        using var file = typeof(Font).Assembly.GetManifestResourceStream($"fonts/{weight}.ttf")!;
        using var data = SKData.Create(file);
        _measuringFont = new SKFont(SKTypeface.FromData(data), MEASURING_SIZE)
        {
            Hinting = SKFontHinting.None,
            LinearMetrics = true,
            Subpixel = true,
        };
    }

    public static Font Medium { get; } = new("Medium");
    public static Font Bold { get; } = new("Bold");
    public static Font Black { get; } = new("Black");

    internal Font Heavier => this == Medium ? Bold : Black;

    /// <summary>A character that the typeface lacks gets glyph 0, which is a box.</summary>
    internal (ushort Id, float Advance) GlyphOf(int codePoint)
    {
        if (_glyphs.TryGetValue(codePoint, out var glyph))
            return glyph;

        var id = _measuringFont.GetGlyph(codePoint);
        return _glyphs[codePoint] = (id, _measuringFont.MeasureText([id]) / MEASURING_SIZE);
    }

    /// <summary>The glyph's contour with its origin on the baseline and y down.</summary>
    internal SKPath ShapeOf(ushort glyph, float pixelsPerEm)
    {
        var shape = _measuringFont.GetGlyphPath(glyph) ?? new SKPath();
        shape.Transform(SKMatrix.CreateScale(pixelsPerEm / MEASURING_SIZE, pixelsPerEm / MEASURING_SIZE));
        return shape;
    }
}
