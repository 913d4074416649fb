namespace KelEngine.GUI;

/// <summary>A two-position switch in both orientations.</summary>
public sealed class GUIOrientationSwitchToggle : GUIOrientationItem<GUISwitchToggle>;
