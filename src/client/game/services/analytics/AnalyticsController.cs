/*
 * Translates game events into named analytics events, all sent through Send with the value 1.
 * OnCreate makes the subscriptions: Report serves those with a fixed name, while handlers build or
 * filter the others from their arguments. The analytics service itself is initialized on the first
 * frame, after the subscriptions exist.
 */
using KelEngine.Events;
using Wildkin.Common;
using Wildkin.Events.Aggregators;
using Wildkin.Events.EventArgs;
using static KelEngine.Config.EngineConfig;

namespace Wildkin.Controllers;

/// <summary>Reports what the player does as design events. It only listens, and changes nothing in the game.</summary>
public sealed class AnalyticsController : EventListener
{
    protected override void OnCreate()
    {
        Listen(EventAggregator.OnAbilityChosen, OnAbilityChosen);
        // This records the click with the skin's ID, not the server's acceptance of the choice.
        Listen(EventAggregator.OnCustomizationSkinSelectButtonClicked, (_, e) => Send($"skinSelected:{e.value}"));
        Report(EventAggregator.OnMainMenuPlayButtonClicked, "playButtonClicked");
        Listen(EventAggregator.OnGUIStateChanged, OnGUIStateChanged);
        Report(EventAggregator.OnAdsVideoActivated, "adsVideoActivated");
        Report(EventAggregator.OnConnectingToGameFailed, "failedConnectionToGame");
        Report(EventAggregator.OnMainMenuFeedbackPanelOneFourStarsButtonClicked, "feedbackPanel:OneFourStarsButtonClicked");
        Report(EventAggregator.OnMainMenuFeedbackPanelFiveStarsButtonClicked, "feedbackPanel:FiveStarsButtonClicked");
        Report(EventAggregator.OnMainMenuFeedbackQuitWithoutRating, "feedbackPanel:QuitWithoutRating");
        Report(EventAggregator.OnMainMenuFeedbackPanelReviewButtonClicked, "feedbackPanel:ReviewButtonClicked");
        Report(EventAggregator.OnMainMenuFeedbackPanelFeedbackSent, "feedbackPanel:FeedbackSent");
        Report(EventAggregator.OnMainMenuFeedbackPanelReviewLaterButtonClicked, "feedbackPanel:ReviewLaterButtonClicked");
    }

    protected override void OnFirstFrame() => Engine.Sdks.Analytics.Initialize();

    protected override void OnApplicationPause(bool isPaused)
    {
        // Runs on return from a pause, and only once Facebook is initialized.
        if (!isPaused && Engine.Sdks.Facebook.IsInitialized)
            Engine.Sdks.Facebook.ActivateApp();
    }

    private void OnAbilityChosen(object? sender, AbilityChosenEventArgs e)
    {
        var (id, upgradeId) = e.abilityTuple;
        // An upgrade's ID replaces the ability's ID and is not added to it: ability A without an
        // upgrade gives abilityChosen:A, and with upgrade B gives abilityChosen:B.
        Send(upgradeId == AbilityUpgradeID.none ? $"abilityChosen:{id}" : $"abilityChosen:{upgradeId}");
    }

    private void OnGUIStateChanged(object? sender, GUIStateEventArgs e)
    {
        // Entering the game counts as a connection only when it comes straight from the main menu.
        if (e is { fromState: GUIState.mainMenu, toState: GUIState.game })
            Send("connectedToGame");
    }

    /// <summary>
    /// Being generic lets channels with different argument types share one helper, since the
    /// arguments are ignored.
    /// </summary>
    private void Report<T>(EventGroup<T> channel, string name) where T : BaseEventArgs => Listen(channel, (_, _) => Send(name));

    private void Send(string name) => Engine.Sdks.Analytics.SendDesignEvent(name, 1);
}
