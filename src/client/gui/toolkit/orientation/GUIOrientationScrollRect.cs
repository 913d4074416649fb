namespace KelEngine.GUI;

/// <summary>A scroll view in both orientations.</summary>
public sealed class GUIOrientationScrollRect : GUIOrientationItem<ScrollView>;
