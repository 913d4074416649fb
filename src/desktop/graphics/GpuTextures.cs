using System.Runtime.CompilerServices;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;
using Texture = KelEngine.Platform.Rendering.Texture;

namespace Wildkin.Desktop.Graphics;

/// <summary>The graphics card's copies of textures: made at first use, kept up to date, and dropped with the original.</summary>
internal sealed class GpuTextures(GraphicsDevice device)
{
    // MonoGame frees the card's memory when a copy is collected.
    private readonly ConditionalWeakTable<Texture, Texture2D> _copies = [];

    private readonly ConditionalWeakTable<Texture, Task> _paintings = [];
    private readonly int _longestSide = OpenGl.LongestTextureSide();

    /// <summary>MonoGame uploads from arrays only, so pixels pass through this one a band at a time.</summary>
    private readonly byte[] _band = new byte[64 * Texture.MAX_SIZE * sizeof(uint)];

    /// <summary>Whether <see cref="Texture.Doubled"/> stands in for a texture, once painted in the background.</summary>
    public bool PrefersDoubled { get; set; }

    public Texture2D Get(Texture texture)
    {
        if (PrefersDoubled && texture.Doubled is { } doubled && IsReady(doubled))
            texture = doubled;

        var isDirty = texture.TakeDirtyRows(out var top, out var height);
        if (!_copies.TryGetValue(texture, out var copy))
            _copies.Add(texture, copy = Copy(texture));
        else if (isDirty)
            Upload(copy, 0, texture.Bitmap, top, top + height);
        return copy;
    }

    private static Task StartPainting(Texture texture) => Task.Run(() => texture.Levels);

    private bool IsReady(Texture texture) =>
        Math.Max(texture.Width, texture.Height) <= _longestSide
        && _paintings.GetValue(texture, StartPainting).IsCompletedSuccessfully;

    private Texture2D Copy(Texture texture)
    {
        var levels = texture.Levels;
        var copy = new Texture2D(device, texture.Width, texture.Height, mipmap: levels.Count > 1, SurfaceFormat.Color);
        for (var level = 0; level < levels.Count; level++)
            Upload(copy, level, levels[level], 0, levels[level].Height);
        texture.ReleasePixels();
        return copy;
    }

    private void Upload(Texture2D copy, int level, SKBitmap source, int top, int bottom)
    {
        var (width, stride) = (source.Width, source.RowBytes);
        while (top < bottom)
        {
            var rows = Math.Min(bottom - top, _band.Length / stride);
            source.GetPixelSpan().Slice(top * stride, rows * stride).CopyTo(_band);
            copy.SetData(level, new Rectangle(0, top, width, rows), _band, 0, rows * stride);
            top += rows;
        }
    }
}
