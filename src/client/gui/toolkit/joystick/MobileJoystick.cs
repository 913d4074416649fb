/*
 * Keeps a direction vector that callers read through GetInputDirection and GetInputMagnitude. The
 * pointer handlers feed it, and a dynamic joystick also polls the touches in Update, latches onto
 * one finger, moves the panel to it and follows it until it lifts. Both ways lead to OnDrag, which
 * computes the vector and places the knob, or to ResetJoystick, which zeroes the vector and
 * centres the knob.
 */
using KelEngine.Platform.Input;

namespace KelEngine.GUI;

/// <summary>A ring with a knob that turns a finger into a direction. It sits still, or appears wherever a touch begins.</summary>
public sealed class MobileJoystick : Component, IPressHandler, IDragHandler
{
    public bool joystickStaysInFixedPosition;
    public bool dynamicPosition;

    /// <summary>A released dynamic joystick goes back to its place instead of hiding.</summary>
    public bool returnsOnInitialPosition;

    /// <summary>The ring's size divided by this is how far the knob travels.</summary>
    public float joystickHandleDistance = 4;

    public Image bgImage = null!;
    public Image joystickKnobImage = null!;
    public RectTransform joystickPanel = null!;

    private Vector2 _inputVector;
    /// <summary>
    /// The offset before it is cut to the ring, so its length may exceed 1; GetInputMagnitude
    /// clamps it.
    /// </summary>
    private Vector2 _unNormalizedInput;
    private Vector2 _initialPosition;
    /// <summary>
    /// Null while no finger is followed; only a dynamic joystick sets it.
    /// </summary>
    private int? _touchFingerId;
    private List<Image> _joystickImages = [];

    protected override void OnCreate()
    {
        _joystickImages = joystickPanel.Object.FindAllInChildren<Image>();
        // Comes before the reset, which may move the panel to the position recorded here.
        SetReturnPosition(joystickPanel);
        ResetJoystick();
    }

    protected override void Update()
    {
        if (!dynamicPosition)
            return;

        // A finger that has just landed wins over one already down, but neither matters while
        // another finger is tracked.
        var newest = FindTouch(TouchPhase.Began) ?? FindTouch(TouchPhase.Moved, TouchPhase.Stationary);
        if (_touchFingerId is null && newest is { } fresh)
            Track(fresh);

        var touch = FindTrackedTouch();
        // A finger that has ended or vanished from the list resets the joystick, which also frees
        // it to take another touch.
        if (touch is { Phase: not TouchPhase.Ended } held)
            OnDrag(new PointerEvent(held.Position, held.Delta));
        else
            ResetJoystick();
    }

    protected override void OnDisable() => ResetJoystick();

    public Vector2 GetInputDirection() => _inputVector;

    public float GetInputMagnitude() => Maths.Clamp01(_unNormalizedInput.Length());

    public void SetReturnPosition(RectTransform joystickPlatformTransform) =>
        _initialPosition = joystickPlatformTransform.AnchoredPosition;

    public void ResetJoystick()
    {
        _inputVector = _unNormalizedInput = Vector2.Zero;
        joystickKnobImage.RectTransform.AnchoredPosition = Vector2.Zero;
        if (!dynamicPosition)
            return;

        _touchFingerId = null;
        if (returnsOnInitialPosition)
            joystickPanel.AnchoredPosition = _initialPosition;
        else
            ShowImages(false);
    }

    public void OnPointerDown(PointerEvent pointer) => OnDrag(pointer);

    public void OnPointerUp(PointerEvent pointer) => ResetJoystick();

    public void OnDrag(PointerEvent pointer)
    {
        var ring = bgImage.RectTransform;
        if (!ring.TryScreenToLocal(pointer.Position, out var point))
            return;

        // In a ring 200 wide, a point 150 to the right of the origin gives 150 / 200 * 2 = 1.5,
        // cut to 1; with the default distance the knob then sits at 200 / 4 = 50.
        _unNormalizedInput = point / ring.Size * 2;
        var isOutside = _unNormalizedInput.Length() > 1;
        _inputVector = isOutside ? _unNormalizedInput.Normalized() : _unNormalizedInput;
        joystickKnobImage.RectTransform.AnchoredPosition = _inputVector * ring.Size / joystickHandleDistance;
        if (joystickStaysInFixedPosition || !isOutside)
            return;

        var position = ring.Transform.Position;
        // Holds the ring's position to the left half of the screen: at 1280 by 720 with a ring of
        // 200, x runs from 200 to 640 and y from 0 to 520.
        var (min, max) = (new Vector2(ring.Size.X, 0), new Vector2(Screen.Width / 2, Screen.Height - ring.Size.Y));
        ring.Transform.Position = Vector2.Clamp(position.XY() + pointer.Delta, min, max).WithZ(position.Z);
    }

    private static Touch? FindTouch(params ReadOnlySpan<TouchPhase> phases)
    {
        foreach (var touch in Input.Touches)
        {
            if (phases.Contains(touch.Phase))
                return touch;
        }

        return null;
    }

    private Touch? FindTrackedTouch()
    {
        foreach (var touch in Input.Touches)
        {
            // A null ID equals no finger's ID, so with nothing tracked the search returns null.
            if (touch.FingerId == _touchFingerId)
                return touch;
        }

        return null;
    }

    private void Track(Touch touch)
    {
        _touchFingerId = touch.FingerId;
        if (joystickPanel.TryScreenToLocal(touch.Position, out var point))
            joystickPanel.Transform.Position = joystickPanel.Transform.ToWorld(point).WithZ();
        ShowImages(true);
    }

    private void ShowImages(bool areShown)
    {
        foreach (var image in _joystickImages)
            image.Enabled = areShown;
    }
}
