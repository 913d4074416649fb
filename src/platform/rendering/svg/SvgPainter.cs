/*
 * Walks an SVG tree and draws it on the canvas, parents before children and in document order.
 * Each call of Paint sets up the element's transform, clip and opacity, works out its style from
 * the inherited one, then goes into its children, follows a link, or draws the path that ShapeOf
 * builds. Canvas changes last until that call returns, while styles pass down as arguments.
 * Anything unknown ends the painting with an exception, which can leave the canvas partly painted.
 */
using System.Xml.Linq;
using SkiaSharp;

namespace KelEngine.Platform.Rendering;

/// <summary>
/// Paints the part of SVG that our art is drawn in: flat shapes, groups, copies and clip paths. It refuses anything else, so
/// that no picture is ever painted wrongly. A general library costs more start-up time and memory than all the pictures.
/// </summary>
internal sealed class SvgPainter(XElement root, SKCanvas canvas)
{
    private static readonly HashSet<string> KnownAttributes =
    [
        "xmlns", "viewBox", "data-slice", "id", "href", "transform", "clip-path", "opacity",
        "d", "x", "y", "width", "height", "cx", "cy", "r", "rx", "ry",
        "fill", "fill-opacity", "stroke", "stroke-opacity", "stroke-width", "stroke-linecap", "stroke-linejoin",
        "stroke-dasharray",
    ];

    /// <summary>Paints in the units of the view box.</summary>
    /// <exception cref="FormatException">The picture is faulty, or uses more of SVG than this knows.</exception>
    public void Paint() => Paint(root, SvgStyle.Initial);

    private void Paint(XElement element, SvgStyle inherited)
    {
        // These are drawn only through links: Find reaches into them for "use" and "clip-path".
        if (element.Name.LocalName is "clipPath" or "defs")
            return;
        if (element.Attributes().FirstOrDefault(each => !KnownAttributes.Contains(each.Name.LocalName)) is { } unknown)
            throw new FormatException($"The attribute {unknown.Name} is not supported.");

        // Undoes the transform, clip and layer of this element on the way out, which is also when
        // the layer is blended onto the canvas.
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Concat(element.Transform());
        // Comes after the transform, so the clip lies in the element's own coordinates. "url(#a)"
        // is cut down to "#a", the form Find compares.
        if (element.Text("clip-path") is { } clip)
            Clip(Find(clip.Replace("url(", "").TrimEnd(')')));
        if (element.Number("opacity") is { } opacity)
        {
            // A layer fades the element as a whole. Fading each shape instead would let
            // overlapping children show through one another.
            using var veil = new SKPaint { ColorF = new SKColorF(0, 0, 0, opacity) };
            canvas.SaveLayer(veil);
        }

        var style = inherited.With(element);
        switch (element.Name.LocalName)
        {
            case "svg" or "g":
                foreach (var child in element.Elements())
                    Paint(child, style);
                break;
            case "use":
                canvas.Translate(element.Number("x") ?? 0, element.Number("y") ?? 0);
                // The copy takes from the "use" element whatever style it does not state itself.
                Paint(Find(element.Text("href")), style);
                break;
            default:
                using (var shape = ShapeOf(element))
                    style.Paint(canvas, shape);
                break;
        }
    }

    private void Clip(XElement clipPath)
    {
        if (clipPath.Elements().ToList() is not [var only])
            throw new FormatException("A clip path must hold one shape.");

        using var shape = ShapeOf(only);
        // The shape's own transform acts first, then that of the clip path. Neither goes through
        // Paint, so both must be applied here.
        shape.Transform(SKMatrix.Concat(clipPath.Transform(), only.Transform()));
        canvas.ClipPath(shape, antialias: true);
    }

    /// <summary>
    /// The first match in document order wins. A null link matches nothing and so ends in the
    /// exception.
    /// </summary>
    private XElement Find(string? link) => root.Descendants().FirstOrDefault(element => "#" + element.Text("id") == link)
        ?? throw new FormatException($"Nothing is called {link}.");

    /// <summary>
    /// Builds the outline in the element's own units, without its transform. The caller must
    /// dispose of the path. Absent numbers count as 0.
    /// </summary>
    private static SKPath ShapeOf(XElement element)
    {
        float Number(string name) => element.Number(name) ?? 0;

        var center = new SKPoint(Number("cx"), Number("cy"));
        // A radius that is absent takes the other's value: rx of 3 alone gives 3 by 3.
        var radii = new SKSize(element.Number("rx") ?? Number("ry"), element.Number("ry") ?? Number("rx"));
        using var builder = new SKPathBuilder();
        switch (element.Name.LocalName)
        {
            case "path":
                return SKPath.ParseSvgPathData(element.Text("d") ?? "") ?? throw new FormatException("A path's data is faulty.");
            case "circle":
                builder.AddCircle(center.X, center.Y, Number("r"));
                break;
            case "ellipse":
                builder.AddOval(SKRect.Inflate(SKRect.Create(center, SKSize.Empty), radii.Width, radii.Height));
                break;
            case "rect":
                var area = SKRect.Create(Number("x"), Number("y"), Number("width"), Number("height"));
                // Radii stop at half the side: a width of 10 turns an rx of 8 into 5.
                builder.AddRoundRect(area, Math.Min(radii.Width, area.Width / 2), Math.Min(radii.Height, area.Height / 2));
                break;
            default:
                throw new FormatException($"The element {element.Name.LocalName} is not supported.");
        }

        return builder.Detach();
    }
}
