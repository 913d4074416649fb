/*
 * Handles the clicks of the main menu. Most handlers only queue an event for others to act on,
 * with the current field texts attached where they matter; plain panels are opened and closed here
 * directly, without an event. The feedback handlers report first and then close the panel through
 * FeedbackPanel.Hide, and the pop-up handler drains the queue that OnMainMenuPopUpShow fills.
 */
using Wildkin.Controllers;
using static Wildkin.Events.Aggregators.EventAggregator;

namespace Wildkin.GUI;

public sealed partial class GUIMenuState
{
    /// <summary>
    /// The input is gathered at the click and travels with the event, so later typing does not
    /// alter what was submitted.
    /// </summary>
    public void OnPlayButtonClicked() => OnMainMenuPlayButtonClicked.AddToQueue(this, new(GetGUIInput()));

    public void OnCustomizeButtonClicked() => OnMainMenuCustomizeButtonClicked.AddToQueue(this, new(GetGUIInput()));

    public void OnTutorialButtonClicked() => OnMainMenuTutorialButtonClicked.AddToQueue(this);

    public void OnTutorialActionButtonClicked() => OnMainMenuTutorialActionButtonClicked.AddToQueue(this, new(GetGUIInput()));

    public void OnTutorialSkipButtonClicked() => OnMainMenuTutorialSkipButtonClicked.AddToQueue(this, new(GetGUIInput()));

    /// <summary>
    /// Leaves the icon alone: OnDataChanged picks it from isSoundOn in the next published record.
    /// </summary>
    public void OnSoundButtonClicked() => OnMainMenuSoundButtonClicked.AddToQueue(this);

    /// <summary>
    /// Opened locally, and closed again by the next record that OnDataChanged draws. The panel is
    /// optional, hence the null check.
    /// </summary>
    public void OnSettingsButtonClicked() => settingsPanelObject?.SetActive(true);

    public void OnSettingsPanelCloseButtonClicked() => settingsPanelObject?.SetActive(false);

    public void OnAbilityButtonsToggleSwitchValueChanged(bool isLeft) =>
        OnMainMenuAbilityButtonsOnTheRightValueChanged.AddToQueue(this, new(isLeft));

    public void OnLowGraphicsToggleSwitchValueChanged(bool isLeft) =>
        OnMainMenuLowGraphicsValueChanged.AddToQueue(this, new(isLeft));

    public void OnLogInButtonClicked() => ShowLogInPanel(isRegistering: false);

    public void OnRegisterButtonClicked() => ShowLogInPanel(isRegistering: true);

    public void OnLogInPanelCloseButtonClicked() => logInPanelObject?.SetActive(false);

    public void OnLogInByPasswordButtonClicked() => OnMainMenuLogInByPasswordButtonClicked.AddToQueue(this, new(GetGUIInput()));

    public void OnLogInGoogleButtonClicked() => OnMainMenuLogInGoogleButtonClicked.AddToQueue(this);

    public void OnLogInFacebookButtonClicked() => OnMainMenuLogInFacebookButtonClicked.AddToQueue(this);

    public void OnBindGoogleButtonClicked() => OnMainMenuBindGoogleButtonClicked.AddToQueue(this);

    public void OnBindFacebookButtonClicked() => OnMainMenuBindFacebookButtonClicked.AddToQueue(this);

    public void OnAddAuthGoogleButtonClicked() => OnMainMenuAddAuthGoogleButtonClicked.AddToQueue(this);

    public void OnAddAuthFacebookButtonClicked() => OnMainMenuAddAuthFacebookButtonClicked.AddToQueue(this);

    public void OnCreateNewUserButtonClicked() => OnMainMenuCreateNewUserButtonClicked.AddToQueue(this);

    /// <summary>
    /// The log-out event carries no input, so emptying the fields after queuing it takes nothing
    /// from the listeners.
    /// </summary>
    public void OnLogOutButtonClicked()
    {
        OnMainMenuLogOutButtonClicked.AddToQueue(this);
        settingsPanelObject?.SetActive(false);

        // What was typed but never sent is unknown to the record, which therefore cannot clear it.
        loginInput.Text = passwordInput.Text = "";
    }

    public void OnQuestsButtonClicked() => questsPanelObject?.SetActive(true);

    public void OnQuestsPanelCloseButtonClicked() => questsPanelObject?.SetActive(false);

    public void OnQuestClaimButtonClicked(int questId) => OnMainMenuQuestClaimButtonClicked.AddToQueue(this, new(questId));

    public void OnFeedbackPanelOneFourStarsButtonClicked() => OnMainMenuFeedbackPanelOneFourStarsButtonClicked.AddToQueue(this);

    public void OnFeedbackPanelFiveStarsButtonClicked() => OnMainMenuFeedbackPanelFiveStarsButtonClicked.AddToQueue(this);

    public void OnFeedbackPanelReviewLaterButtonClicked()
    {
        OnMainMenuFeedbackPanelReviewLaterButtonClicked.AddToQueue(this);
        // The review screen is reached by rating or by opening on it, and both set _hasRated, so
        // this closes the panel without reporting a missing rating.
        feedbackPanel.Hide();
    }

    public void OnFeedbackPanelReviewButtonClicked()
    {
        OnMainMenuFeedbackPanelReviewButtonClicked.AddToQueue(this);
        feedbackPanel.Hide();
    }

    public void OnFeedbackPanelFeedbackSent(string feedbackText)
    {
        // The text is handed over as the panel raised it; FeedbackPanel.Send has already held back
        // blank input.
        OnMainMenuFeedbackPanelFeedbackSent.AddToQueue(this, new(feedbackText));
        feedbackPanel.Hide();
    }

    /// <summary>
    /// Only reports. FeedbackPanel raises OnQuitWithoutRating from within Hide while _hasRated is
    /// still false, so a subscriber to it that called Hide would recurse without end.
    /// </summary>
    public void OnFeedbackPanelQuitWithoutRating() => OnMainMenuFeedbackQuitWithoutRating.AddToQueue(this);

    /// <summary>
    /// Goes through Hide rather than switching the object off, because Hide decides whether leaving
    /// counts as quitting without a rating.
    /// </summary>
    public void OnFeedbackPanelCloseButtonClicked() => feedbackPanel.Hide();

    public void OnNotificationButtonClicked() => OnMainMenuNotificationButtonClicked.Force(this);

    // Hidden first, since the answer may be the next message.
    public void OnNotificationMessageOKButtonClicked()
    {
        notificationPanelObject.SetActive(false);
        OnMainMenuNotificationMessageOKButtonClicked.Force(this);
    }

    public void OnPopUpOKButtonClicked()
    {
        // The box stays open while messages wait. With two in the queue, the first two clicks
        // change the text and the third closes the box, so a closed box means that none are left
        // waiting.
        if (_popUpMessages.TryDequeue(out var message))
            popupMessageText.Text = message;
        else
            popupPanelObject.SetActive(false);
    }

    /// <summary>
    /// Takes the texts as they stand, without trimming or checking them; that is left to whoever
    /// receives the event.
    /// </summary>
    private MainMenuController.GUIInput GetGUIInput() =>
        new(nicknameInput.Text, adminIDInput.Text, loginInput.Text, passwordInput.Text);

    /// <summary>
    /// Sets both toggles before the panel appears, so it opens in the right mode: registering turns
    /// the log-in toggle off and the register toggle on.
    /// </summary>
    private void ShowLogInPanel(bool isRegistering)
    {
        (logInToggle.IsOn, registerToggle.IsOn) = (!isRegistering, isRegistering);
        logInPanelObject?.SetActive(true);
    }
}
