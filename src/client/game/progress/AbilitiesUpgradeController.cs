/*
 * Keeps the last known progress of each ability and turns server updates into two events, one for
 * the list of abilities and one for the details of a single ability. Authentication asks for the
 * data if this screen is chosen, and the upgrade and assemble buttons send further requests.
 * Replies enter through OnRPCHandle, which stores fuds and progress before it publishes anything.
 * UpdateInfo builds the details from that stored state, so it has to run after the storing.
 */
using System.Globalization;
using KelEngine.Events;
using KelEngine.Extensions;
using KelEngine.Network.Controllers;
using Wildkin.Common;
using Wildkin.Common.Config;
using Wildkin.Common.Protocol;
using Wildkin.Common.Records;
using Wildkin.Events.Aggregators;
using Wildkin.Global;
using Wildkin.GUI;
using static KelEngine.Config.EngineConfig;
using static Wildkin.Config.GameConfig;

namespace Wildkin.Controllers;

/// <summary>Runs the gene-upgrade screen. The server owns genes and fuds, and answers every request with all of them.</summary>
public sealed partial class AbilitiesUpgradeController : EventListener
{
    /// <summary>
    /// Holds only abilities that passed the checks in OnRPCHandle, which is why UpdateInfo can
    /// index the upgrade rules by the same key without testing again.
    /// </summary>
    private readonly Dictionary<AbilityID, AbilityOverallUpgradeGUIInfo> _fullUpgradesData = [];
    private BaseLevelController _levelController = null!;
    private NetworkManager _networkManager = null!;

    /// <summary>The player's fuds, which buy genes.</summary>
    private int _geneFragments;
    private bool _isFirstUpdate = true;
    /// <summary>
    /// Set by Request and cleared by the next accepted update, so that the details are rebuilt from
    /// the new numbers and not at the moment of the click.
    /// </summary>
    private bool _isInfoUpdateRequired;
    private AbilityID _selectedAbility;

    private static bool IsScreenChosen => GameController.GetInstance().GameScreenID == GameScreenID.abilitiesUpgrade;

    protected override void OnCreate()
    {
        _levelController = Object.Get<BaseLevelController>();
        _networkManager = Object.Get<NetworkManager>();

        _networkManager.OnAuthenticate += OnAuthenticate;
        Listen(EventAggregator.OnAbilityUpgradeAbilityUpgradeButtonClicked,
            (_, e) => Request(OperationCodes.upgradeAbility, e.value));
        Listen(EventAggregator.OnAbilityUpgradeGeneAssembleButtonClicked,
            (_, e) => Request(OperationCodes.assembleAbilityGene, e.value));
        // Needs no request, as the details come from stored progress. The selection moves too: if
        // another ability is opened while a request is pending, the reply refreshes the one opened
        // last.
        Listen(EventAggregator.OnAbilityUpgradeInfoButtonClicked, (_, e) => UpdateInfo(_selectedAbility = e.value));
        Listen(EventAggregator.OnAbilityUpgradeCloseButtonClicked, (_, _) => _levelController.GameOver());
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // This handler was attached with += and not through Listen, so it is detached by hand.
        _networkManager.OnAuthenticate -= OnAuthenticate;
    }

    public void OnRPCHandle(OperationResponse response)
    {
        if (response.OperationCode != (byte)OperationCodes.abilitiesUpgradeUpdate || !IsScreenChosen)
            return;
        if (response.Parameters.GetValueOrDefault(ParameterKeys.PAYLOAD) is not AbilitiesUpgradeData update)
            return;

        _geneFragments = update.fuds;
        var overview = new List<AbilityOverallUpgradeGUIInfo>();
        foreach (var (id, data) in update.abilitiesUpgrades)
        {
            // Level 0 must be skipped, because GetOverallInfo reads the array at level - 1. An
            // ability without upgrade rules is left out as well.
            if (data.level > 0 && AbilitiesInfo.AbilitiesData.generalUpgradesData.TryGetValue(id, out var rules))
                overview.Add(_fullUpgradesData[id] = GetOverallInfo(id, data, rules.genesToUpgrade));
        }

        EventAggregator.OnAbilityUpgradesDataChanged.Force(this, new(new AbilityUpgradesGUIInfo(_geneFragments, overview)));

        // Only the first accepted update opens the screen; later ones just refresh its data.
        if (_isFirstUpdate)
            _levelController.ChangeGUIState(GUIState.upgradeAbilities, isForce: false);
        _isFirstUpdate = false;

        if (_isInfoUpdateRequired)
            UpdateInfo(_selectedAbility);
        _isInfoUpdateRequired = false;
    }

