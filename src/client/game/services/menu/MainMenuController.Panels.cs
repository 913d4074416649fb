/*
 * Feeds the menu's quests, leaderboard and user data from the backend, and handles the feedback
 * prompt. The three data updates start HTTP routines whose callbacks send the replies to the view
 * as separate events, not through _currGUIData. UpdatePanels starts them at once, while
 * UpdatePanelsAfterDelay waits first. The prompt depends on a session counter in Saves. Failures
 * here show a popup but leave the loader alone, since another flow may be holding it.
 */
using KelEngine.Events;
using Wildkin.Events.Aggregators;
using Wildkin.Events.EventArgs;
using Wildkin.Quests.Dto;

namespace Wildkin.Controllers;

public sealed partial class MainMenuController
{
    private const string OPENING_GAME_PAGE_MESSAGE = "Opening the game page...";
    /// <summary>
    /// UpdateFeedback acts only on a counter of exactly 0, so this value keeps a prompt that has
    /// been shown from being queued again.
    /// </summary>
    private const int FEEDBACK_PROMPT_SHOWN = -1;

    /// <summary>
    /// Number of slots switched to or from loading together: 2 means indexes 0 and 1.
    /// </summary>
    public int questsAmount = 2;
    public int leaderboardSize = 4;
    public int sessionsBeforeLeavingReviewAgain = 20;

    // Seconds. After a match the backend needs a moment to hear of it from the game server.
    public float initialUpdateQuestsDelay = 2;
    public float initialUpdateLeaderboardDelay = 2;
    public float initialUpdateUserDataDelay = 2;

    private void ListenToPanels()
    {
        Listen(EventAggregator.OnMainMenuQuestClaimButtonClicked, OnMainMenuQuestClaimButtonClicked);
        Listen(EventAggregator.OnMainMenuFeedbackPanelFiveStarsButtonClicked, OnFeedbackPanelFiveStarsButtonClicked);
        Listen(EventAggregator.OnMainMenuFeedbackPanelReviewButtonClicked, OnFeedbackPanelReviewButtonClicked);
        Listen(EventAggregator.OnMainMenuFeedbackPanelReviewLaterButtonClicked, OnFeedbackPanelReviewLaterButtonClicked);
        Listen(EventAggregator.OnMainMenuFeedbackPanelFeedbackSent, OnFeedbackPanelFeedbackSent);
    }

    private void UpdatePanels()
    {
        UpdateQuests();
        UpdateLeaderboard();
        UpdateUserData();
    }

    /// <summary>
    /// The routines are independent, so the delays overlap and do not add up: with 2 seconds each,
    /// all three updates start about 2 seconds from now and not after 6.
    /// </summary>
    private void UpdatePanelsAfterDelay()
    {
        StartRoutine(UpdateQuestsAfterDelay());
        StartRoutine(UpdateLeaderboardAfterDelay());
        StartRoutine(UpdateUserDataAfterDelay());
    }

    private IEnumerable<Wait> UpdateQuestsAfterDelay() => After(initialUpdateQuestsDelay, UpdateQuests);

    private IEnumerable<Wait> UpdateLeaderboardAfterDelay() => After(initialUpdateLeaderboardDelay, UpdateLeaderboard);

    private IEnumerable<Wait> UpdateUserDataAfterDelay() => After(initialUpdateUserDataDelay, UpdateUserData);

    /// <summary>
    /// As an iterator it does nothing when called; the wait and the update happen only as
    /// StartRoutine's runner steps through it.
    /// </summary>
    private static IEnumerable<Wait> After(float seconds, Action update)
    {
        yield return Wait.Seconds(seconds);
        update();
    }

    private void UpdateQuests()
    {
        // On success the quest data event is the only signal a slot receives afterwards; loading
        // is switched off explicitly only when the request fails.
        SetAllQuestsLoading(true);
        StartRoutine(_httpController.UpdateQuests(
            quests =>
            {
                for (var i = 0; i < quests.Length; i++)
                    ShowQuest(quests[i], i);
            },
            error =>
            {
                SetAllQuestsLoading(false);
                OnErrorCallback("Cannot update quests", error, releaseButtonsBlock: false);
            }));
    }

