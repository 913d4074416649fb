using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace KelEngine.Platform.Rendering;

/// <summary>One frame as textured quads from back to front, in screen pixels from the bottom left corner.</summary>
public sealed class DrawList
{
    private readonly List<DrawBatch> _batches = new(256);
    private Vertex[] _vertices = new Vertex[4 * 2048];
    private int _worldBatchCount;
    private Vector2 _visibleMin;
    private Vector2 _visibleMax;

    /// <summary>The texture of the last batch while more quads can join it.</summary>
    private Texture? _openTexture;

    public Vector2 Size { get; private set; }

    public Color Background { get; private set; }

    /// <summary>The share of the screen's resolution that the world is drawn at. Overlays always get all of it.</summary>
    public float RenderScale { get; private set; }

    public int QuadCount { get; private set; }

    /// <summary>Four for each quad.</summary>
    public ArraySegment<Vertex> Vertices => new(_vertices, 0, 4 * QuadCount);

    public ReadOnlySpan<DrawBatch> World => CollectionsMarshal.AsSpan(_batches)[.._worldBatchCount];

    public ReadOnlySpan<DrawBatch> Overlay => CollectionsMarshal.AsSpan(_batches)[_worldBatchCount..];

    /// <summary>The rectangle that the next quads are cut to. Whoever sets it puts the former value back.</summary>
    public Rect? Clip
    {
        get;
        set
        {
            if (field != value)
                _openTexture = null;
            field = value;
            _visibleMin = Vector2.Max(Vector2.Zero, value?.Min ?? Vector2.Zero);
            _visibleMax = Vector2.Min(Size, value?.Max ?? Size);
        }
    }

    internal MaskState Mask
    {
        get;
        set
        {
            if (field != value)
                _openTexture = null;
            field = value;
        }
    }

    /// <summary>Whether any of a quad's bounds is on the screen and within the clip.</summary>
    public bool Shows(in Quad corners) =>
        Vector2.LessThanAll(corners.Min, _visibleMax) && Vector2.GreaterThanAll(corners.Max, _visibleMin);

    public bool Add(Sprite sprite, in Matrix3x2 toScreen, Color color) =>
        Add(sprite.Texture, sprite.Corners.Transform(toScreen), sprite.Uvs, color);

    /// <summary>Adds a quad, unless it is transparent or out of sight, and says whether it did.</summary>
    public bool Add(Texture texture, in Quad corners, in Quad uvs, Color color)
    {
        if (color.A <= 0 || !Shows(corners))
            return false;

        if (texture != _openTexture)
        {
            _batches.Add(new DrawBatch(texture, Mask, Clip, QuadCount, 0));
            _openTexture = texture;
        }
        if (4 * QuadCount == _vertices.Length)
            Array.Resize(ref _vertices, 2 * _vertices.Length);

        var packed = Premultiply(color);
        var vertices = _vertices.AsSpan(4 * QuadCount++, 4);
        vertices[0] = new Vertex(corners.A, uvs.A, packed);
        vertices[1] = new Vertex(corners.B, uvs.B, packed);
        vertices[2] = new Vertex(corners.C, uvs.C, packed);
        vertices[3] = new Vertex(corners.D, uvs.D, packed);
        CollectionsMarshal.AsSpan(_batches)[^1].QuadCount++;
        return true;
    }

    internal void Begin(Vector2 size, Color background, float renderScale)
    {
        (Size, Background, RenderScale) = (size, background, renderScale);
        (QuadCount, _worldBatchCount, _openTexture) = (0, 0, null);
        (Clip, Mask) = (null, default);
        _batches.Clear();
    }

    internal void BeginOverlay() => (_worldBatchCount, _openTexture) = (_batches.Count, null);

    private static uint Premultiply(Color color)
    {
        var channels = Vector4.ClampNative(new Vector4(color.R, color.G, color.B, 1), Vector4.Zero, Vector4.One).AsVector128();
        var whole = Vector128.ConvertToInt32Native(channels * (float.MinNative(color.A, 1) * 255) + Vector128.Create(0.5f));
        return (uint)(whole[0] | whole[1] << 8 | whole[2] << 16 | whole[3] << 24);
    }
}
