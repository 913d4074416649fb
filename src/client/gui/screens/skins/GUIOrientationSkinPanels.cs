using KelEngine.GUI;

namespace Wildkin.GUI;

/// <summary>The cards of the skins screen in both orientations.</summary>
public sealed class GUIOrientationSkinPanels : GUIOrientationItem<SkinPanel[]>
{
    protected override bool IsItemValid(SkinPanel[] item) => item.Length > 0;
}
