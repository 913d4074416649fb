/*
 * Flattens a figure's enabled atlas sprites into a single artwork. Of records each sprite's art,
 * placement and colour at the time of the call, and the artwork's callback later pastes them from
 * back to front, so moving the figure afterwards does not alter the picture.
 */
using KelEngine.Platform.Scenes;
using SkiaSharp;

namespace KelEngine.Platform.Rendering;

/// <summary>Makes one picture of a figure that is put together from many sprites, sharp at any size.</summary>
public static class Collage
{
    /// <summary>What the figure's atlas sprites show of a frame in the world, by their orders. Masks are ignored.</summary>
    public static Artwork Of(string name, SceneObject figure, Rect frame, int width)
    {
        var height = (int)MathF.Ceiling(width * frame.Height / frame.Width);
        var toPixels = ToPixels(frame, width, height);
        var pieces = figure.FindAllInChildren<SpriteRenderer>()
            .Where(part => part.Enabled && part.Sprite?.Art is not null)
            .OrderBy(part => part.SortKey)
            .Select(part => (Art: part.Sprite!.Art!, Placement: part.Transform.WorldMatrix * toPixels, part.Color))
            .ToArray();

        return new Artwork(name, frame, width, height, canvas =>
        {
            foreach (var (art, placement, color) in pieces)
                Paste(canvas, art, placement, color);
        });
    }

    /// <summary>
    /// Moves the top left corner to the origin and flips y, as the world counts up and pixels count
    /// down: Max.Y becomes row 0 and Min.Y becomes height.
    /// </summary>
    private static Matrix3x2 ToPixels(Rect bounds, int width, int height) =>
        Matrix3x2.CreateTranslation(-bounds.Min.X, -bounds.Max.Y)
        * Matrix3x2.CreateScale(width / bounds.Width, -height / bounds.Height);

    private static void Paste(SKCanvas canvas, Artwork art, Matrix3x2 placement, Color color)
    {
        // Undoes the art's own pixel mapping, so that m leads from its pixels through its units
        // and the world to the collage's pixels.
        Matrix3x2.Invert(ToPixels(art.Bounds, art.Width, art.Height), out var toUnits);
        var m = toUnits * placement;
        using var tint = SKColorFilter.CreateBlendMode(
            (SKColor)new SKColorF(color.R, color.G, color.B, color.A), SKBlendMode.Modulate);
        using var paint = new SKPaint { ColorFilter = tint };
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Concat(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
        // The layer tints the finished piece as a whole, so overlapping shapes within translucent
        // art do not show through each other. White would change nothing and skips that cost.
        if (color != Color.White)
            canvas.SaveLayer(SKRect.Create(art.Width, art.Height), paint);
        art.Paint(canvas);
    }
}
