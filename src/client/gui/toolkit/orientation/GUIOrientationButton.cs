namespace KelEngine.GUI;

/// <summary>A button in both orientations.</summary>
public sealed class GUIOrientationButton : GUIOrientationItem<Button>;
