namespace KelEngine.Platform.Text;

/// <summary>Everything but the text and its box that decides where glyphs go.</summary>
/// <param name="Alignment">The point of the box that the text leans to, from (0, 0) bottom left to (1, 1) top right.</param>
public readonly record struct TextStyle(
    Font Font,
    float Size,
    Vector2 Alignment,
    bool Wraps = false,
    TextOverflow Overflow = TextOverflow.Spill,
    bool IsRich = false);
