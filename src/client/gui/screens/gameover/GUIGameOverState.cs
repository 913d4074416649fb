/*
 * Shows the data that arrives with OnGameOverDataChanged and turns button clicks into events for
 * the rest of the game. Each arrival decides afresh which panels are visible, so the screen goes
 * from revive to result when revivesLeft drops to 0. Under the adblock flag both normal panels are
 * hidden and their texts are left as they were. A clicked continue or reward button stays disabled
 * until new data enables it.
 */
using System.Globalization;
using Wildkin.Controllers;
using Wildkin.Events.Aggregators;
using Wildkin.Events.EventArgs;

namespace Wildkin.GUI;

/// <summary>The game-over screen: the revive panel while revives are left, then the result.</summary>
public sealed class GUIGameOverState : GUIStateBase
{
    public SceneObject revivesPanelObject = null!;
    public SceneObject resultPanelObject = null!;
    public SceneObject normalTopPanelObject = null!;
    /// <summary>
    /// May be null in a scene without adblock panels; OnDataChanged then skips the call.
    /// </summary>
    public SceneObject? adblockTopPanelObject;
    public SceneObject? adblockBottomPanelObject;
    public Label titleText = null!;
    public Label revivesAmountText = null!;
    public Label reviveTimerText = null!;
    public Button continueButton = null!;
    public Label resultFudsAmountText = null!;
    public Label resultFudsText = null!;
    public Button doubleRewardButton = null!;
    public string resultFudsTextPattern = "You got {0} Fuds";
    public string revivePanelTitle = "Revive";
    public string resultPanelTitle = "Game Over";

    protected override void OnCreate()
    {
        base.OnCreate();
        Listen(EventAggregator.OnGameOverDataChanged, OnDataChanged);
    }

    public void OnContinueButtonClicked()
    {
        // Disabled before the event goes out, so a second click cannot ask again, and new data
        // that arrives in response can still enable it.
        continueButton.Interactable = false;
        EventAggregator.OnGameOverContinueButtonClicked.Force(this);
    }

    public void OnDoubleRewardButtonClicked()
    {
        doubleRewardButton.Interactable = false;
        EventAggregator.OnGameOverDoubleRewardButtonClicked.Force(this);
    }

    public void OnCloseButtonClicked() => EventAggregator.OnGameOverCloseButtonClicked.AddToQueue(this);

    private void OnDataChanged(object? sender, CustomEventArgs<GameOverController.GameOverGUIData> e)
    {
        var (progress, isDoubleRewardAvailable, isUsingAdblock) = e.value;
        var canRevive = progress.revivesLeft > 0;
        // Without adblock exactly one of the two panels is on: 1 revive left shows the revive
        // panel, 0 the result.
        revivesPanelObject.SetActive(canRevive && !isUsingAdblock);
        resultPanelObject.SetActive(!canRevive && !isUsingAdblock);
        adblockTopPanelObject?.SetActive(isUsingAdblock);
        adblockBottomPanelObject?.SetActive(isUsingAdblock);
        if (isUsingAdblock)
            return;

        if (canRevive)
        {
            titleText.Text = revivePanelTitle;
            revivesAmountText.Text = progress.revivesLeft.ToString(CultureInfo.InvariantCulture);
            // The cast drops the fraction, so 4.9 seconds reads 4 and the last second reads 0.
            reviveTimerText.Text = ((int)progress.reviveTimeSeconds).ToString(CultureInfo.InvariantCulture);
            continueButton.Interactable = true;
        }
        else
        {
            titleText.Text = resultPanelTitle;
            resultFudsAmountText.Text = progress.fudsDelta.ToString(CultureInfo.InvariantCulture);
            resultFudsText.Text = string.Format(CultureInfo.InvariantCulture, resultFudsTextPattern, progress.fudsDelta);
            doubleRewardButton.Interactable = isDoubleRewardAvailable;
        }
    }
}
