/*
 * Switches between an overview of abilities and an info view of one, both fed by events. Selecting
 * an ability queues a request; the answer reaches OnAbilityUpgradeInfoChanged, which fills the
 * info view and starts SwitchToInfoView. That routine waits while an upgrade animation is running,
 * then shows the view and enables the close button. The assemble and upgrade clicks act on
 * _selectedAbility and disable the close button until such an answer has been shown.
 */
using System.Globalization;
using KelEngine.Platform.Animation;
using Wildkin.Common;
using Wildkin.Events.Aggregators;
using Wildkin.Events.EventArgs;
using static KelEngine.Config.EngineConfig;
using static Wildkin.Controllers.AbilitiesUpgradeController;

namespace Wildkin.GUI;

/// <summary>The gene-upgrade screen: an overview of the abilities, and an info view in which one of them is improved.</summary>
public sealed partial class GUIUpgradeAbilitiesState : GUIStateBase
{
    private static readonly int IS_UPGRADED_ANIMATOR_PARAM = Animator.Hash("isUpgraded");

    /// <summary>
    /// The data handlers index it directly, so an ability without a panel throws
    /// KeyNotFoundException.
    /// </summary>
    private Dictionary<AbilityID, AbilityUpgradeGUIData> _abilitiesUpgradesDictionary = null!;
    private AbilityID _selectedAbility = AbilityID.empty;
    /// <summary>
    /// Starts true so that the first info view opens without waiting; it is false from an upgrade
    /// click until OnUpgradedAnimationOver.
    /// </summary>
    private bool _isUpgradedAnimationOver = true;

    protected override void OnCreate()
    {
        base.OnCreate();
        // Built before the subscriptions, since both handlers look panels up in it.
        _abilitiesUpgradesDictionary = abilitiesGUIData.ToDictionary(panel => panel.abilityID);
        Listen(EventAggregator.OnAbilityUpgradesDataChanged, OnAbilityUpgradesDataChanged);
        Listen(EventAggregator.OnAbilityUpgradeInfoChanged, OnAbilityUpgradeInfoChanged);
    }

    public void OnAbilitySelectButtonClicked(int buttonID)
    {
        // A button ID without a panel gives AbilityID.empty, and then no request is sent.
        _selectedAbility = Array.Find(abilitiesGUIData, panel => panel.buttonID == buttonID)?.abilityID ?? AbilityID.empty;
        if (_selectedAbility != AbilityID.empty)
            EventAggregator.OnAbilityUpgradeInfoButtonClicked.AddToQueue(this, new(_selectedAbility));
    }

    public void OnAssembleGeneButtonClicked()
    {
        EventAggregator.OnAbilityUpgradeGeneAssembleButtonClicked.AddToQueue(this, new(_selectedAbility));
        // Blocks a second assembly until the next info event decides whether the button may be
        // used.
        SetAssemblyActive(false);
        closeButton.Interactable = false;
    }

    public void OnUpgradeAbilityButtonClicked()
    {
        EventAggregator.OnAbilityUpgradeAbilityUpgradeButtonClicked.AddToQueue(this, new(_selectedAbility));
        closeButton.Interactable = false;
        // Hiding the side panel makes SwitchToInfoView take its switching branch and bring the
        // panel back once the animation is over.
        abilityInfoSidePanelObject.SetActive(false);
        upgradedAnimator.SetBool(IS_UPGRADED_ANIMATOR_PARAM, true);
        _isUpgradedAnimationOver = false;
    }

    /// <summary>
    /// Has to be called when the animation ends: until then SwitchToInfoView keeps waiting and the
    /// close button stays disabled.
    /// </summary>
    public void OnUpgradedAnimationOver() => _isUpgradedAnimationOver = true;

    public void OnCloseButtonClicked()
    {
        // One button serves both views: it goes back from the info view and asks to leave the
        // screen from the overview.
        if (abilityInfoPanelObject.ActiveSelf)
            ShowOverview();
        else
            EventAggregator.OnAbilityUpgradeCloseButtonClicked.AddToQueue(this);
    }

    protected override void OnGUIStateChanged(object? sender, GUIStateEventArgs e)
    {
        // Entering the screen starts at the overview, even if the info view was open when it was
        // left.
        if (e.toState == GUIState.upgradeAbilities)
            ShowOverview();
    }

    private static string Format(string pattern, params ReadOnlySpan<object?> values) =>
        string.Format(CultureInfo.InvariantCulture, pattern, values);

    /// <summary>A fully upgraded ability needs as many genes as it has, which may be none.</summary>
    private static float Progress(int genes, int needed) => needed == 0 ? 1 : (float)genes / needed;

