namespace KelEngine.Platform.UI;

/// <summary>
/// A value from 0 to 1, shown by a filled image and set by dragging. One that is not interactable is a progress bar.
/// </summary>
public sealed class Slider(Image fill) : Selectable, IDragHandler
{
    public event Action<float>? ValueChanged;

    public float Value
    {
        get => fill.FillAmount;
        set
        {
            var former = Value;
            fill.FillAmount = value;
            if (Value != former)
                ValueChanged?.Invoke(Value);
        }
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        var track = fill.RectTransform;
        if (IsHeld && track.TryScreenToLocal(pointer.Position, out var point))
            Value = Maths.InverseLerp(track.Rect.Min.X, track.Rect.Max.X, point.X);
    }
}
