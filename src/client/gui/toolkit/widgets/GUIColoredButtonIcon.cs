namespace KelEngine.GUI;

/// <summary>Colours an icon by whether its button can be used.</summary>
public sealed class GUIColoredButtonIcon : Component
{
    public Button? button;
    public Image? icon;
    public Color normalColor;
    public Color deactiveColor;

    protected override void LateUpdate()
    {
        if (button is not null)
            icon?.Color = button.Interactable ? normalColor : deactiveColor;
    }
}
