namespace KelEngine.Platform.UI;

/// <summary>A direction on the screen; its value is the index of that part of a vector.</summary>
public enum Axis
{
    Horizontal,
    Vertical,
}
