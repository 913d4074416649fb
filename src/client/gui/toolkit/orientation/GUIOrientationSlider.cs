namespace KelEngine.GUI;

/// <summary>A slider in both orientations.</summary>
public sealed class GUIOrientationSlider : GUIOrientationItem<Slider>;
