namespace KelEngine.Platform.Text;

/// <summary>One character of a text, as it is shown.</summary>
public struct Glyph
{
    public Font font;
    public ushort id;
    public int codePoint;

    /// <summary>Where the character starts in the source string.</summary>
    public int sourceIndex;

    /// <summary>In ems.</summary>
    public float advance;

    /// <summary>Set by a colour tag, in place of the label's own colour.</summary>
    public Color? color;

    /// <summary>The start of the glyph on its baseline, from the bottom left corner of the box.</summary>
    public Vector2 position;

    public readonly bool IsBlank => codePoint is ' ' or '\n';
}
