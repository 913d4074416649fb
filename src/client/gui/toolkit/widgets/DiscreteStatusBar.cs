namespace KelEngine.GUI;

/// <summary>Shows as many of its images as its value says, each at its place in the full bar.</summary>
public sealed class DiscreteStatusBar : GeneralStatusBar
{
    public Image[] images = [];

    private int _currValue;

    public int Value
    {
        get => _currValue;
        set
        {
            if (value > images.Length)
                return;

            for (var i = 0; i < images.Length; i++)
                images[i].Enabled = i < value;
            _currValue = value;
        }
    }

    protected override void OnFirstFrame()
    {
        var (value, layout) = (Value, Object.Get<LayoutGroup>());
        Value = images.Length;
        layout.RectTransform.RebuildLayout();
        layout.RectTransform.SizeDelta = layout.RectTransform.Size;
        layout.Enabled = false;
        Value = value;
    }
}
