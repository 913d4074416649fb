using SkiaSharp;

namespace KelEngine.Platform.Rendering;

/// <summary>A picture in main memory, as premultiplied RGBA. Row 0 and the UV (0, 0) are at its top left.</summary>
public sealed class Texture
{
    /// <summary>The longest side that every graphics card takes.</summary>
    public const int MAX_SIZE = 4096;

    private readonly Func<SKBitmap[]>? _paint;
    private readonly Lock _gate = new();
    private SKBitmap[]? _levels;
    private int _dirtyTop = int.MaxValue;
    private int _dirtyBottom;

    /// <summary>Makes a transparent texture to draw into.</summary>
    public Texture(int width, int height)
    {
        (Width, Height) = (width, height);
        _levels = [NewBitmap(width, height)];
    }

    /// <summary>Makes a texture whose levels are painted when they are first needed.</summary>
    internal Texture(int width, int height, Func<SKBitmap[]> paint) => (Width, Height, _paint) = (width, height, paint);

    public int Width { get; }

    public int Height { get; }

    /// <summary>The same picture with sides twice as long, for large screens, where it comes from vector art.</summary>
    public Texture? Doubled { get; internal init; }

    /// <summary>The full-size picture. Call <see cref="MarkDirty"/> after drawing into it.</summary>
    public SKBitmap Bitmap => Levels[0];

    /// <summary>The picture followed by its mipmaps, if it has any, each half the size of the one before.</summary>
    public IReadOnlyList<SKBitmap> Levels
    {
        get
        {
            lock (_gate)
                return _levels ??= _paint!();
        }
    }

    /// <exception cref="InvalidDataException">The bytes are no picture, or too large a one.</exception>
    public static Texture Decode(ReadOnlySpan<byte> bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data) ?? throw new InvalidDataException("The data is not a picture");
        var (width, height) = (codec.Info.Width, codec.Info.Height);
        if (width > MAX_SIZE || height > MAX_SIZE)
            throw new InvalidDataException($"The picture is too large: {width}x{height}");

        var texture = new Texture(width, height);
        if (codec.GetPixels(texture.Bitmap.Info, texture.Bitmap.GetPixels()) != SKCodecResult.Success)
            throw new InvalidDataException("The picture is damaged");
        return texture;
    }

    public byte[] EncodePng()
    {
        using var data = Bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>Says that these rows have changed, so that the graphics card gets them again.</summary>
    public void MarkDirty(int top, int height)
    {
        _dirtyTop = Math.Min(_dirtyTop, Math.Max(top, 0));
        _dirtyBottom = Math.Max(_dirtyBottom, Math.Min(top + height, Height));
    }

    /// <summary>Hands over the band of rows that has changed since the last call.</summary>
    public bool TakeDirtyRows(out int top, out int height)
    {
        (top, height) = (_dirtyTop, _dirtyBottom - _dirtyTop);
        (_dirtyTop, _dirtyBottom) = (int.MaxValue, 0);
        return height > 0;
    }

    /// <summary>Frees the pixels, if they can be painted again. For use once the graphics card has its copy.</summary>
    public void ReleasePixels()
    {
        lock (_gate)
        {
            if (_paint is null || _levels is null)
                return;

            foreach (var level in _levels)
                level.Dispose();
            _levels = null;
        }
    }

    // Asked for as zeros rather than erased, the pixels cost neither time nor memory until they are painted.
    internal static SKBitmap NewBitmap(int width, int height) =>
        new(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul), SKBitmapAllocFlags.ZeroPixels);
}
