/*
 * Turns a frame's input into calls on interface components. Dispatch sends the key strokes first
 * and then the pointer, for which Raycast finds the foremost object and HandlerOf climbs from it
 * to the nearest running handler. The hovered, pressed and dragged handlers are remembered between
 * frames, so IfRunning checks them again before use. A press fills _pressed and _dragged; a drag
 * may end the press early, and only a press that lasts until the release can become a click.
 */
using KelEngine.Platform.Input;
using KelEngine.Platform.Scenes;

namespace KelEngine.Platform.UI;

/// <summary>
/// Hands each frame's pointer events to the control under the pointer, and its keys to the selected text field.
/// </summary>
public sealed class EventSystem
{
    /// <summary>In pixels: how far a press may wander before a scroll view behind the control takes it over.</summary>
    private const float DRAG_THRESHOLD = 8;

    private readonly UISystem _ui;
    private readonly InputState _input;
    private IHoverHandler? _hovered;
    private IPressHandler? _pressed;
    private IDragHandler? _dragged;
    private Vector2 _lastDragPosition;
    private bool _isDragging;

    internal EventSystem(UISystem ui, InputState input) => (_ui, _input) = (ui, input);

    public static EventSystem Current => Engine.Current.EventSystem;

    /// <summary>The object that has the keyboard: the last control pressed, unless code chose another.</summary>
    public SceneObject? Selected
    {
        get;
        set
        {
            if (field == value)
                return;

            var former = field;
            field = value;
            // Both controls are told after the change, so each sees the new selection when it
            // asks.
            former?.Find<Selectable>()?.OnSelectionChanged();
            value?.Find<Selectable>()?.OnSelectionChanged();
        }
    }

    /// <summary>Never on a desktop, which has real keys.</summary>
    public bool IsOnScreenKeyboardVisible { get; set; }

    /// <summary>The shape that suits the control under the pointer, for the host to show.</summary>
    public CursorShape Cursor => IfRunning(_hovered) switch
    {
        TextField { IsInteractable: true } => CursorShape.Text,
        Selectable { IsInteractable: true } => CursorShape.Hand,
        _ => CursorShape.Arrow,
    };

    /// <summary>The foremost object that stops the pointer at a point.</summary>
    public SceneObject? Raycast(Vector2 screenPoint)
    {
        Canvas? foremost = null;
        SceneObject? target = null;
        foreach (var canvas in _ui.Canvases)
        {
            // Only a canvas that is hit becomes foremost, so one with nothing under the pointer
            // lets those behind it through. On equal sort keys the earlier in the list stays.
            var isInFront = foremost is null || canvas.IsInFrontOf(foremost);
            if (canvas.TakesPointer && isInFront && canvas.Raycast(screenPoint) is { } hit)
                (foremost, target) = (canvas, hit);
        }

        return target;
    }

    internal void Dispatch()
    {
        // An exception from a handler is logged and ends this frame's dispatch; events not yet
        // handed out are dropped.
        try
        {
            DispatchKeys();
            DispatchPointer();
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }

    private static T? HandlerOf<T>(SceneObject? target) where T : class
    {
        for (var node = target?.Transform; node is not null; node = node.Parent)
        {
            foreach (var component in node.Object.Components)
            {
                if (component.IsRunning && component is T handler)
                    return handler;
            }
        }

        return null;
    }

    private static T? IfRunning<T>(T? handler) where T : class => handler is Component { IsRunning: true } ? handler : null;

    private void DispatchKeys()
    {
        foreach (var stroke in _input.Strokes)
        {
            // Selected is read anew for each stroke, so keys typed after a Tab in the same frame
            // go to the new field.
            if (stroke.Key == Key.Tab)
                SelectNextField(stroke.Modifiers.HasFlag(KeyModifiers.Shift) ? -1 : 1);
            else
                IfRunning(Selected?.Find<TextField>())?.OnKeyStroke(stroke);
        }
    }

    /// <summary>Goes round the text fields that the pointer could reach, so that Tab stays inside an open dialog.</summary>
    private void SelectNextField(int step)
    {
        var fields = _ui.Canvases
            .SelectMany(canvas => canvas.Object.FindAllInChildren<TextField>())
            .Where(field => field.IsInteractable && HandlerOf<TextField>(Raycast(field.RectTransform.ScreenRect.Center)) == field)
            .Select(field => field.Object)
            .Distinct()
            .ToList();
        if (fields.Count == 0)
            return;

        // With nothing or some other object selected the index is -1 and the first field is taken.
        // Adding the count keeps the remainder positive: from field 0 of 3, a step of -1 gives 2.
        var current = fields.IndexOf(Selected!);
        Selected = fields[current < 0 ? 0 : (current + step + fields.Count) % fields.Count];
    }

    private void DispatchPointer()
    {
        var pointer = new PointerEvent(_input.PointerPosition);
        var target = Raycast(pointer.Position);
        Hover(HandlerOf<IHoverHandler>(target));

        if (_input.WheelDelta != Vector2.Zero)
            HandlerOf<ScrollView>(target)?.OnWheel(_input.WheelDelta);

        // A drag is also tried in the frame of the release, so the last movement counts and can
        // still turn the press into a drag instead of a click.
        if (_input.WasPointerPressed)
            Press(target, pointer);
        else if (_input.IsPointerHeld || _input.WasPointerReleased)
            Drag(pointer);

        if (_input.WasPointerReleased)
            Release(HandlerOf<IPressHandler>(target), pointer);
    }

    private void Hover(IHoverHandler? handler)
    {
        if (handler == _hovered)
            return;

        var former = IfRunning(_hovered);
        // Stored before the calls, so a handler that throws is not told the same thing again next
        // frame.
        _hovered = handler;
        former?.OnHoverChanged(false);
        handler?.OnHoverChanged(true);
    }

    private void Press(SceneObject? target, PointerEvent pointer)
    {
        (_pressed, _dragged) = (HandlerOf<IPressHandler>(target), HandlerOf<IDragHandler>(target));
        (_lastDragPosition, _isDragging) = (pointer.Position, ReferenceEquals(_pressed, _dragged));
        Selected = _pressed is Selectable { IsInteractable: true } control ? control.Object : null;
        _pressed?.OnPointerDown(pointer);
    }

    private void Drag(PointerEvent pointer)
    {
        var delta = pointer.Position - _lastDragPosition;
        // When one handler takes both press and drag, _isDragging is true from the start and the
        // smallest movement counts. Otherwise small moves add up: 5 and then 4 pixels the same way
        // start a drag at 9, and its first delta is those 9.
        if (IfRunning(_dragged) is not { } dragged || delta.Length() <= (_isDragging ? 0 : DRAG_THRESHOLD))
            return;

        // The control first pressed gets its OnPointerUp here and no click later, as _pressed is
        // then empty.
        if (!_isDragging)
            EndPress(pointer);

        (_lastDragPosition, _isDragging) = (pointer.Position, true);
        dragged.OnDrag(pointer with { Delta = delta });
    }

    private void Release(IPressHandler? under, PointerEvent pointer)
    {
        _dragged = null;
        if (EndPress(pointer) is { } pressed && pressed == under)
            pressed.OnPointerClick(pointer);
    }

    private IPressHandler? EndPress(PointerEvent pointer)
    {
        var pressed = IfRunning(_pressed);
        _pressed = null;
        pressed?.OnPointerUp(pointer);
        return pressed;
    }
}
