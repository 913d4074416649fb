namespace KelEngine.GUI;

/// <summary>A layout group in both orientations.</summary>
public sealed class GUIOrientationLayoutGroup : GUIOrientationItem<LayoutGroup>;
