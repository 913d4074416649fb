/*
 * Joins a TextEditor, which holds the text, caret and selection, to a label that shows them and a
 * cursor drawn over it. Input changes the editor first, and Show then copies the result to the
 * label, so each change to the editor must be followed by Show. Text that comes in, whether typed,
 * pasted or set, passes through Insert, which filters and limits it.
 */
using System.Diagnostics.CodeAnalysis;

namespace KelEngine.Platform.UI;

/// <summary>
/// A text to type in. Its label fills a parent that clips it, and is shifted to keep the caret in sight. A label that wraps makes
/// it a field of several lines.
/// </summary>
public sealed partial class TextField : Selectable, IDragHandler
{
    private const char MASK_CHARACTER = '•';
    private const double DOUBLE_CLICK_SECONDS = 0.35;

    private readonly TextEditor _editor = new();
    private readonly Label _label;
    private readonly Label? _placeholder;
    private readonly TextCursor _cursor;
    /// <summary>
    /// The infinite past keeps the first press from counting as a double click.
    /// </summary>
    private (double Time, int Index) _lastPress = (double.NegativeInfinity, 0);

    public TextField(Label label, Label? placeholder, Color cursorColor)
    {
        (_label, _placeholder) = (label, placeholder);
        _cursor = label.Object.Add(new TextCursor(label, _editor) { Color = cursorColor, Enabled = false });
    }

    /// <summary>Enter was pressed in a field of one line.</summary>
    public event Action? Submitted;

    /// <summary>In UTF-16 units. It also bounds what a careless paste can bring in.</summary>
    public int MaxLength { get; set; } = 1000;

    /// <summary>Shows dots, and keeps the text off the clipboard.</summary>
    public bool IsPassword { get; set; }

    /// <summary>Takes the keyboard whenever it appears.</summary>
    public bool SelectsOnEnable { get; set; }

    [AllowNull]
    public string Text
    {
        get => _editor.Text;
        set
        {
            if (Text == value)
                return;

            // Selecting everything makes Insert replace the old text. The new one is filtered and
            // cut to MaxLength, so Text can differ from the value set.
            _editor.SelectAll();
            Insert(value ?? "");
            Show();
        }
    }

    private protected override bool ShowsSelection => true;

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        if (!IsHeld)
            return;

        // This also collapses the selection, and SelectWord needs that, as it grows outwards from
        // both ends.
        _editor.MoveTo(IndexAt(pointer));
        var isDoubleClick = Time.UnscaledNow - _lastPress.Time < DOUBLE_CLICK_SECONDS && _lastPress.Index == _editor.Caret;
        _lastPress = (Time.UnscaledNow, _editor.Caret);
        if (isDoubleClick && IsPassword)
            _editor.SelectAll();
        else if (isDoubleClick)
            _editor.SelectWord();
        Show();
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (!IsHeld)
            return;

        _editor.MoveTo(IndexAt(pointer), extends: true);
        Show();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (SelectsOnEnable)
            EventSystem.Current.Selected = Object;
    }

    /// <summary>
    /// The cursor is switched before Show, which asks whether it runs. On losing the selection the
    /// label goes back to its unshifted place.
    /// </summary>
    internal override void OnSelectionChanged()
    {
        base.OnSelectionChanged();
        _cursor.Enabled = IsSelected;
        _editor.MoveTo(Text.Length);
        Show();
    }

    private int IndexAt(PointerEvent pointer) => _label.RectTransform.TryScreenToLocal(pointer.Position, out var point)
        ? IndexAt(point - _label.RectTransform.Rect.Min)
        : _editor.Caret;

    private int IndexAt(Vector2 point) => _label.Layout.IndexAt(point) ?? Text.Length;

    /// <summary>
    /// Line endings are replaced before control characters are dropped, so in a field of one line a
    /// break becomes a space instead of vanishing. Tabs are dropped.
    /// </summary>
    private void Insert(string text)
    {
        var lines = text.ReplaceLineEndings(_label.Wraps ? "\n" : " ");
        _editor.Insert(string.Concat(lines.Where(character => character == '\n' || !char.IsControl(character))), MaxLength);
    }

    private void Show()
    {
        // One dot for each UTF-16 unit keeps the label's indices equal to the editor's. The text
        // is set before the shift is worked out, since that reads the label's layout.
        _label.Text = IsPassword ? new string(MASK_CHARACTER, Text.Length) : Text;
        _placeholder?.Enabled = Text.Length == 0;
        _label.RectTransform.AnchoredPosition = _cursor.IsRunning ? ShiftThatShowsCaret() : Vector2.Zero;
        if (_cursor.IsRunning)
            _cursor.RestartBlink();
    }

    /// <summary>
    /// Moves the label no further than the caret needs. In a box 100 wide, a caret from 130 to 132
    /// at the end of the text turns a shift of 0 into 100 - 132 = -32. Going back to 10 then gives
    /// -10.
    /// </summary>
    private Vector2 ShiftThatShowsCaret()
    {
        var (caret, box, shift) = (_cursor.CaretRect, _label.RectTransform.Size, _label.RectTransform.AnchoredPosition);
        if (box == Vector2.Zero)
            return Vector2.Zero;

        shift = Vector2.Min(Vector2.Max(shift, -caret.Min), box - caret.Max);
        // The clamp keeps the text from being shifted past its ends: several lines move only up,
        // by at most the height that is hidden, and one line only left, with room for the caret
        // after it.
        return _label.Wraps
            ? new Vector2(0, Math.Clamp(shift.Y, 0, MathF.Max(0, _label.Layout.Size.Y - box.Y)))
            : new Vector2(Math.Clamp(shift.X, MathF.Min(0, box.X - _label.Layout.End.X - TextCursor.CARET_WIDTH), 0), 0);
    }
}
