/*
 * Holds the skins in a static table that ConfigsManager.LoadAll fills through Initialize, once the
 * text named skins has been parsed.
 */
using System.Text.Json.Serialization;

namespace Wildkin.Common.Config;

/// <summary>The skins table.</summary>
public static class SkinsInfo
{
    /// <summary>
    /// Empty until Initialize has run; afterwards it is the same dictionary that the stored
    /// configuration record holds, not a copy.
    /// </summary>
    public static Dictionary<SkinID, SkinData> SkinsData { get; private set; } = [];

    public static void Initialize(IConfigsManager configsManager) =>
        SkinsData = configsManager.GetConfig<CommonSkinsData>().skinsData;

    /// <summary>skins.json.</summary>
    public struct CommonSkinsData
    {
        /// <summary>
        /// Required, so a text without this key fails to parse instead of leaving the table null.
        /// </summary>
        [JsonRequired] public Dictionary<SkinID, SkinData> skinsData;
    }

    /// <summary>The colours and the price of a skin.</summary>
    public struct SkinData
    {
        public List<SkinColorID> backColors;
        public bool hasFixedColor;
        public bool canBeSelectedByPlayer;
        public int fudsToUnlock;
    }
}
