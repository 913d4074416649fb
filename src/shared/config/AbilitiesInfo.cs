using System.Text.Json.Serialization;

namespace Wildkin.Common.Config;

/// <summary>The abilities table, and the rule for what a level offers.</summary>
public static class AbilitiesInfo
{
    /// <summary>Whether an ability has a key, and whether it takes the ultimate's slot.</summary>
    public enum AbilityType
    {
        active = 0,
        passive = 1,
        ultimate = 2,
        ultimatePassive = 3,
    }

    public static CommonAbilitiesData AbilitiesData { get; private set; }

    public static void Initialize(IConfigsManager configsManager) =>
        AbilitiesData = configsManager.GetConfig<CommonAbilitiesData>();

    /// <summary>On offer at exactly its level: the ability to those who lack it, an upgrade to those who have it.</summary>
    public static bool IsAbilityUpgradeOpen(
        AbilityID abilityID, AbilityUpgradeID abilityUpgradeID, int currLevel, bool isAbilityChosen) =>
        AbilitiesData.data.TryGetValue(abilityID, out var ability)
        && ability.upgrades.TryGetValue(abilityUpgradeID, out var upgrade)
        && upgrade.lockData.requiredLevel == currLevel
        && isAbilityChosen == (abilityUpgradeID != AbilityUpgradeID.none);

    /// <summary>abilities.json.</summary>
    public struct CommonAbilitiesData
    {
        [JsonRequired] public Dictionary<AbilityID, AbilityData> data;

        /// <summary>In fuds, for one gene.</summary>
        public int assemblyGeneCost;
        public Dictionary<AbilityID, GeneralUpgradeData> generalUpgradesData;
    }

    /// <summary>An ability and its in-match upgrades; the upgrade "none" is the ability as first picked.</summary>
    public struct AbilityData
    {
        public AbilityType type;
        public Dictionary<AbilityUpgradeID, UpgradeData> upgrades;
    }

    /// <summary>The timing of an ability with one upgrade.</summary>
    public struct UpgradeData
    {
        public AbilityLockData lockData;
        public int activeTimeMs;
        public int cooldownTimeMs;
        public int innerCooldownTimeMs;
        public int charges;
    }

    /// <summary>When an upgrade is offered.</summary>
    public struct AbilityLockData
    {
        public int requiredLevel;
    }

    /// <summary>The lasting upgrade of an ability, paid in genes.</summary>
    public struct GeneralUpgradeData
    {
        public Dictionary<string, GeneralUpgradeDescriptionData> paramsDescriptions;

        /// <summary>The price of each level in turn.</summary>
        public int[] genesToUpgrade;
    }

    /// <summary>A value that genes improve, and how to print it.</summary>
    public struct GeneralUpgradeDescriptionData
    {
        public string pattern;
        public float from;
        public float to;
    }
}
