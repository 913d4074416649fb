namespace KelEngine.GUI;

/// <summary>A two-position switch whose handle glides to the other side when it is tapped.</summary>
public sealed class GUISwitchToggle : Component, IPressHandler
{
    /// <summary>In canvas units: too little to see.</summary>
    private const float ARRIVAL_DISTANCE = 0.01f;

    /// <summary>The handle and its two markers are siblings with the same anchors.</summary>
    public RectTransform handle = null!;
    public Label handleText = null!;
    public RectTransform leftHandlePosition = null!;
    public RectTransform rightHandlePosition = null!;

    /// <summary>Despite its name, true starts the handle on the right.</summary>
    public bool isLeft = true;

    public string leftHandleText = "L";
    public string rightHandleText = "R";
    public float handleMoveSmoothness = 0.5f;

    private bool? _prevIsLeft;

    public delegate void OnGUISwitchValueChanged(bool isLeft);

    /// <summary>The very first switch raises nothing.</summary>
    public event OnGUISwitchValueChanged? OnValueChanged;

    public bool IsLeft { get; private set; }

    private Vector2 Destination => (IsLeft ? leftHandlePosition : rightHandlePosition).AnchoredPosition;

    protected override void OnCreate()
    {
        if (_prevIsLeft is null)
            Switch(toRight: isLeft, isImmediately: true);
    }

    // Hiding the switch ends its glide, which would leave the handle half way.
    protected override void OnDisable() => handle.AnchoredPosition = Destination;

    public void OnPointerDown(PointerEvent pointer) => Switch(toRight: IsLeft, isImmediately: false);

    public void Switch(bool toRight, bool isImmediately)
    {
        if (_prevIsLeft == !toRight)
            return;

        StopAllRoutines();
        IsLeft = !toRight;
        if (isImmediately)
            handle.AnchoredPosition = Destination;
        else
            StartRoutine(Glide());
        handleText.Text = toRight ? rightHandleText : leftHandleText;

        var isFirstSwitch = _prevIsLeft is null;
        _prevIsLeft = IsLeft;
        if (!isFirstSwitch)
            OnValueChanged?.Invoke(IsLeft);
    }

    private IEnumerable<Wait> Glide()
    {
        while (Vector2.Distance(handle.AnchoredPosition, Destination) > ARRIVAL_DISTANCE)
        {
            handle.AnchoredPosition = Maths.Lerp(handle.AnchoredPosition, Destination, Time.DeltaTime * handleMoveSmoothness);
            yield return Wait.NextFrame;
        }

        handle.AnchoredPosition = Destination;
    }
}
