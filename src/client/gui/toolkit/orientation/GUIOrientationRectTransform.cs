namespace KelEngine.GUI;

/// <summary>A rectangle in both orientations.</summary>
public sealed class GUIOrientationRectTransform : GUIOrientationItem<RectTransform>;
