using Wildkin.Common;
using Wildkin.Common.Records;

namespace Wildkin.Controllers;

public sealed partial class CustomizationController
{
    /// <summary>How one skin is presented.</summary>
    public readonly record struct CustomizationSkinData(
        string name,
        string description,
        SkinID skinID,
        Sprite icon,
        ShareType shareType);

    /// <summary>One card of the skins screen.</summary>
    public readonly record struct CustomizationSkinGUIInfo(
        SkinID skinID,
        SkinSelectData.State state,
        Sprite icon,
        string name,
        string description,
        ShareType shareType,
        bool isShared,
        int fudsToUnlock);

    /// <summary>Everything that the skins screen shows.</summary>
    public readonly record struct CustomizationGUIInfo(int fuds, List<CustomizationSkinGUIInfo> skinsData);
}
