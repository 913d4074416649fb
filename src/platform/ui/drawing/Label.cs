/*
 * Lays out a text, fetches images for its glyphs and draws them as quads, the outline first. Both
 * results are cached: _arrangedFor holds the size that the layout was made for, and _imagesFor
 * what the images were made for. Changing the text or style, or measuring, drops the arrangement,
 * and arranging anew drops the images. Draw must read Layout before PrepareImages, and call that
 * before DrawGlyphs, since these two use _layout and _images as they find them.
 */
using System.Diagnostics.CodeAnalysis;
using KelEngine.Platform.Rendering;
using KelEngine.Platform.Text;

namespace KelEngine.Platform.UI;

/// <summary>
/// Shows a text. It is taken literally unless <see cref="IsRich"/> is set, so players' words cannot smuggle in tags.
/// </summary>
public sealed class Label : Graphic
{
    private readonly TextLayout _layout = new();
    private readonly List<(GlyphImage Face, GlyphImage Outline)> _images = [];
    private string _text = "";
    private TextStyle _style = new(Font.Bold, 24, Anchor.Center);
    private Vector2? _arrangedFor;
    private (int Size, float Outline, int Generation)? _imagesFor;

    [AllowNull]
    public string Text { get => _text; set => Change(ref _text, value ?? ""); }

    public Font Font { get => _style.Font; set => Change(ref _style, _style with { Font = value }); }
    public float FontSize { get => _style.Size; set => Change(ref _style, _style with { Size = value }); }
    public Vector2 Alignment { get => _style.Alignment; set => Change(ref _style, _style with { Alignment = value }); }
    public bool Wraps { get => _style.Wraps; set => Change(ref _style, _style with { Wraps = value }); }
    public TextOverflow Overflow { get => _style.Overflow; set => Change(ref _style, _style with { Overflow = value }); }
    public bool IsRich { get => _style.IsRich; set => Change(ref _style, _style with { IsRich = value }); }

    /// <summary>The outline's thickness in ems; about 0.12 looks bold.</summary>
    public float Outline { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>The text as it lies in the rectangle at present.</summary>
    public TextLayout Layout
    {
        get
        {
            if (_arrangedFor != RectTransform.Size)
            {
                _layout.Arrange(_text, _style, RectTransform.Size);
                (_arrangedFor, _imagesFor) = (RectTransform.Size, null);
            }

            return _layout;
        }
    }

    public override float MeasureWidth() => Measure(float.PositiveInfinity).X;

    public override float MeasureHeight(float width) => Measure(width).Y;

    private protected override void Draw(DrawList list, in Brush brush)
    {
        if (_text.Length == 0)
            return;

        var layout = Layout;
        var toScreen = Matrix3x2.CreateTranslation(RectTransform.Rect.Min) * brush.ToScreen;
        // Alignment shares out the free room: a text 120 wide in a rectangle of 200 starts at 40
        // when centred. The margin of one em allows for outlines and overhanging glyphs before the
        // label is skipped as out of view.
        var corner = (RectTransform.Size - layout.Size) * Alignment;
        var margin = new Vector2(layout.FontSize);
        if (!list.Shows(Quad.Of(corner - margin, corner + layout.Size + margin).Transform(toScreen)))
            return;

        // The length of the matrix's second row is the number of pixels per unit of height, so a
        // size of 24 on a canvas scaled by 2 asks for 48.
        PrepareImages(GlyphAtlas.RasterSize(layout.FontSize * new Vector2(toScreen.M21, toScreen.M22).Length()));
        if (Outline > 0)
        {
            var color = brush.IsShadow ? brush.Color : OutlineColor.WithAlpha(OutlineColor.A * brush.Color.A);
            DrawGlyphs(list, brush with { ToScreen = toScreen, Color = color }, isOutline: true);
        }

        // An outlined text casts its shadow through the outline images alone; a second pass with
        // the faces would darken a half-transparent shadow where the two overlap.
        if (Outline <= 0 || !brush.IsShadow)
            DrawGlyphs(list, brush with { ToScreen = toScreen }, isOutline: false);
    }

    private void Change<T>(ref T target, T value)
    {
        if (SetLayoutInput(ref target, value))
            _arrangedFor = null;
    }

    private Vector2 Measure(float width)
    {
        // Measuring overwrites the layout that Draw reads, so the arrangement is void and the next
        // read of Layout makes it again.
        _arrangedFor = null;
        return _layout.Measure(_text, _style, width);
    }

    private void PrepareImages(int size)
    {
        var atlas = Engine.UI.Glyphs;
        if (_imagesFor == (size, Outline, atlas.Generation))
            return;

        // Noted before the lookups, so if the atlas moves to a new generation during them, the
        // next draw fetches the images again.
        _imagesFor = (size, Outline, atlas.Generation);
        _images.Clear();
        foreach (ref readonly var glyph in _layout.Glyphs)
        {
            // Blank glyphs get an empty entry to keep the indices in step with the layout;
            // DrawGlyphs skips it for its lack of a texture.
            _images.Add(glyph.IsBlank
                ? default
                : (atlas.Get(glyph.font, glyph.id, size, outline: 0), atlas.Get(glyph.font, glyph.id, size, Outline)));
        }
    }

    private void DrawGlyphs(DrawList list, in Brush brush, bool isOutline)
    {
        var glyphs = _layout.Glyphs;
        var fromEms = Matrix3x2.CreateScale(_layout.Narrowing * _layout.FontSize, _layout.FontSize) * brush.ToScreen;

        // A baseline on a whole pixel is crisp, but would make a text that drifts with the world jitter.
        var snaps = brush.IsOverlay && fromEms.M12 == 0;
        for (var i = 0; i < glyphs.Length; i++)
        {
            var image = isOutline ? _images[i].Outline : _images[i].Face;
            if (image.Texture is null)
                continue;

            fromEms.Translation = Vector2.Transform(glyphs[i].position, brush.ToScreen);
            if (snaps)
                fromEms.M32 = MathF.Round(fromEms.M32);

            // A glyph's own colour counts only for the face and takes just its alpha from the
            // brush, so it fades with the label but keeps its hue under a tint.
            var color = !isOutline && !brush.IsShadow && glyphs[i].color is { } own ? own.WithAlpha(brush.Color.A) : brush.Color;
            list.Add(image.Texture, Quad.Of(image.Min, image.Max).Transform(fromEms), image.Uvs, color);
        }
    }
}
