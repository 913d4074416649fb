/*
 * Carries the fill and outline settings down the SVG tree and draws a path with them. The painter
 * starts from Initial, calls With once for each element it paints to get a new record, and calls
 * Paint for shapes. Records are not changed on the way, so siblings start from the same style.
 */
using System.Xml.Linq;
using SkiaSharp;

namespace KelEngine.Platform.Rendering;

/// <summary>How a shape is filled and outlined. What an element does not say, it takes from the one around it.</summary>
internal sealed record SvgStyle(
    SKColor Fill, float FillOpacity, SKColor Stroke, float StrokeOpacity, float StrokeWidth,
    SKStrokeCap Cap, SKStrokeJoin Join, float[] Dashes)
{
    public static SvgStyle Initial { get; } =
        new(SKColors.Black, 1, SKColor.Empty, 1, 1, SKStrokeCap.Butt, SKStrokeJoin.Miter, []);

    /// <summary>
    /// A stated opacity replaces the inherited one; the two are not multiplied.
    /// </summary>
    public SvgStyle With(XElement element) => new(
        element.Color("fill") ?? Fill,
        element.Number("fill-opacity") ?? FillOpacity,
        element.Color("stroke") ?? Stroke,
        element.Number("stroke-opacity") ?? StrokeOpacity,
        element.Number("stroke-width") ?? StrokeWidth,
        element.Keyword<SKStrokeCap>("stroke-linecap") ?? Cap,
        element.Keyword<SKStrokeJoin>("stroke-linejoin") ?? Join,
        element.Numbers("stroke-dasharray") ?? Dashes);

    /// <summary>
    /// The fill goes first, so that the outline covers its edge. A dash list of 5, 3, 2 is doubled
    /// to 5, 3, 2, 5, 3, 2.
    /// </summary>
    public void Paint(SKCanvas canvas, SKPath shape)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = Fade(Fill, FillOpacity) };
        canvas.DrawPath(shape, paint);
        if (Stroke.Alpha == 0 || StrokeWidth <= 0)
            return;

        // Skia wants dashes and gaps in pairs, and SVG repeats an odd list.
        using var dashes = Dashes is [] ? null : SKPathEffect.CreateDash([.. Dashes, .. Dashes], phase: 0);
        (paint.Style, paint.Color, paint.PathEffect) = (SKPaintStyle.Stroke, Fade(Stroke, StrokeOpacity), dashes);
        (paint.StrokeWidth, paint.StrokeCap, paint.StrokeJoin) = (StrokeWidth, Cap, Join);
        canvas.DrawPath(shape, paint);
    }

    /// <summary>
    /// Expects an opacity from 0 to 1. A colour of "none" has alpha 0 and stays invisible.
    /// </summary>
    private static SKColor Fade(SKColor color, float opacity) => color.WithAlpha((byte)MathF.Round(color.Alpha * opacity));
}