    private void OnAbilityUpgradesDataChanged(object? sender, CustomEventArgs<AbilityUpgradesGUIInfo> e)
    {
        geneFragmentsText.Text = e.value.fuds.ToString(CultureInfo.InvariantCulture);
        foreach (var (abilityID, level, genes, needed, isReady, isButtonActive) in e.value.upgradesInfo)
        {
            var panel = _abilitiesUpgradesDictionary[abilityID];
            panel.levelText.Text = Format(levelTextPattern, level);
            panel.progressText.Text = isReady ? readyToUpgradeText : Format(progressTextPattern, genes, needed);
            // Progress casts before dividing, so 3 of 10 genes fills 0.3 and not 0. A ready
            // ability is full whatever its counts.
            panel.progressBarImage.FillAmount = isReady ? 1 : Progress(genes, needed);
            panel.infoBarImage.Color = isReady ? infoBarReadyColor : infoBarDefaultColor;
            panel.infoBarCursorImage.Sprite = isReady ? infoBarReadyCursorSprite : infoBarDefaultCursorSprite;
            panel.panelButton.Interactable = isButtonActive;
        }
    }

    private void OnAbilityUpgradeInfoChanged(object? sender, CustomEventArgs<AbilityUpgradeGUIInfo> e)
    {
        var info = e.value;
        selectedAbilityDescriptionText.Text = info.abilityDescription;
        selectedAbilityImage.Sprite = info.abilityImage;
        selectedAbilityText.Text = info.abilityName;
        selectedAbilityBackgroundImage.Color = _abilitiesUpgradesDictionary[info.abilityID].panelImage.Color;
        selectedAbilityHeaderText.Text = Format(selectedAbilityHeaderTextPattern, info.abilityName);
        selectedAbilityProgressText.Text =
            Format(selectedAbilityProgressTextPattern, info.genesToUpgradeFrom, info.genesToUpgradeTo);
        selectedAbilityProgressImage.FillAmount = Progress(info.genesToUpgradeFrom, info.genesToUpgradeTo);

        foreach (var (index, row) in upgradeParamsGUIData.Index())
        {
            // Visibility is set first and then read as the bounds check: with 2 parameters and 4
            // rows, rows 0 and 1 are filled, and 2 and 3 are hidden without indexing the list.
            row.panel.SetActive(index < info.upgradeParamsInfo.Count);
            if (row.panel.ActiveSelf)
                (row.paramNameText.Text, row.paramFromValueText.Text, row.paramToValueText.Text) = info.upgradeParamsInfo[index];
        }

        // Upgrade and assemble share one flag, so exactly one of the two buttons is switched on.
        abilityUpgradeButton.Object.SetActive(info.upgradeButtonActive);
        assembleGeneButton.Object.SetActive(!info.upgradeButtonActive);
        selectedAbilityAssembleCostText.Text = info.geneAssemblyCost.ToString(CultureInfo.InvariantCulture);
        SetAssemblyActive(info.assemblyGeneButtonActive);
        StartRoutine(SwitchToInfoView());
    }

    private void SetAssemblyActive(bool isActive)
    {
        assembleGeneButton.Interactable = isActive;
        assembleGeneButtonImage.Color = isActive ? activeAssemblyButtonColor : deactivatedAssemblyButtonColor;
    }

    private void ShowOverview()
    {
        abilitiesPanelObject.SetActive(true);
        titleTextObject.SetActive(true);
        abilityInfoPanelObject.SetActive(false);
        closeButton.Interactable = true;
    }

    private IEnumerable<Wait> SwitchToInfoView()
    {
        // Looks at the flag once a frame. The texts have already changed by now; only the switch
        // of views is held back.
        while (!_isUpgradedAnimationOver)
            yield return Wait.NextFrame;

        // True when coming from the overview, where the info panel is hidden, and after an
        // upgrade, which hid the side panel. After a gene assembly the panel is still showing, so
        // the view stays as it is and does not restart from transparent.
        if (!abilityInfoSidePanelObject.ActiveInHierarchy)
        {
            abilitiesPanelObject.SetActive(false);
            titleTextObject.SetActive(false);
            abilityInfoPanelObject.SetActive(true);
            abilityInfoSidePanelObject.SetActive(true);
            abilityInfoPanelCanvasGroup.Alpha = abilityInfoSidePanelCanvasGroup.Alpha = 0;
        }

        // Comes after the wait, so that the reset cannot cut a running upgrade animation short.
        upgradedAnimatorResetter.ResetToDefault(setEmptyState: true);
        closeButton.Interactable = true;
    }
}
