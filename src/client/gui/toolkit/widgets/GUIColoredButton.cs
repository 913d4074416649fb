namespace KelEngine.GUI;

/// <summary>Colours a button by whether it can be used.</summary>
public sealed class GUIColoredButton : Component
{
    public Button button = null!;
    public Color normalColor;
    public Color deactiveColor;

    protected override void LateUpdate() => button.TargetGraphic?.Color = button.Interactable ? normalColor : deactiveColor;
}
