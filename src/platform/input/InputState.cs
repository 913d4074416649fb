using System.Runtime.InteropServices;

namespace KelEngine.Platform.Input;

/// <summary>
/// The pointer and the keyboard as this frame sees them. The host queues events as they come; a frame takes them up to and
/// including one change of the pointer's button, so a click shorter than a frame is still seen, at the place it was made.
/// Positions are pixels from the bottom-left corner.
/// </summary>
public sealed class InputState
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    private readonly Queue<InputEvent> _queue = new();
    private readonly List<KeyStroke> _strokes = [];
    private readonly bool[] _held = new bool[KeyCount];
    private readonly bool[] _pressed = new bool[KeyCount];
    private Touch _touch;

    private enum EventKind { Move, ButtonDown, ButtonUp, Wheel, KeyDown, KeyUp, Text }

    public Vector2 PointerPosition { get; private set; }
    public Vector2 PointerDelta { get; private set; }

    /// <summary>Wheel notches in this frame; positive y is away from the user.</summary>
    public Vector2 WheelDelta { get; private set; }

    public bool IsPointerHeld { get; private set; }
    public bool WasPointerPressed { get; private set; }
    public bool WasPointerReleased { get; private set; }

    /// <summary>The pointer stands in for finger 0 while its button is down.</summary>
    public ReadOnlySpan<Touch> Touches => IsPointerHeld || WasPointerReleased ? new ReadOnlySpan<Touch>(in _touch) : [];

    /// <summary>This frame's key presses, repeats and typed text, in order and up to its pointer press or release.</summary>
    public ReadOnlySpan<KeyStroke> Strokes => CollectionsMarshal.AsSpan(_strokes);

    public bool IsHeld(Key key) => _held[(int)key];

    /// <summary>Whether the key went down in this frame. Repeats do not count.</summary>
    public bool WasPressed(Key key) => _pressed[(int)key];

    public void QueuePointerMove(Vector2 position) => _queue.Enqueue(new InputEvent(EventKind.Move, position));

    public void QueuePointerButton(bool isDown) =>
        _queue.Enqueue(new InputEvent(isDown ? EventKind.ButtonDown : EventKind.ButtonUp));

    public void QueueWheel(Vector2 notches) => _queue.Enqueue(new InputEvent(EventKind.Wheel, notches));

    /// <summary>For a key that is already held this is a repeat.</summary>
    public void QueueKeyDown(Key key, KeyModifiers modifiers = KeyModifiers.None) =>
        _queue.Enqueue(new InputEvent(EventKind.KeyDown, Stroke: new KeyStroke(key, modifiers)));

    public void QueueKeyUp(Key key) => _queue.Enqueue(new InputEvent(EventKind.KeyUp, Stroke: new KeyStroke(key)));

    public void QueueText(string text) =>
        _queue.Enqueue(new InputEvent(EventKind.Text, Stroke: new KeyStroke(Key.None, Text: text)));

    internal void BeginFrame()
    {
        var previousPosition = PointerPosition;
        WheelDelta = Vector2.Zero;
        WasPointerPressed = WasPointerReleased = false;
        Array.Clear(_pressed);
        _strokes.Clear();

        while (!WasPointerPressed && !WasPointerReleased && _queue.TryDequeue(out var next))
            Apply(next);

        PointerDelta = PointerPosition - previousPosition;
        var phase = WasPointerPressed ? TouchPhase.Began
            : WasPointerReleased ? TouchPhase.Ended
            : PointerDelta == Vector2.Zero ? TouchPhase.Stationary
            : TouchPhase.Moved;
        _touch = new Touch(0, phase, PointerPosition, WasPointerPressed ? Vector2.Zero : PointerDelta);
    }

    private void Apply(in InputEvent next)
    {
        var key = (int)next.Stroke.Key;
        switch (next.Kind)
        {
            case EventKind.Move:
                PointerPosition = next.Vector;
                break;
            case EventKind.ButtonDown:
                WasPointerPressed = !IsPointerHeld;
                IsPointerHeld = true;
                break;
            case EventKind.ButtonUp:
                WasPointerReleased = IsPointerHeld;
                IsPointerHeld = false;
                break;
            case EventKind.Wheel:
                WheelDelta += next.Vector;
                break;
            case EventKind.KeyDown:
                _pressed[key] |= !_held[key];
                _held[key] = true;
                _strokes.Add(next.Stroke);
                break;
            case EventKind.KeyUp:
                _held[key] = false;
                break;
            case EventKind.Text:
                _strokes.Add(next.Stroke);
                break;
        }
    }

    private readonly record struct InputEvent(EventKind Kind, Vector2 Vector = default, KeyStroke Stroke = default);
}
