/*
 * Builds atlases from SVG art, some of it read from files, and looks at single texels to check
 * placement, padding between neighbours, mipmaps and the doubled page. `Solid` makes one-coloured
 * pieces named after their colour, so a test can find a sprite by the colour it expects. `Texel`
 * maps a fraction of a sprite to a pixel of the chosen mipmap level. The remaining tests cover the
 * refusal of faulty art and the way of a texture through PNG and back.
 */
using KelEngine.Platform.Rendering;
using SkiaSharp;
using Wildkin.Testing;

namespace KelEngine.Platform.Tests.Rendering;

public sealed class SpriteAtlasTests
{
    [Fact]
    public void AFileGivesItsSpriteANameAPivotAndASlice()
    {
        using var folder = new TemporaryFolder();
        Directory.CreateDirectory(Path.Combine(folder.Path, "ui"));
        File.WriteAllText(Path.Combine(folder.Path, "ui", "flag.svg"), """
            <svg xmlns="http://www.w3.org/2000/svg" width="40" height="80" viewBox="-1 -6 4 8" data-slice="1 2 0.5 3">
              <rect x="-1" y="-6" width="4" height="4" fill="#f00" opacity="0.5"/>
            </svg>
            """);

        var sprite = SpriteAtlas.Load(folder.Path).Find("ui/flag")!;

        // The origin of the viewBox becomes the pivot and the y axis turns upwards: y from -6 to 2
        // in the file becomes -2 to 6 in the sprite.
        Assert.Equal(new Rect(-1, -2, 4, 8), sprite.Bounds);
        Assert.Equal(new SpriteSlice(1, 2, 0.5f, 3), sprite.Slice);
        // Fractions count from the bottom, so 0.9 hits the half-transparent square in the upper
        // half and 0.1 the empty lower half.
        Assert.Equal(new SKColor(255, 0, 0, 128), Texel(sprite, new Vector2(0.9f, 0.9f)));
        Assert.Equal(0, Texel(sprite, new Vector2(0.9f, 0.1f)).Alpha);
    }

    [Fact]
    public void NoMipmapMixesNeighboursEvenAcrossPages()
    {
        var random = new Random(1);
        // The list must be fixed here: a lazy query would draw new random colours on each pass,
        // and the later lookups by colour would fail.
        var colors = Enumerable.Range(0, 60).Select(_ => new SKColor((uint)random.Next()).WithAlpha(255)).ToList();
        var atlas = new SpriteAtlas(colors.Select((color, i) =>
            i < 2 ? Solid(color, 2100, 2100) : Solid(color, random.Next(1, 300), random.Next(1, 300))));

        // The two pieces of 2100 by 2100 force a second page.
        Assert.Equal(2, atlas.Pages.Count);
        foreach (var color in colors)
        {
            // A filtered sample at a sprite's edge reads up to half a texel beyond it.
            var sprite = atlas.Find(color.ToString())!;
            for (var level = 0; level <= SpriteAtlas.SMALLEST_LEVEL; level++)
            {
                // Fractions (0, 1) and (1, 0) are opposite corners. The shift of 0.49 texel
                // applies to both axes and to the texels of the level at hand, so the smallest
                // level needs the widest border in full-size pixels.
                Assert.Equal(color, Texel(sprite, Vector2.UnitY, level, beyond: -0.49f));
                Assert.Equal(color, Texel(sprite, Vector2.UnitX, level, beyond: 0.49f));
            }
        }
    }

    /// <summary>
    /// In turn: no viewBox, a height that is no number, a side that is too long, and text that is
    /// not XML.
    /// </summary>
    [Theory]
    [InlineData("""<svg width="8" height="8"/>""")]
    [InlineData("""<svg width="8" height="wide" viewBox="0 0 1 1"/>""")]
    [InlineData("""<svg width="9000" height="8" viewBox="0 0 1 1"/>""")]
    [InlineData("no markup")]
    public void FaultyArtIsNamed(string svg)
    {
        var error = Assert.Throws<InvalidDataException>(() => new SpriteAtlas([new Artwork("animal/tail", svg)]));

        Assert.Contains("animal/tail", error.Message);
    }

    [Fact]
    public void ADoubledPageHoldsTheSamePicturesWithFinerDetail()
    {
        var stripes = TestArt.Sprite("stripes");
        var (plain, doubled) = (stripes.Texture.Bitmap, stripes.Texture.Doubled!.Bitmap);
        var centre = stripes.UvAt(new Vector2(0.5f)) * new Vector2(plain.Width, plain.Height);
        var (x, y) = ((int)centre.X, (int)centre.Y);

        // The two pixels must differ, or the comparison below would also pass on a plain area and
        // prove nothing about position.
        Assert.NotEqual(plain.GetPixel(x, y), plain.GetPixel(x + 1, y));
        // Each plain pixel becomes two: i = 0 and 1 compare with x, 2 and 3 with x + 1.
        Assert.All([0, 1, 2, 3], i => Assert.Equal(plain.GetPixel(x + i / 2, y), doubled.GetPixel(2 * x + i, 2 * y)));
    }

    [Fact]
    public void APictureSurvivesPngAndABadDownloadIsRefused()
    {
        var texture = new Texture(3, 2);
        // A single pixel off the centre of an oblong picture reveals a flip or swapped sides.
        texture.Bitmap.SetPixel(2, 0, SKColors.Teal);
        var png = texture.EncodePng();

        Assert.Equal(texture.Bitmap.Bytes, Texture.Decode(png).Bitmap.Bytes);
        // Cutting 24 bytes takes more than the 12-byte closing chunk. The last entry is a valid
        // PNG that is only one pixel too wide.
        byte[][] faulty = [[], [1, 2, 3], png[..^24], new Texture(Texture.MAX_SIZE + 1, 1).EncodePng()];
        Assert.All(faulty, bytes => Assert.Throws<InvalidDataException>(() => Texture.Decode(bytes)));
    }

    /// <summary>
    /// The colour prints as "#ffrrggbb"; skipping three characters leaves the "rrggbb" that the
    /// fill needs.
    /// </summary>
    private static Artwork Solid(SKColor color, int width, int height) => new(color.ToString(), $"""
        <svg xmlns="http://www.w3.org/2000/svg" width="{width}" height="{height}" viewBox="0 0 {width} {height}">
          <rect width="{width}" height="{height}" fill="#{color.ToString()[3..]}"/>
        </svg>
        """);

    private static SKColor Texel(Sprite sprite, Vector2 fraction, int level = 0, float beyond = 0)
    {
        var bitmap = sprite.Texture.Levels[level];
        var point = sprite.UvAt(fraction) * new Vector2(bitmap.Width, bitmap.Height) + new Vector2(beyond);
        // The cast drops the fraction: an edge at 10 with `beyond` -0.49 gives 9.51 and so reads
        // texel 9, the one outside the edge.
        return bitmap.GetPixel((int)point.X, (int)point.Y);
    }
}
