namespace KelEngine.Platform.UI;

/// <summary>The looks of a control.</summary>
public enum ControlState
{
    Normal,
    Highlighted,
    Pressed,
    Selected,
    Disabled,
}