    private static AbilityOverallUpgradeGUIInfo GetOverallInfo(AbilityID id, AbilityUpgradeData data, int[] genesToUpgrade)
    {
        // The array holds the cost of each step, starting from level 1. With costs of 5 and 10,
        // level 1 needs 5 genes and level 2 needs 10, while level 3 has no next step. There the
        // needed amount is set equal to the genes owned, so both numbers match, and hasNextLevel
        // keeps the upgrade unavailable.
        var hasNextLevel = data.level <= genesToUpgrade.Length;
        var needed = hasNextLevel ? genesToUpgrade[data.level - 1] : data.genes;
        return new(id, data.level, data.genes, needed, canBeUpgraded: hasNextLevel && data.genes >= needed, hasNextLevel);
    }

    private static List<UpgradeParamGUIInfo> GetParamsInfo(AbilitiesInfo.GeneralUpgradeData rules, int level)
    {
        // Spreads a parameter evenly over the upgrade steps. With four steps from 10 to 30, level
        // 1 shows 10 before and 15 after, as 0/4 and 1/4 of the way. Without the cast to float,
        // the integer division would give 0 for every step before the last.
        string ValueAfter(int steps, AbilitiesInfo.GeneralUpgradeDescriptionData value) => string.Format(
            CultureInfo.InvariantCulture, value.pattern,
            Maths.Lerp(value.from, value.to, (float)steps / rules.genesToUpgrade.Length));

        return [.. rules.paramsDescriptions.Select(
            param => new UpgradeParamGUIInfo(param.Key, ValueAfter(level - 1, param.Value), ValueAfter(level, param.Value)))];
    }

    private void OnAuthenticate()
    {
        if (IsScreenChosen)
            new ClientSendManager(_networkManager.Peer).SendSignal(OperationCodes.getAbilityUpgrades, timeDelta: 0);
    }

    private void Request(OperationCodes operation, AbilityID id)
    {
        // The ID travels as one byte, so its value has to stay within 0 to 255 to arrive intact.
        new ClientSendManager(_networkManager.Peer).SendGlobalRPC(operation, (byte)id, timeDelta: 0);
        _isInfoUpdateRequired = true;
        _selectedAbility = id;
    }

    private void UpdateInfo(AbilityID id)
    {
        // An ability that no update has brought yet has nothing to show, and no event is raised.
        if (!_fullUpgradesData.TryGetValue(id, out var progress))
            return;

        var look = GameController.GetInstance().GameConfiguration.GetAbilityGUIData(new AbilityTuple(id, AbilityUpgradeID.none));
        var rules = AbilitiesInfo.AbilitiesData;
        // The two buttons are never active together: assembling a gene is offered only while the
        // upgrade is not available and the fuds cover the cost.
        var info = new AbilityUpgradeGUIInfo(
            id,
            look.name,
            look.abilityImage,
            look.description.RemoveAllTags(),
            progress.genesToUpgradeFrom,
            progress.genesToUpgradeTo,
            rules.assemblyGeneCost,
            GetParamsInfo(rules.generalUpgradesData[id], progress.abilityUpgradeLevel),
            upgradeButtonActive: progress.canBeUpgraded,
            assemblyGeneButtonActive: !progress.canBeUpgraded && _geneFragments >= rules.assemblyGeneCost);
        EventAggregator.OnAbilityUpgradeInfoChanged.Force(this, new(info));
    }
}
