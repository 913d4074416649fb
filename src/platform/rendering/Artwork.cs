using System.Xml;
using System.Xml.Linq;
using SkiaSharp;

namespace KelEngine.Platform.Rendering;

/// <summary>One SVG picture: the units and pivot of its view box, and the pixels that it is rasterised at.</summary>
public sealed class Artwork
{
    private readonly Action<SKCanvas> _paint;

    /// <exception cref="InvalidDataException">The root element lacks a size or a view box.</exception>
    public Artwork(string name, string svg)
    {
        Name = name;
        try
        {
            var root = XElement.Parse(svg);
            _paint = canvas => PaintSvg(canvas, root);
            var box = Numbers(root, "viewBox", 4);
            Bounds = new Rect(box[0], -box[1] - box[3], box[2], box[3]);
            Width = (int)MathF.Ceiling(Numbers(root, "width", 1)[0]);
            Height = (int)MathF.Ceiling(Numbers(root, "height", 1)[0]);
            if (root.Text("data-slice") is not null && Numbers(root, "data-slice", 4) is var slice)
                Slice = new SpriteSlice(slice[0], slice[1], slice[2], slice[3]);
        }
        catch (Exception error) when (error is XmlException or FormatException)
        {
            throw new InvalidDataException($"Art \"{name}\" cannot be read: {error.Message}", error);
        }
    }

    internal Artwork(string name, Rect bounds, int width, int height, Action<SKCanvas> paint) =>
        (Name, Bounds, Width, Height, _paint) = (name, bounds, width, height, paint);

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The view box with y turned up.</summary>
    public Rect Bounds { get; }

    public SpriteSlice Slice { get; }

    /// <summary>Paints the picture over the rectangle from (0, 0) to its width and height.</summary>
    public void Paint(SKCanvas canvas) => _paint(canvas);

    private void PaintSvg(SKCanvas canvas, XElement root)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.ClipRect(SKRect.Create(Width, Height));
        canvas.Scale(Width / Bounds.Width, Height / Bounds.Height);
        canvas.Translate(-Bounds.Min.X, Bounds.Max.Y);
        try
        {
            new SvgPainter(root, canvas).Paint();
        }
        catch (FormatException error)
        {
            throw new InvalidDataException($"Art \"{Name}\" cannot be drawn: {error.Message}", error);
        }
    }

    private static float[] Numbers(XElement element, string attribute, int count) =>
        element.Numbers(attribute) is { } numbers && numbers.Length == count
            ? numbers
            : throw new FormatException($"{attribute} must hold {count} number(s).");
}
