/*
 * Draws boxes from the label's laid-out glyphs and the editor's indices, and keeps only the start
 * of the blink itself. Glyph positions count from the label's bottom left corner, and DrawBox
 * moves them into the rectangle's own space.
 */
using KelEngine.Platform.Rendering;
using KelEngine.Platform.Text;

namespace KelEngine.Platform.UI;

/// <summary>Draws a text field's selection, or else its blinking caret, over the label on the same object.</summary>
internal sealed class TextCursor(Label label, TextEditor editor) : Graphic
{
    public const float CARET_WIDTH = 2;

    private const float SELECTION_ALPHA = 0.35f;
    private const double BLINK_SECONDS = 1.06;

    private double _blinkStart;

    /// <summary>The caret, from the bottom left corner of the label.</summary>
    public Rect CaretRect => LineBox(label.Layout.PositionOf(editor.Caret), CARET_WIDTH);

    public void RestartBlink() => _blinkStart = Time.UnscaledNow;

    private protected override void Draw(DrawList list, in Brush brush)
    {
        // The caret shows for the first 0.53 of every 1.06 seconds, so it is visible right after
        // RestartBlink.
        if (!editor.HasSelection && (Time.UnscaledNow - _blinkStart) % BLINK_SECONDS < BLINK_SECONDS / 2)
            DrawBox(list, brush, CaretRect, brush.Color);

        foreach (ref readonly var glyph in label.Layout.Glyphs)
        {
            if (glyph.sourceIndex < editor.SelectionStart || glyph.sourceIndex >= editor.SelectionEnd)
                continue;

            // One box per glyph lets a selection span several lines; a line break has no advance
            // and so no width.
            var box = LineBox(glyph.position, glyph.advance * label.FontSize);
            DrawBox(list, brush, box, brush.Color.WithAlpha(brush.Color.A * SELECTION_ALPHA));
        }
    }

    /// <summary>
    /// Centres a line-high box on the middle of the capitals, half a capital's height above the
    /// baseline, just as TextLayout places its lines.
    /// </summary>
    private Rect LineBox(Vector2 baseline, float width) => new(
        baseline.X, baseline.Y + (Font.CAP_HEIGHT - TextLayout.LINE_HEIGHT) / 2 * label.FontSize,
        width, TextLayout.LINE_HEIGHT * label.FontSize);

    private void DrawBox(DrawList list, in Brush brush, Rect box, Color color)
    {
        var toLabel = Matrix3x2.CreateScale(box.Size) with { Translation = RectTransform.Rect.Min + box.Center };
        list.Add(Sprite.White, toLabel * brush.ToScreen, color);
    }
}
