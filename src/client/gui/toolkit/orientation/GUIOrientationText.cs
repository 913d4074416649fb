namespace KelEngine.GUI;

/// <summary>A label in both orientations.</summary>
public sealed class GUIOrientationText : GUIOrientationItem<Label>;
