namespace KelEngine.GUI;

/// <summary>An image in both orientations.</summary>
public sealed class GUIOrientationImage : GUIOrientationItem<Image>;
