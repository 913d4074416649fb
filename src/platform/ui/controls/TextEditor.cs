using System.Globalization;

namespace KelEngine.Platform.UI;

/// <summary>A text with a caret and a selection, which never split a character.</summary>
internal sealed class TextEditor
{
    public string Text { get; private set; } = "";
    public int Caret { get; private set; }

    /// <summary>The end of the selection that stays put; equal to the caret when nothing is selected.</summary>
    public int Mark { get; private set; }

    public int SelectionStart => Math.Min(Caret, Mark);
    public int SelectionEnd => Math.Max(Caret, Mark);
    public bool HasSelection => Caret != Mark;
    public string Selection => Text[SelectionStart..SelectionEnd];

    public void MoveTo(int index, bool extends = false)
    {
        Caret = StartOfCharacter(Text, index);
        if (!extends)
            Mark = Caret;
    }

    public void SelectAll() => (Mark, Caret) = (0, Text.Length);

    public void SelectWord()
    {
        while (Mark > 0 && !char.IsWhiteSpace(Text[Mark - 1]))
            Mark--;
        while (Caret < Text.Length && !char.IsWhiteSpace(Text[Caret]))
            Caret++;
    }

    /// <summary>Puts as much of a text in place of the selection as the limit allows.</summary>
    public void Insert(string text, int maxLength)
    {
        var rest = Text.Remove(SelectionStart, SelectionEnd - SelectionStart);
        text = text[..StartOfCharacter(text, maxLength - rest.Length)];
        Text = rest.Insert(SelectionStart, text);
        Caret = Mark = SelectionStart + text.Length;
    }

    public int Before(bool byWord)
    {
        var index = Caret - 1;
        while (byWord && index > 0 && !StartsWord(index))
            index--;
        return StartOfCharacter(Text, index);
    }

    public int After(bool byWord)
    {
        var index = Caret + StringInfo.GetNextTextElementLength(Text, Caret);
        while (byWord && index < Text.Length && !StartsWord(index))
            index++;
        return index;
    }

    private static int StartOfCharacter(string text, int index)
    {
        var start = 0;
        while (start < text.Length && start + StringInfo.GetNextTextElementLength(text, start) is var next && next <= index)
            start = next;
        return start;
    }

    private bool StartsWord(int index) => char.IsWhiteSpace(Text[index - 1]) && !char.IsWhiteSpace(Text[index]);
}
