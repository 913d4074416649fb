using KelEngine.Platform;
using SkiaSharp;

namespace Wildkin.Testing;

/// <summary>The pixels of one frame, addressed like the engine's screen: from the bottom left corner.</summary>
public sealed class Screenshot(SKBitmap bitmap) : IDisposable
{
    public int Width => bitmap.Width;

    public int Height => bitmap.Height;

    public Color this[float x, float y]
    {
        get
        {
            var pixel = (SKColorF)bitmap.GetPixel((int)x, Height - 1 - (int)y);
            return new Color(pixel.Red, pixel.Green, pixel.Blue);
        }
    }

    public bool Shows(Color color, float x, float y, float tolerance = 0.04f) => Difference(this[x, y], color) <= tolerance;

    /// <summary>How many pixels of an area have about this colour.</summary>
    public int Count(Color color, Rect area, float tolerance = 0.04f) =>
        Pixels(area).Count(pixel => Shows(color, pixel.X, pixel.Y, tolerance));

    /// <summary>The share of the pixels that differ plainly from another picture of the same size.</summary>
    public float DifferenceFrom(Screenshot other) =>
        Pixels(new Rect(0, 0, Width, Height)).Count(pixel => !Shows(other[pixel.X, pixel.Y], pixel.X, pixel.Y, 0.15f))
        / (float)(Width * Height);

    /// <summary>Writes <c>artifacts/screens/NAME.png</c> for a person to look at.</summary>
    public void Save(string name)
    {
        var artifacts = new DirectoryInfo(AppContext.BaseDirectory);
        while (artifacts.Name != "artifacts")
            artifacts = artifacts.Parent ?? throw new DirectoryNotFoundException("The tests do not run below artifacts/");

        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(Path.Combine(artifacts.CreateSubdirectory("screens").FullName, name + ".png"), png.ToArray());
    }

    public void Dispose() => bitmap.Dispose();

    private static float Difference(Color a, Color b) =>
        Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B)));

    private static IEnumerable<(int X, int Y)> Pixels(Rect area) =>
        from y in Enumerable.Range((int)area.Min.Y, (int)area.Size.Y)
        from x in Enumerable.Range((int)area.Min.X, (int)area.Size.X)
        select (x, y);
}
