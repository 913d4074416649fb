namespace KelEngine.Platform.UI;

/// <summary>A window on a longer content that is anchored to its top or left edge, moved by dragging and by the wheel.</summary>
public sealed class ScrollView(RectTransform content, Axis axis) : UIComponent, IDragHandler
{
    private const float UNITS_PER_NOTCH = 60;

    public RectTransform Content => content;

    /// <summary>
    /// Stretched along the view to the share of the content that is in sight, and hidden when that is all of it.
    /// </summary>
    public Graphic? Thumb { get; init; }

    /// <summary>0 at the left end and 1 at the right.</summary>
    public float HorizontalNormalizedPosition
    {
        get => axis == Axis.Horizontal ? Progress : 0;
        set => Progress = axis == Axis.Horizontal ? value : Progress;
    }

    /// <summary>1 at the top and 0 at the bottom.</summary>
    public float VerticalNormalizedPosition
    {
        get => axis == Axis.Vertical ? 1 - Progress : 1;
        set => Progress = axis == Axis.Vertical ? 1 - value : Progress;
    }

    /// <summary>The way the content moves to show more of its end.</summary>
    private Vector2 Onwards => axis == Axis.Horizontal ? -Vector2.UnitX : Vector2.UnitY;

    private float Range => MathF.Max(0, (content.Size - RectTransform.Size)[(int)axis]);

    private float Offset
    {
        get => Vector2.Dot(content.AnchoredPosition, Onwards);
        set => content.AnchoredPosition = Onwards * Math.Clamp(value, 0, Range);
    }

    private float Progress
    {
        get => Range > 0 ? Offset / Range : 0;
        set => Offset = value * Range;
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (RectTransform.TryScreenToLocal(pointer.Position, out var to)
            && RectTransform.TryScreenToLocal(pointer.Position - pointer.Delta, out var from))
        {
            Offset += Vector2.Dot(to - from, Onwards);
        }
    }

    protected override void OnCreate() => RectTransform.ClipsChildren = true;

    protected override void LateUpdate()
    {
        Offset = MathF.Min(Offset, Range);
        Thumb?.Enabled = Range > 0;
        if (Thumb is not { Enabled: true, RectTransform: var thumb })
            return;

        var length = content.Size[(int)axis];
        var (start, end) = (Offset / length, 1 - (Range - Offset) / length);
        thumb.AnchorMin = axis == Axis.Horizontal ? thumb.AnchorMin with { X = start } : thumb.AnchorMin with { Y = 1 - end };
        thumb.AnchorMax = axis == Axis.Horizontal ? thumb.AnchorMax with { X = end } : thumb.AnchorMax with { Y = 1 - start };
    }

    internal void OnWheel(Vector2 notches) => Offset += (notches.X - notches.Y) * UNITS_PER_NOTCH;
}
