/*
 * Handles the keyboard for the field. A stroke is tried as typed text, then as a caret movement
 * through Destination, and last as an editing command through Edit. Show then brings the label and
 * caret up to date, whichever of them ran.
 */
using KelEngine.Platform.Input;

namespace KelEngine.Platform.UI;

public sealed partial class TextField
{
    internal void OnKeyStroke(KeyStroke stroke)
    {
        if (!IsInteractable)
            return;

        var isShifted = stroke.Modifiers.HasFlag(KeyModifiers.Shift);

        // Control with Alt is how some keyboards type their extra letters.
        var isCommand = (stroke.Modifiers & ~KeyModifiers.Shift) == KeyModifiers.Control;
        // Text comes first, so a key that types something is not also taken as a command.
        if (stroke.Text is not null)
            Insert(stroke.Text);
        else if (Destination(stroke.Key, isShifted, isCommand) is { } index)
            _editor.MoveTo(index, extends: isShifted);
        else
            Edit(stroke.Key, isShifted, isCommand);
        Show();
    }

    /// <summary>
    /// Gives the index a key moves to, or null to leave the key to Edit. Without Shift, Left and
    /// Right drop a selection at its near end instead of moving on. Up and Down look one caret
    /// height away, and Home and End at the edges of the caret's line.
    /// </summary>
    private int? Destination(Key key, bool isShifted, bool isCommand) => key switch
    {
        Key.Left => _editor.HasSelection && !isShifted ? _editor.SelectionStart : _editor.Before(byWord: isCommand),
        Key.Right => _editor.HasSelection && !isShifted ? _editor.SelectionEnd : _editor.After(byWord: isCommand),
        Key.Home => isCommand ? 0 : IndexAt(_cursor.CaretRect.Center with { X = 0 }),
        Key.End => isCommand || !_label.Wraps ? Text.Length : IndexAt(_cursor.CaretRect.Center with { X = RectTransform.Size.X }),
        Key.Up => IndexAt(_cursor.CaretRect.Center + Vector2.UnitY * _cursor.CaretRect.Height),
        Key.Down => IndexAt(_cursor.CaretRect.Center - Vector2.UnitY * _cursor.CaretRect.Height),
        _ => null,
    };

    private void Edit(Key key, bool isShifted, bool isCommand)
    {
        switch (key)
        {
            case Key.Backspace or Key.Delete:
                // With nothing selected, the neighbouring character or word is selected first, so
                // that inserting nothing removes it.
                if (!_editor.HasSelection)
                    _editor.MoveTo(key == Key.Delete ? _editor.After(isCommand) : _editor.Before(isCommand), extends: true);
                Insert("");
                break;
            case Key.Enter when _label.Wraps:
                Insert("\n");
                break;
            case Key.Enter when Input.WasPressed(Key.Enter):
                Submitted?.Invoke();
                break;
            case Key.Escape:
                EventSystem.Current.Selected = null;
                break;
            case Key.A when isCommand:
                _editor.SelectAll();
                break;
            // The condition covers all three keys. Where it fails, Insert can still reach the
            // paste below if Shift is held.
            case Key.C or Key.X or Key.Insert when isCommand && _editor.HasSelection && !IsPassword:
                Engine.Application.Clipboard = _editor.Selection;
                if (key == Key.X)
                    Insert("");
                break;
            case Key.V when isCommand:
            case Key.Insert when isShifted:
                Insert(Engine.Application.Clipboard);
                break;
        }
    }
}
