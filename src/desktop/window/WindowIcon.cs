/*
 * Paints the embedded SVG into a bitmap, then hands that to SDL as the window's icon. Paint needs
 * no window, so it can run in the background before there is one.
 */
using KelEngine.Platform.Rendering;
using SkiaSharp;

namespace Wildkin.Desktop.Window;

/// <summary>The picture that stands for the window in title bars and task switchers.</summary>
internal static class WindowIcon
{
    public static SKBitmap Paint()
    {
        using var svg = new StreamReader(typeof(WindowIcon).Assembly.GetManifestResourceStream("icon.svg")!);
        var art = new Artwork("icon", svg.ReadToEnd());
        var bitmap = new SKBitmap(art.Width, art.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        art.Paint(canvas);
        return bitmap;
    }

    public static void Apply(nint window, SKBitmap icon)
    {
        // The masks name bytes in little-endian order, so 0xFF is the first byte, red, as in
        // Rgba8888. SDL copies the picture into the icon, so the surface can go at once, but the
        // bitmap must live until then.
        var surface = Sdl.CreateSurface(
            icon.GetPixels(), icon.Width, icon.Height, 32, icon.RowBytes, 0xFF, 0xFF00, 0xFF0000, 0xFF000000);
        Sdl.SetWindowIcon(window, surface);
        Sdl.FreeSurface(surface);
    }
}
