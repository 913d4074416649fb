using System.Runtime.InteropServices;

namespace KelEngine.Platform.Text;

/// <summary>
/// Breaks a text into lines and places its glyphs in a box. It reuses its lists, so rearranging makes no garbage.
/// </summary>
public sealed class TextLayout
{
    /// <summary>In ems.</summary>
    public const float LINE_HEIGHT = 1.2f;

    private const float SMALLEST_SHRINK = 0.5f;
    private const float NARROWEST_LETTERS = 0.7f;
    private const float SHRINK_STEP = 0.96f;
    private const float SLACK = 0.001f;
    private const char ELLIPSIS = '…';

    private readonly List<Glyph> _source = [];
    private readonly List<Glyph> _placed = [];
    private readonly List<Line> _lines = [];

    public ReadOnlySpan<Glyph> Glyphs => CollectionsMarshal.AsSpan(_placed);

    /// <summary>The style's size, or less where the text had to shrink.</summary>
    public float FontSize { get; private set; }

    /// <summary>The share of their width that the letters keep. Narrow letters are easier to read than tiny ones.</summary>
    public float Narrowing { get; private set; }

    /// <summary>The extent of the arranged lines.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>The point on the baseline after the last glyph.</summary>
    public Vector2 End { get; private set; }

    public bool IsCut { get; private set; }

    /// <summary>The room that a text needs at its full size; only a style that wraps minds the width.</summary>
    public Vector2 Measure(string text, in TextStyle style, float width)
    {
        GlyphReader.Read(text, style, _source);
        return BreakLines(style.Wraps ? width / style.Size : float.PositiveInfinity) * style.Size;
    }

    public void Arrange(string text, in TextStyle style, Vector2 box)
    {
        GlyphReader.Read(text, style, _source);
        FontSize = style.Size;
        Narrow(style is { Overflow: TextOverflow.Shrink, Wraps: false } ? box.X : float.PositiveInfinity);
        var fits = Fits(style, box);
        while (!fits && style.Overflow == TextOverflow.Shrink && FontSize * SHRINK_STEP >= style.Size * SMALLEST_SHRINK)
        {
            FontSize *= SHRINK_STEP;
            fits = Fits(style, box);
        }

        IsCut = !fits && style.Overflow != TextOverflow.Spill;
        Place(style, box);
    }

    /// <summary>The point on the baseline in front of the character at an index of the text.</summary>
    public Vector2 PositionOf(int sourceIndex)
    {
        foreach (ref readonly var glyph in Glyphs)
        {
            if (glyph.sourceIndex >= sourceIndex)
                return glyph.position;
        }

        return End;
    }

    /// <summary>
    /// The index of the gap between characters that is nearest to a point, on the nearest line; null for the end.
    /// </summary>
    public int? IndexAt(Vector2 point)
    {
        point.Y -= Font.CAP_HEIGHT / 2 * FontSize;
        int? nearest = null;
        var least = Distance(End);
        foreach (ref readonly var glyph in Glyphs)
        {
            if (Distance(glyph.position).CompareTo(least) < 0)
                (nearest, least) = (glyph.sourceIndex, Distance(glyph.position));
        }

        return nearest;

        (float, float) Distance(Vector2 gap) => (MathF.Abs(gap.Y - point.Y), MathF.Abs(gap.X - point.X));
    }

    /// <summary>Makes up for half of the width that is lacking, and leaves the rest to a smaller size.</summary>
    private void Narrow(float width)
    {
        var (room, needed) = (width / FontSize, BreakLines(float.PositiveInfinity).X);
        var share = needed > room + SLACK ? room / needed : 1;
        Narrowing = MathF.Max(MathF.Sqrt(share), NARROWEST_LETTERS);
        foreach (ref var glyph in CollectionsMarshal.AsSpan(_source))
            glyph.advance *= Narrowing;
    }

    private bool Fits(in TextStyle style, Vector2 box)
    {
        var extent = BreakLines(style.Wraps ? box.X / FontSize : float.PositiveInfinity);
        return extent.X <= box.X / FontSize + SLACK && _lines.Count <= LinesThatFit(box);
    }

    private int LinesThatFit(Vector2 box) => Math.Max(1, (int)(box.Y / FontSize / LINE_HEIGHT + SLACK));

    /// <summary>Breaks after spaces, and inside a word that is longer than a line. All measures are in ems.</summary>
    private Vector2 BreakLines(float maxWidth)
    {
        _lines.Clear();
        var widest = 0f;
        for (var isLast = false; !isLast;)
        {
            _lines.Add(ReadLine(_lines.Count == 0 ? 0 : _lines[^1].End, maxWidth, out isLast));
            widest = MathF.Max(widest, _lines[^1].Width);
        }

        return new Vector2(widest, _lines.Count * LINE_HEIGHT);
    }

    private Line ReadLine(int start, float maxWidth, out bool isLast)
    {
        isLast = false;
        Line? atLastSpace = null;
        float pen = 0, inked = 0;
        for (var i = start; i < _source.Count; i++)
        {
            var glyph = _source[i];
            if (glyph.codePoint == '\n')
                return new Line(start, i + 1, inked);

            pen += glyph.advance;
            if (glyph.IsBlank)
                atLastSpace = new Line(start, i + 1, inked);
            else if (pen > maxWidth + SLACK && i > start)
                return atLastSpace ?? new Line(start, i, inked);
            else
                inked = pen;
        }

        isLast = true;
        return new Line(start, _source.Count, inked);
    }

    private void Place(in TextStyle style, Vector2 box)
    {
        _placed.Clear();
        var shown = IsCut ? Math.Min(_lines.Count, LinesThatFit(box)) : _lines.Count;
        var height = shown * LINE_HEIGHT * FontSize;
        var top = (box.Y - height) * style.Alignment.Y + height;
        var widest = 0f;
        for (var row = 0; row < shown; row++)
        {
            var line = _lines[row];
            var first = _placed.Count;
            _placed.AddRange(CollectionsMarshal.AsSpan(_source)[line.Start..line.End]);

            var isCutHere = IsCut && (line.Width > box.X / FontSize + SLACK || (row == shown - 1 && shown < _lines.Count));
            var width = (isCutHere ? EndInEllipsis(first, style.Font, box.X / FontSize) : line.Width) * FontSize;
            widest = MathF.Max(widest, width);

            // Capitals, not the whole line, sit in the middle: that is what looks centred on a button.
            var baseline = top - ((row + 0.5f) * LINE_HEIGHT + Font.CAP_HEIGHT / 2) * FontSize;
            var pen = new Vector2((box.X - width) * style.Alignment.X, baseline);
            foreach (ref var glyph in CollectionsMarshal.AsSpan(_placed)[first..])
            {
                glyph.position = pen;
                pen.X += glyph.advance * FontSize;
            }

            End = pen;
        }

        Size = new Vector2(widest, height);
    }

    /// <returns>The width of the shortened line.</returns>
    private float EndInEllipsis(int first, Font font, float maxWidth)
    {
        var ellipsis = GlyphReader.Make(font, ELLIPSIS, sourceIndex: 0, color: null);
        var width = ellipsis.advance *= Narrowing;
        foreach (var glyph in Glyphs[first..])
            width += glyph.advance;

        while (_placed.Count > first && (width > maxWidth || _placed[^1].IsBlank))
        {
            width -= _placed[^1].advance;
            _placed.RemoveAt(_placed.Count - 1);
        }

        _placed.Add(ellipsis);
        return width;
    }

    private readonly record struct Line(int Start, int End, float Width);
}
