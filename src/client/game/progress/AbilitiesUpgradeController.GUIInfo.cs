using Wildkin.Common;

namespace Wildkin.Controllers;

public sealed partial class AbilitiesUpgradeController
{
    /// <summary>The overview of the gene-upgrade screen.</summary>
    public readonly record struct AbilityUpgradesGUIInfo(int fuds, List<AbilityOverallUpgradeGUIInfo> upgradesInfo);

    /// <summary>One ability in the overview, with the genes owned (from) and needed for its next level (to).</summary>
    public readonly record struct AbilityOverallUpgradeGUIInfo(
        AbilityID abilityID,
        int abilityUpgradeLevel,
        int genesToUpgradeFrom,
        int genesToUpgradeTo,
        bool canBeUpgraded,
        bool isButtonActive);

    /// <summary>The detailed view of one ability.</summary>
    public readonly record struct AbilityUpgradeGUIInfo(
        AbilityID abilityID,
        string abilityName,
        Sprite abilityImage,
        string abilityDescription,
        int genesToUpgradeFrom,
        int genesToUpgradeTo,
        int geneAssemblyCost,
        List<UpgradeParamGUIInfo> upgradeParamsInfo,
        bool upgradeButtonActive,
        bool assemblyGeneButtonActive);

    /// <summary>One parameter of an ability, before and after the upgrade.</summary>
    public readonly record struct UpgradeParamGUIInfo(string paramName, string paramValueFrom, string paramValueTo);
}