    private void OnMainMenuQuestClaimButtonClicked(object? sender, IntEventArgs e)
    {
        var index = e.value;
        SetQuestLoading(true, index);
        StartRoutine(_httpController.ClaimQuest(index, OnClaimed, OnFailed));

        // The claim returns no quest data, so the list is fetched again, and only the claimed slot
        // is redrawn. This relies on the new list still having an entry at the same index. User
        // data is refreshed without waiting for the list.
        void OnClaimed()
        {
            StartRoutine(_httpController.UpdateQuests(quests => ShowQuest(quests[index], index), OnFailed));
            UpdateUserData();
        }

        // Serves both the claim and the fetch that follows it, so the slot leaves its loading
        // state whichever of them fails.
        void OnFailed(string error)
        {
            SetQuestLoading(false, index);
            OnErrorCallback("Cannot claim the quest", error, releaseButtonsBlock: false);
        }
    }

    private void ShowQuest(QuestData quest, int index) =>
        EventAggregator.OnMainMenuQuestDataChanged.Force(this, new((quest, index)));

    private void SetQuestLoading(bool isLoading, int index) =>
        EventAggregator.OnMainMenuQuestLoadingStateChanged.Force(this, new((isLoading, index)));

    private void SetAllQuestsLoading(bool isLoading)
    {
        for (var i = 0; i < questsAmount; i++)
            SetQuestLoading(isLoading, i);
    }

    private void UpdateLeaderboard() => StartRoutine(_httpController.GetLeaderboardData(
        leaderboardSize,
        boards =>
        {
            // A board absent from the reply is sent as an empty one, so listeners do not receive
            // null.
            EventAggregator.OnMainMenuAllTimeLeaderboardDataChanged.Force(this, new(boards.AllTimeLeaderboardData ?? []));
            EventAggregator.OnMainMenuOneWeekLeaderboardDataChanged.Force(this, new(boards.OneWeekLeaderboardData ?? []));
        },
        PanelError("Cannot update leaderboard")));

    private void UpdateUserData() => StartRoutine(_httpController.GetUserData(
        user =>
        {
            EventAggregator.OnMainMenuUserDataChanged.Force(this, new(user));
            // IsVideoDue reads this flag when Play is pressed; until a reply arrives, Play goes by
            // the value saved earlier.
            Saves.IsAdsFree = user.IsAdsFree;
        },
        PanelError("Cannot update user data")));

    /// <summary>
    /// StartSession calls this when a token is already stored. A counter of 20 or of -1 returns at
    /// once; 0 queues the prompt and then marks it as shown.
    /// </summary>
    private void UpdateFeedback()
    {
        if (Saves.SessionsToLeaveFeedbackLeft != 0)
            return;

        // The flag is true for a first prompt and false once the player has chosen to review
        // later.
        EventAggregator.OnMainMenuFeedbackPanelShow.AddToQueue(this, new(!Saves.IsFeedbackLaterButtonClicked));
        Saves.SessionsToLeaveFeedbackLeft = FEEDBACK_PROMPT_SHOWN;
    }

    private void OnFeedbackPanelReviewLaterButtonClicked(object? sender, BaseEventArgs e)
    {
        Saves.IsFeedbackLaterButtonClicked = true;
        // Replaces the -1 that UpdateFeedback left and so arms the prompt again. The store buttons
        // leave the counter as it is.
        Saves.SessionsToLeaveFeedbackLeft = sessionsBeforeLeavingReviewAgain;
    }

    private void OnFeedbackPanelFiveStarsButtonClicked(object? sender, BaseEventArgs e) => OpenStorePage();

    private void OnFeedbackPanelReviewButtonClicked(object? sender, BaseEventArgs e) => OpenStorePage();

    /// <summary>
    /// The loader follows the store manager's callbacks, not the return of this call.
    /// </summary>
    private void OpenStorePage() =>
        _mobileStoreManager.OpenGameStorePage(() => ShowLoader(OPENING_GAME_PAGE_MESSAGE), HideLoader);

    private void OnFeedbackPanelFeedbackSent(object? sender, StringEventArgs e)
    {
        if (string.IsNullOrWhiteSpace(e.value))
            return;

        // Neither outcome touches the loader: success is only logged, and failure shows a popup.
        StartRoutine(_httpController.SendFeedback(
            e.value, () => Log.Info("A feedback has been sent successfully"), PanelError("Cannot send feedback")));
    }
}
