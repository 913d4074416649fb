/*
 * Registers a watch with SDL that sees each event as it arrives and queues it on the engine's
 * input, translated to the engine's keys, modifiers and coordinates. Focus changes go to the
 * application instead and are kept in HasFocus, which the window reads before it runs a frame. The
 * watch lasts from construction until Dispose.
 */
using System.Numerics;
using KelEngine.Platform;
using KelEngine.Platform.Input;

namespace Wildkin.Desktop.Window;

/// <summary>Passes the window's events to the engine one by one, as polling would miss what is shorter than a frame.</summary>
internal sealed class WindowInput : IDisposable
{
    private const byte LEFT_BUTTON = 1;
    private const int SCAN_CODE_OF_A = 4;
    private const int SCAN_CODE_OF_Z = 29;

    private readonly Engine _engine;

    /// <summary>Held here because SDL's pointer to it does not keep it alive.</summary>
    private readonly Sdl.EventWatch _watch;

    public WindowInput(Engine engine)
    {
        _engine = engine;
        Sdl.AddEventWatch(_watch = OnEvent, 0);
    }

    /// <summary>True until the system says otherwise: without a window manager it never says anything.</summary>
    public bool HasFocus { get; private set; } = true;

    /// <summary>
    /// SDL finds the watch by its function and user data together, so both must match what was
    /// added.
    /// </summary>
    public void Dispose() => Sdl.RemoveEventWatch(_watch, 0);

    /// <summary>
    /// The order of the arms matters. A Latin letter goes by what the layout types, so shortcuts
    /// follow the printed key; only then does position count. A Cyrillic key with code 0x444 at
    /// scan code 4 gives Key.A. The letters of Key must be consecutive for these sums to work.
    /// </summary>
    private static Key KeyOf(in SdlEvent next) => (next.KeyCode, next.ScanCode) switch
    {
        ( >= 'a' and <= 'z', _) => Key.A + (next.KeyCode - 'a'),

        // A layout without Latin letters still has them printed in their usual places.
        ( >= 0x370, >= SCAN_CODE_OF_A and <= SCAN_CODE_OF_Z) => Key.A + (next.ScanCode - SCAN_CODE_OF_A),
        (_, 40 or 88) or ('\r', _) => Key.Enter,
        ('\e', _) => Key.Escape,
        ('\b', _) => Key.Backspace,
        ('\t', _) => Key.Tab,
        (' ', _) => Key.Space,
        (_, 73) => Key.Insert,
        (_, 74) => Key.Home,
        (_, 75) => Key.PageUp,
        (_, 76) => Key.Delete,
        (_, 77) => Key.End,
        (_, 78) => Key.PageDown,
        (_, 79) => Key.Right,
        (_, 80) => Key.Left,
        (_, 81) => Key.Down,
        (_, 82) => Key.Up,
        (_, 101 or 118) => Key.Menu,
        _ => Key.None,
    };

    /// <summary>
    /// On macOS Command is reported as Control, so shortcuts need no case of their own, and the
    /// real Control key is not reported.
    /// </summary>
    private static KeyModifiers ModifiersOf(SdlEvent.ModifierKeys held)
    {
        var control = OperatingSystem.IsMacOS() ? SdlEvent.ModifierKeys.Command : SdlEvent.ModifierKeys.Control;
        return ((held & SdlEvent.ModifierKeys.Shift) != 0 ? KeyModifiers.Shift : KeyModifiers.None)
            | ((held & control) != 0 ? KeyModifiers.Control : KeyModifiers.None)
            | ((held & SdlEvent.ModifierKeys.Alt) != 0 ? KeyModifiers.Alt : KeyModifiers.None);
    }

    private int OnEvent(nint userData, in SdlEvent next)
    {
        var input = _engine.Input;
        switch (next.Type)
        {
            case SdlEvent.Kind.PointerMove:
                input.QueuePointerMove(PositionOf(next));
                break;
            // The move is queued first, so that the press or release happens where the pointer was
            // at that moment. Other buttons match no case and are dropped.
            case SdlEvent.Kind.ButtonDown or SdlEvent.Kind.ButtonUp when next.Button == LEFT_BUTTON:
                input.QueuePointerMove(PositionOf(next));
                input.QueuePointerButton(next.Type == SdlEvent.Kind.ButtonDown);
                break;
            case SdlEvent.Kind.Wheel:
                input.QueueWheel(new Vector2(next.WheelX, next.WheelY));
                break;
            // Keys without a counterpart in the engine are dropped here. What they type still
            // arrives separately, as a Text event.
            case SdlEvent.Kind.KeyDown when KeyOf(next) is var key and not Key.None:
                input.QueueKeyDown(key, ModifiersOf(next.Modifiers));
                break;
            case SdlEvent.Kind.KeyUp when KeyOf(next) is var key and not Key.None:
                input.QueueKeyUp(key);
                break;
            case SdlEvent.Kind.Text:
                input.QueueText(next.ReadText());
                break;
            case SdlEvent.Kind.Window when next.Change is SdlEvent.WindowChange.FocusGained or SdlEvent.WindowChange.FocusLost:
                HasFocus = next.Change == SdlEvent.WindowChange.FocusGained;
                _engine.Application.SetFocus(HasFocus);
                break;
        }

        // SDL ignores what a watch returns, so this does not filter the event.
        return 0;
    }

    /// <summary>
    /// SDL measures down from the top edge, the engine up from the bottom: with a height of 600, 10
    /// becomes 590.
    /// </summary>
    private Vector2 PositionOf(in SdlEvent next) => new(next.PointerX, _engine.Screen.Height - next.PointerY);
}
