using KelEngine.GUI;

namespace Wildkin.GUI;

/// <summary>An ability slot in both orientations.</summary>
public sealed class GUIOrientationSkillPanel : GUIOrientationItem<SkillPanel>;
