/*
 * Checks line breaking, overflow, measuring, rich text and missing glyphs by arranging text in a
 * box and reading the glyphs back. `Arrange` uses a new layout for each call, so nothing carries
 * over between cases. `Lines` rebuilds the visible text from the glyphs, with "|" between lines,
 * which lets a test state its result as one string. The styles are variations of `Plain`, which
 * does not wrap.
 */
using KelEngine.Platform.Text;
using KelEngine.Platform.UI;

namespace KelEngine.Platform.Tests.Text;

public sealed class TextLayoutTests
{
    private static readonly TextStyle Plain = new(Font.Medium, 20, Anchor.TopLeft);

    /// <summary>
    /// A carriage return with a newline is one break, not two. With no width at all each line still
    /// takes one letter, so the layout makes progress and ends.
    /// </summary>
    [Theory]
    [InlineData("one two three", 90, "one two|three")]
    [InlineData("one two three", 60, "one|two|three")]
    [InlineData("mmmmmm", 60, "mmm|mmm")]
    [InlineData("a\r\nb", 500, "a|b")]
    [InlineData("ab", 0, "a|b")]
    public void LinesBreakAtSpacesAndInsideWordsThatAreTooLong(string text, float width, string lines) =>
        Assert.Equal(lines, Lines(Arrange(text, Plain with { Wraps = true }, width, 500)));

    /// <summary>
    /// Shrinking has a lower limit: at 90 the whole name fits in a smaller size, at 30 it is made
    /// smaller and still has to be cut.
    /// </summary>
    [Theory]
    [InlineData(TextOverflow.Spill, 60, "Bartholomew", true)]
    [InlineData(TextOverflow.Cut, 60, "Bart…", true)]
    [InlineData(TextOverflow.Shrink, 90, "Bartholomew", false)]
    [InlineData(TextOverflow.Shrink, 30, "Barthol…", false)]
    public void ALongTextSpillsIsCutOrShrinks(TextOverflow overflow, float width, string shown, bool keepsSize)
    {
        var layout = Arrange("Bartholomew", Plain with { Overflow = overflow }, width, 30);

        Assert.Equal((shown, keepsSize), (Lines(layout), layout.FontSize == Plain.Size));
        Assert.Equal(overflow == TextOverflow.Spill, layout.Size.X > width);
    }

    [Fact]
    public void ALineInHalfTheRoomKeepsMostOfItsHeight()
    {
        var style = Plain with { Overflow = TextOverflow.Shrink };
        // The style does not wrap, so a width of 0 does not restrict the measurement and X is the
        // natural width.
        var half = new TextLayout().Measure("Bartholomew", style, 0).X / 2;

        var layout = Arrange("Bartholomew", style, half, 30);

        // Size alone cannot explain this: at 0.67 of the size the line would be 1.34 times as wide
        // as the room. The letters must be narrowed as well, while the line still fills at least
        // 90% of the room.
        Assert.InRange(layout.FontSize, 0.67f * style.Size, style.Size);
        Assert.InRange(layout.End.X, 0.9f * half, half);
    }

    [Fact]
    public void LinesBelowTheBoxAreCut() =>
        Assert.Equal(
            "one|two…", Lines(Arrange("one two three", Plain with { Wraps = true, Overflow = TextOverflow.Cut }, 60, 50)));

    [Fact]
    public void ATextFitsTheRoomItAskedFor()
    {
        const string TEXT = "The quick brown fox jumps over the lazy dog";
        var style = Plain with { Wraps = true, Overflow = TextOverflow.Shrink };
        // Uneven steps give many fractional widths, where rounding could make the measured room a
        // little too small; that would show as a cut or a smaller size.
        for (var width = 80f; width < 450; width += 7.3f)
        {
            var room = new TextLayout().Measure(TEXT, style, width);
            var layout = Arrange(TEXT, style, room.X, room.Y);
            Assert.Equal((false, style.Size), (layout.IsCut, layout.FontSize));
        }
    }

    [Fact]
    public void TagsCountOnlyInRichText()
    {
        // In this verbatim string \n is a backslash and a letter. Rich text turns the pair into a
        // line break, while an unknown tag, a bad colour and a lone bracket stay visible.
        const string TEXT = @"<b>a</b><color=#FF0000>b</color>c\n<i><color=#red> <";
        var rich = Arrange(TEXT, Plain with { IsRich = true }, 900, 90);

        Assert.Equal(TEXT, Lines(Arrange(TEXT, Plain, 900, 90)));
        Assert.Equal("abc|<i><color=#red> <", Lines(rich));
        // The third glyph proves that the closing tags restore both font and colour.
        Assert.Equal(
            [(Font.Bold, null), (Font.Medium, new Color(1, 0, 0)), (Font.Medium, (Color?)null)],
            rich.Glyphs[..3].ToArray().Select(glyph => (glyph.font, glyph.color)));
    }

    [Fact]
    public void LatinGreekAndCyrillicHaveGlyphsAndAnythingElseGetsOneBox() => Assert.Equal(
        [true, true, true, true, false, false, true],
        Arrange("éΩЖ—漢🐷\uD800", Plain, 900, 90).Glyphs.ToArray().Select(glyph => glyph.id != 0));

    private static TextLayout Arrange(string text, TextStyle style, float width, float height)
    {
        var layout = new TextLayout();
        layout.Arrange(text, style, new Vector2(width, height));
        return layout;
    }

    /// <summary>
    /// Glyphs at the same height form a line, in the order in which they were laid out. Trimming
    /// hides spaces left at a break, so the tests say nothing about those.
    /// </summary>
    private static string Lines(TextLayout layout) => string.Join('|', layout.Glyphs.ToArray()
        .GroupBy(glyph => glyph.position.Y)
        .Select(line => string.Concat(line.Select(glyph => char.ConvertFromUtf32(glyph.codePoint))).Trim()));
}
