using KelEngine.Platform.Rendering;

namespace KelEngine.Platform.UI;

/// <summary>Something that a canvas draws in its object's rectangle.</summary>
public abstract class Graphic : UIComponent, ILayoutContent
{
    private Color _tintFrom = Color.White;
    private Color _tintTo = Color.White;
    private double _tintStart;
    private float _tintSeconds;

    public Color Color { get; set; } = Color.White;

    public DropShadow? Shadow { get; set; }

    /// <summary>Stops the pointer from reaching what lies behind. A control does that without it.</summary>
    public bool RaycastTarget { get; set; }

    /// <summary>Multiplies the colour, so that a control can show its state without touching it.</summary>
    public Color Tint =>
        _tintSeconds > 0 ? Color.Lerp(_tintFrom, _tintTo, (float)(Time.UnscaledNow - _tintStart) / _tintSeconds) : _tintTo;

    public void CrossFadeTint(Color tint, float seconds) =>
        (_tintFrom, _tintTo, _tintStart, _tintSeconds) = (Tint, tint, Time.UnscaledNow, seconds);

    public virtual float MeasureWidth() => 0;

    public virtual float MeasureHeight(float width) => 0;

    internal void Render(DrawList list, in Matrix3x2 toScreen, float alpha, bool isOverlay)
    {
        var color = Color * Tint;
        color = color.WithAlpha(color.A * alpha);
        if (color.A <= 0)
            return;

        if (Shadow is { Enabled: true } shadow)
        {
            var shifted = Matrix3x2.CreateTranslation(shadow.Offset) * toScreen;
            Draw(list, new Brush(shifted, shadow.Color.WithAlpha(shadow.Color.A * color.A), IsShadow: true, isOverlay));
        }

        Draw(list, new Brush(toScreen, color, IsShadow: false, isOverlay));
    }

    private protected abstract void Draw(DrawList list, in Brush brush);

    private protected readonly record struct Brush(Matrix3x2 ToScreen, Color Color, bool IsShadow, bool IsOverlay);
}
