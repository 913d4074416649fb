namespace KelEngine.Platform.UI;

/// <summary>A copy of a graphic in one colour, drawn behind it.</summary>
public sealed class DropShadow(Color color, Vector2 offset)
{
    public Color Color { get; set; } = color;
    public Vector2 Offset => offset;
    public bool Enabled { get; set; } = true;
}
