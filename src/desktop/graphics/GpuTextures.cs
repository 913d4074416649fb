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

    /// <summary>MonoGame uploads from arrays only, so pixels pass through this one a band at a time.</summary>
    private readonly byte[] _band = new byte[64 * Texture.MaxSize * sizeof(uint)];

    public Texture2D Get(Texture texture)
    {
        bool isDirty = texture.TakeDirtyRows(out int top, out int height);
        if (!_copies.TryGetValue(texture, out var copy))
            _copies.Add(texture, copy = Copy(texture));
        else if (isDirty)
            Upload(copy, 0, texture.Bitmap, top, top + height);
        return copy;
    }

    private Texture2D Copy(Texture texture)
    {
        var levels = texture.Levels;
        var copy = new Texture2D(device, texture.Width, texture.Height, mipmap: levels.Count > 1, SurfaceFormat.Color);
        for (int level = 0; level < levels.Count; level++)
            Upload(copy, level, levels[level], 0, levels[level].Height);
        texture.ReleasePixels();
        return copy;
    }

    private void Upload(Texture2D copy, int level, SKBitmap source, int top, int bottom)
    {
        var (width, stride) = (source.Width, source.RowBytes);
        while (top < bottom)
        {
            int rows = Math.Min(bottom - top, _band.Length / stride);
            source.GetPixelSpan().Slice(top * stride, rows * stride).CopyTo(_band);
            copy.SetData(level, new Rectangle(0, top, width, rows), _band, 0, rows * stride);
            top += rows;
        }
    }
}
