using KelEngine.Events;
using Wildkin.Common;

namespace Wildkin.Controllers;

/// <summary>Runs the skins screen, and knows how every skin is presented.</summary>
public sealed partial class CustomizationController : EventListener
{
    /// <summary>In the order of display.</summary>
    public CustomizationSkinData[] skinsData = [];

    private Dictionary<SkinID, CustomizationSkinData> _skinsDataDict = null!;

    protected override void OnCreate() => _skinsDataDict = skinsData.ToDictionary(skin => skin.skinID);

    public bool ContainsSkinData(SkinID skinID) => _skinsDataDict.ContainsKey(skinID);

    public CustomizationSkinData GetSkinData(SkinID skinID) => _skinsDataDict[skinID];
}
