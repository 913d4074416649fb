/*
 * Paints in two passes, so that the world can have a resolution of its own: Paint(DrawList) draws
 * the world batches into a bitmap of Size times RenderScale, stretches that over a bitmap of Size,
 * and draws the overlay on top. Each pass has its own Painter, so mask shapes gathered in one are
 * unknown to the other. Batches are taken in order: one that writes a mask is only remembered, and
 * later ones with the same mask number are cut by it.
 */
using KelEngine.Platform.Rendering;
using SkiaSharp;

namespace Wildkin.Testing;

/// <summary>Paints a draw list without a graphics card, as the window would show it.</summary>
public sealed class Painter
{
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly DrawList _list;
    private readonly SKCanvas _canvas;
    private readonly float _scale;
    private readonly List<DrawBatch> _maskShapes = [];

    private Painter(DrawList list, SKCanvas canvas, SKSizeI size)
    {
        (_list, _canvas, _scale) = (list, canvas, size.Height / list.Size.Y);
        // Skia counts y downwards and the list counts it upwards. Points are scaled first and
        // moved second, although the calls stand the other way round: at height 720 and scale 1, y
        // = 720 lands on 0 and y = 0 on 720.
        canvas.Translate(0, size.Height);
        canvas.Scale(size.Width / list.Size.X, -_scale);
    }

    public static Screenshot Paint(DrawList list)
    {
        var background = new SKColorF(list.Background.R, list.Background.G, list.Background.B);
        using var world = NewBitmap(list.Size * list.RenderScale);
        using (var canvas = new SKCanvas(world))
        {
            canvas.Clear(background);
            new Painter(list, canvas, world.Info.Size).Paint(list.World);
        }

        // Not disposed here, because the returned Screenshot takes it over.
        var screen = NewBitmap(list.Size);
        using (var canvas = new SKCanvas(screen))
        {
            using var image = SKImage.FromBitmap(world);
            canvas.DrawImage(image, screen.Info.Rect, Smooth);
            new Painter(list, canvas, screen.Info.Size).Paint(list.Overlay);
        }
        return new Screenshot(screen);
    }

    private static SKBitmap NewBitmap(Vector2 size) =>
        new((int)MathF.Ceiling(size.X), (int)MathF.Ceiling(size.Y), SKColorType.Rgba8888, SKAlphaType.Premul);

    private void Paint(ReadOnlySpan<DrawBatch> batches)
    {
        foreach (var batch in batches)
        {
            if (batch.Mask.Step == MaskStep.Write)
            {
                _maskShapes.Add(batch);
                continue;
            }

            // Undoes the clip after each batch, and closes the two layers that PaintMasked leaves
            // open, which is what merges them.
            using var restore = new SKAutoCanvasRestore(_canvas);
            if (batch.Clip is { } clip)
                _canvas.ClipRect(new SKRect(clip.Min.X, clip.Min.Y, clip.Max.X, clip.Max.Y));
            if (batch.Mask.Step == MaskStep.None)
                PaintQuads(batch);
            else
                PaintMasked(batch);
        }
    }

    /// <summary>
    /// Needs at least one quad, as Aggregate throws on an empty list. If no shape has the mask's
    /// number, Inside shows nothing and the opposite step shows everything.
    /// </summary>
    private void PaintMasked(DrawBatch batch)
    {
        var corners = _list.Vertices.Slice(4 * batch.FirstQuad, 4 * batch.QuadCount).Select(vertex => vertex.Position).ToList();
        var (min, max) = (corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
        _canvas.ClipRect(new SKRect(min.X - 1, min.Y - 1, max.X + 1, max.Y + 1));
        _canvas.SaveLayer();
        PaintQuads(batch);

        using var cut = new SKPaint { BlendMode = batch.Mask.Step == MaskStep.Inside ? SKBlendMode.DstIn : SKBlendMode.DstOut };
        _canvas.SaveLayer(cut);
        foreach (var shape in _maskShapes.Where(shape => shape.Mask.Number == batch.Mask.Number))
        {
            // A cutoff of 0.5 gives 127, so alpha 126 becomes 0 and 127 becomes 255. The minimum
            // of 1 keeps fully transparent pixels out of the mask even at cutoff 0.
            var cutoff = Math.Max(1, (int)(shape.Mask.AlphaCutoff * 255));
            byte[] table = [.. Enumerable.Range(0, 256).Select(alpha => (byte)(alpha >= cutoff ? 255 : 0))];
            using var allOrNothing = SKColorFilter.CreateTable(table);
            PaintQuads(shape, allOrNothing);
        }
    }

    private void PaintQuads(DrawBatch batch, SKColorFilter? filter = null)
    {
        for (var i = 0; i < batch.QuadCount; i++)
        {
            Vertex[] quad = [.. _list.Vertices.Slice(4 * (batch.FirstQuad + i), 4)];
            var level = batch.Texture.Levels[LevelFor(quad, batch.Texture)];
            using var pixels = level.PeekPixels();
            using var image = SKImage.FromPixels(pixels);
            using var shader = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Smooth);
            using var paint = new SKPaint { Shader = shader, ColorFilter = filter };
            // The fan joins corners 0-1-2 and 0-2-3, so they must run around the quad. Texture
            // coordinates are in pixels of the chosen level.
            using var vertices = SKVertices.CreateCopy(
                SKVertexMode.TriangleFan,
                Array.ConvertAll(quad, vertex => new SKPoint(vertex.Position.X, vertex.Position.Y)),
                Array.ConvertAll(quad, vertex => new SKPoint(vertex.Uv.X * level.Width, vertex.Uv.Y * level.Height)),
                Array.ConvertAll(quad, vertex => Unpremultiply(vertex.Color)));
            _canvas.DrawVertices(vertices, SKBlendMode.Modulate, paint);
        }
    }

    private int LevelFor(Vertex[] quad, Texture texture)
    {
        // The more tightly squeezed of two adjacent edges decides. Before the bias, 256 texels
        // over 64 pixels give log2(4) = 2, and an enlarged texture gives a negative number,
        // clamped to level 0.
        var texelsPerPixel = Math.Max(Density(quad[0], quad[1]), Density(quad[1], quad[2]));
        return (int)Math.Clamp(MathF.Round(MathF.Log2(texelsPerPixel) + SpriteAtlas.LEVEL_BIAS), 0, texture.Levels.Count - 1);

        float Density(Vertex from, Vertex to) =>
            ((to.Uv - from.Uv) * new Vector2(texture.Width, texture.Height)).Length()
            / Math.Max(_scale * Vector2.Distance(from.Position, to.Position), 0.001f);
    }

    private static SKColor Unpremultiply(uint color)
    {
        // SKColor expects colours that are not multiplied by alpha. Channel 64 at alpha 128 gives
        // 64 * 255 / 128 = 127; the minimum of 1 avoids a division by zero.
        var alpha = Math.Max(1, color >> 24);
        return new SKColor(Channel(0), Channel(8), Channel(16), (byte)(color >> 24));

        byte Channel(int shift) => (byte)Math.Min(255, (color >> shift & 0xFF) * 255 / alpha);
    }
}
