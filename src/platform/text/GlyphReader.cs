/*
 * Walks a string from front to back and adds glyphs to the caller's list, which it empties first.
 * Tags add no glyph but set the font and colour of those that follow. Each glyph keeps its index
 * in the string as given, so the layout can map points to text and back.
 */
using System.Globalization;
using System.Text;

namespace KelEngine.Platform.Text;

/// <summary>
/// Turns a string into glyphs. Rich text knows &lt;b&gt;, &lt;color=#RRGGBB&gt;, their closing tags and a spelled-out \n;
/// anything else is shown as it stands.
/// </summary>
internal static class GlyphReader
{
    private const string COLOR_TAG = "<color=#";
    private const int COLOR_DIGITS = 6;

    public static void Read(string text, in TextStyle style, List<Glyph> glyphs)
    {
        glyphs.Clear();
        var font = style.Font;
        Color? color = null;
        for (var index = 0; index < text.Length;)
        {
            var rest = text.AsSpan(index);
            if (style.IsRich && ReadTag(rest, style.Font, ref font, ref color) is > 0 and var tagLength)
            {
                index += tagLength;
                continue;
            }

            // An unpaired surrogate decodes to the replacement character with a length of 1, so
            // the loop moves on even then.
            Rune.DecodeFromUtf16(rest, out var rune, out var length);
            var codePoint = rune.Value == '\t' ? ' ' : rune.Value;
            if (style.IsRich && rest.StartsWith(@"\n"))
                (codePoint, length) = ('\n', 2);

            // Without it, \r\n counts as a single line break.
            if (codePoint != '\r')
                glyphs.Add(Make(font, codePoint, index, color));

            index += length;
        }
    }

    public static Glyph Make(Font font, int codePoint, int sourceIndex, Color? color)
    {
        // A line break has no id and no width, and the font is not asked for it.
        var (id, advance) = codePoint == '\n' ? default : font.GlyphOf(codePoint);
        return new Glyph
        {
            font = font,
            id = id,
            advance = advance,
            codePoint = codePoint,
            sourceIndex = sourceIndex,
            color = color,
        };
    }

    /// <returns>The length of the tag that the text starts with, or 0.</returns>
    private static int ReadTag(ReadOnlySpan<char> text, Font plain, ref Font font, ref Color? color)
    {
        if (text[0] != '<')
            return 0;

        // Without a '>' IndexOf gives -1, so the slice is empty and matches no tag. Tags do not
        // nest: a closing one goes back to the plain font or to no colour.
        var tag = text[..(text.IndexOf('>') + 1)];
        if (tag is "<b>")
            font = plain.Heavier;
        else if (tag is "</b>")
            font = plain;
        else if (tag is "</color>")
            color = null;
        else if (ReadColor(tag) is { } tagColor)
            color = tagColor;
        else
            return 0;

        return tag.Length;
    }

    /// <summary>
    /// With FF8000 the tag has 8 + 6 + 1 = 15 characters. The length is checked first, which keeps
    /// the slice in range.
    /// </summary>
    private static Color? ReadColor(ReadOnlySpan<char> tag) =>
        tag.Length == COLOR_TAG.Length + COLOR_DIGITS + 1
        && tag.StartsWith(COLOR_TAG)
        && int.TryParse(tag[COLOR_TAG.Length..^1], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var rgb)
            ? Color.Hex(rgb)
            : null;
}
