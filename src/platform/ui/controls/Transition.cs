namespace KelEngine.Platform.UI;

/// <summary>How a control shows its state by itself.</summary>
public enum Transition
{
    None,
    ColorTint,
}
