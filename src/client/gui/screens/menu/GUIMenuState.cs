/*
 * Draws the main menu from events that its controllers publish. OnCreate puts the quest cards into
 * their loading state and registers a handler for each kind of data. The largest, OnDataChanged,
 * redraws fields, account, tutorial, panels and loaders from one record, then keeps that record so
 * the next one can be compared with it. Pop-ups wait in a queue while the box is open, and the
 * click handlers take them out one by one.
 */
using System.Globalization;
using KelEngine.GUI;
using Wildkin.Controllers;
using Wildkin.Events.Aggregators;
using Wildkin.Events.EventArgs;
using Wildkin.Quests.Dto;
using static Wildkin.Controllers.HttpController;
using static Wildkin.Controllers.NotificationController;

namespace Wildkin.GUI;

/// <summary>The main menu: it draws what the menu's controllers publish, and turns its buttons into events.</summary>
public sealed partial class GUIMenuState : GUIStateBase
{
    /// <summary>
    /// Stands in for an account name that is null or blank.
    /// </summary>
    private const string UNKNOWN_NAME = "Unknown Wildkin";

    public CanvasGroup canvasGroup = null!;
    public TextField nicknameInput = null!;
    public TextField adminIDInput = null!;
    public TextField loginInput = null!;
    public TextField passwordInput = null!;
    public Toggle logInToggle = null!;
    public Toggle registerToggle = null!;
    /// <summary>
    /// Nullable members may be absent from the menu and are reached through null checks. Those set
    /// to null! are used without one and must be assigned before the first event arrives.
    /// </summary>
    public GUISwitchToggle? abilityButtonsToggleSwitch;
    public GUISwitchToggle? lowGraphicsToggleSwitch;
    public FeedbackPanel feedbackPanel = null!;
    /// <summary>
    /// The position in this array is the index that quest events refer to.
    /// </summary>
    public QuestPanel[] questPanels = [];
    public LeaderboardPanel allTimeLeaderboardPanel = null!;
    public LeaderboardPanel oneWeekLeaderboardPanel = null!;
    public TutorialPanel? tutorialPanel;
    public SceneObject? loaderPanelObject;
    public SceneObject? simpleLoaderPanelObject;
    public SceneObject popupPanelObject = null!;
    public SceneObject? logInButtonObject;
    public SceneObject? profilePanelObject;
    public Label popupMessageText = null!;
    public Label? loaderText;
    public Label? simpleLoaderText;
    public SceneObject? logInPanelObject;
    public SceneObject? settingsPanelObject;
    public SceneObject? questsPanelObject;
    public SceneObject questsNewMarkObject = null!;
    public SceneObject? addAuthGoogleButtonObject;
    public SceneObject? addAuthFacebookButtonObject;
    public SceneObject[] notAuthorizedContentPanels = [];
    public SceneObject[] authorizedContentPanels = [];
    public SceneObject notificationButtonObject = null!;
    public SceneObject fudsLoadingPanelObject = null!;
    public Image? soundButtonIcon;
    public Image notificationButtonIcon = null!;
    public Image[] profilePictures = [];
    public Label fudsText = null!;
    public Label? authProviderText;
    public Label? profilePanelFullNameText;
    public Label? settingsPanelFullNameText;
    public SceneObject notificationPanelObject = null!;
    public Image notificationPanelIcon = null!;
    public Label notificationPanelTitleText = null!;
    public Label notificationPanelMiddleText = null!;
    public Label notificationPanelBottomText = null!;
    public Sprite defaultProfilePicture = null!;
    public Sprite soundButtonOnIcon = null!;
    public Sprite soundButtonOffIcon = null!;

    /// <summary>Those that wait behind the one in the box.</summary>
    private readonly Queue<string> _popUpMessages = [];

    /// <summary>
    /// The record drawn last. It starts as default, with null texts, so any text in the first
    /// record counts as new.
    /// </summary>
    private MainMenuController.GUIData _shownData;

    protected override void OnCreate()
    {
        base.OnCreate();
        // Loading is the one state a card can enter before it has a quest.
        foreach (var card in questPanels)
            card.ChangeState(QuestPanel.State.Loading);
        // Without a tutorial panel nothing is subscribed.
        tutorialPanel?.OnActionButtonClickedEvent += OnTutorialActionButtonClicked;
        tutorialPanel?.OnSkipButtonClickedEvent += OnTutorialSkipButtonClicked;

        Listen(EventAggregator.OnMainMenuDataChanged, OnDataChanged);
        Listen(EventAggregator.OnMainMenuPopUpShow, OnMainMenuPopUpShow);
        Listen(EventAggregator.OnMainMenuQuestDataChanged, OnMainMenuQuestDataChanged);
        Listen(EventAggregator.OnMainMenuQuestLoadingStateChanged, OnMainMenuQuestLoadingStateChanged);
        Listen(EventAggregator.OnMainMenuAllTimeLeaderboardDataChanged, OnMainMenuAllTimeLeaderboardDataChanged);
        Listen(EventAggregator.OnMainMenuOneWeekLeaderboardDataChanged, OnMainMenuOneWeekLeaderboardDataChanged);
        Listen(EventAggregator.OnMainMenuUserDataChanged, OnMainMenuUserDataChanged);
        Listen(EventAggregator.OnMainMenuNotificationMessageChanged, OnMainMenuNotificationMessageChanged);
        Listen(EventAggregator.OnMainMenuNotificationButtonDataChanged, OnMainMenuNotificationButtonDataChanged);
        Listen(EventAggregator.OnMainMenuFeedbackPanelShow, OnFeedbackPanelShow);
    }

    private void OnDataChanged(object? sender, CustomEventArgs<MainMenuController.GUIData> e)
    {
        var data = e.value;
        // Needs the former record, so it has to run before _shownData is replaced at the end.
        ShowFields(data);
        abilityButtonsToggleSwitch?.Switch(toRight: data.areAbilityButtonsOnTheRight, isImmediately: true);
        lowGraphicsToggleSwitch?.Switch(toRight: data.isLowGraphicsSet, isImmediately: true);
        soundButtonIcon?.Sprite = data.isSoundOn ? soundButtonOnIcon : soundButtonOffIcon;
        ShowAccount(data);

        tutorialPanel?.Object.SetActive(data.showTutorial);
        // Each record that asks for the tutorial puts it back on page 1; the action button is
        // offered in the first session only.
        if (data.showTutorial)
            tutorialPanel?.SetSlidePage(1, showActionButton: data.isFirstSession);

        // Every record closes these three panels, even one the player has just opened. This is
        // also how the log-in panel goes away once new data arrives.
        settingsPanelObject?.SetActive(false);
        questsPanelObject?.SetActive(false);
        logInPanelObject?.SetActive(false);

        // Both loaders get the same message, and a null one empties the labels so that no old
        // message remains.
        loaderText?.Text = data.loadingMessage ?? "";
        loaderPanelObject?.SetActive(data.isLoaderShown);
        simpleLoaderText?.Text = data.loadingMessage ?? "";
        simpleLoaderPanelObject?.SetActive(data.isSimpleLoaderShown);
        // Either loader is enough to block input to the menu.
        canvasGroup.Interactable = !data.isLoaderShown && !data.isSimpleLoaderShown;
        _shownData = data;
    }

    /// <summary>
    /// Example: "Bear" was published and the player typed "Fox". Another record with "Bear" leaves
    /// "Fox" alone, while one with "Wolf" replaces it.
    /// </summary>
    private void ShowFields(in MainMenuController.GUIData data)
    {
        Write(nicknameInput, data.nickname, _shownData.nickname);
        Write(adminIDInput, data.adminId, _shownData.adminId);
        Write(loginInput, data.login, _shownData.login);
        Write(passwordInput, data.password, _shownData.password);

        // The record is published for many reasons, and must not undo what the player has typed since the last time.
        static void Write(TextField field, string? value, string? formerValue)
        {
            // Null means that the record has nothing to say about the field, so it cannot clear
            // one; an empty string can, if the former value was different.
            if (value is not null && value != formerValue)
                field.Text = value;
        }
    }

    private void ShowAccount(in MainMenuController.GUIData data)
    {
        var name = string.IsNullOrWhiteSpace(data.accountFullName) ? UNKNOWN_NAME : data.accountFullName;
        profilePanelFullNameText?.Text = $"Welcome,\n{name}";
        settingsPanelFullNameText?.Text = name;
        // With no provider the label keeps its former text.
        if (data.authProvider is { } provider)
            authProviderText?.Text = $"Authorized with {provider}";
        // The fallback also removes an earlier account's picture when a record comes without one.
        foreach (var picture in profilePictures)
            picture.Sprite = data.profilePicture ?? defaultProfilePicture;

        // The two groups are opposites, so a record shows one and hides the other.
        foreach (var panel in notAuthorizedContentPanels)
            panel.SetActive(!data.isLoggedIn);
        foreach (var panel in authorizedContentPanels)
            panel.SetActive(data.isLoggedIn);
        logInButtonObject?.SetActive(!data.isLoggedIn);
        profilePanelObject?.SetActive(data.isLoggedIn);
        // A provider that is already in the list needs no button to add it.
        addAuthGoogleButtonObject?.SetActive(!data.availableAuthProviders.Contains(AuthenticationProvider.Google));
        addAuthFacebookButtonObject?.SetActive(!data.availableAuthProviders.Contains(AuthenticationProvider.Facebook));
    }

    private void OnMainMenuPopUpShow(object? sender, StringEventArgs e)
    {
        // The box itself serves as the busy flag. Of three messages in a row, the first is shown
        // at once and two are queued; OnPopUpOKButtonClicked brings them up in order of arrival.
        if (popupPanelObject.ActiveSelf)
        {
            _popUpMessages.Enqueue(e.value);
            return;
        }

        popupMessageText.Text = e.value;
        popupPanelObject.SetActive(true);
    }

    private void OnMainMenuQuestDataChanged(object? sender, CustomEventArgs<(QuestData quest, int index)> e)
    {
        // An index without a card, negative or too large, gives null and is ignored.
        questPanels.ElementAtOrDefault(e.value.index)?.Initialize(e.value.quest);
        // Asks all the cards after the update, since another one may still hold a reward when this
        // one does not.
        questsNewMarkObject.SetActive(questPanels.Any(card => card.WaitsForUserInput));
    }

    /// <summary>
    /// When loading ends, the card returns to the quest it already holds; a card without one stays
    /// in its loading state.
    /// </summary>
    private void OnMainMenuQuestLoadingStateChanged(object? sender, CustomEventArgs<(bool isLoading, int index)> e) =>
        questPanels.ElementAtOrDefault(e.value.index)?.SetLoading(e.value.isLoading);

    /// <summary>
    /// The panel ignores a null list and keeps what it shows. A list shorter than its rows hides
    /// the remaining rows.
    /// </summary>
    private void OnMainMenuAllTimeLeaderboardDataChanged(object? sender, CustomEventArgs<IList<LeaderboardUserData>> e) =>
        allTimeLeaderboardPanel.UpdateData(e.value);

    private void OnMainMenuOneWeekLeaderboardDataChanged(object? sender, CustomEventArgs<IList<LeaderboardUserData>> e) =>
        oneWeekLeaderboardPanel.UpdateData(e.value);

    private void OnMainMenuUserDataChanged(object? sender, CustomEventArgs<UserData> e)
    {
        fudsText.Text = e.value.Fuds.ToString(CultureInfo.InvariantCulture);
        fudsText.Object.SetActive(true);
        // The loading panel gives way only once there is an amount to show.
        fudsLoadingPanelObject.SetActive(false);
    }

    /// <summary>
    /// A new message overwrites the one on show; unlike pop-ups, these do not queue.
    /// </summary>
    private void OnMainMenuNotificationMessageChanged(object? sender, CustomEventArgs<NotificationMessageData> e)
    {
        notificationPanelObject.SetActive(true);
        notificationPanelIcon.Sprite = e.value.icon;
        notificationPanelTitleText.Text = e.value.title;
        notificationPanelMiddleText.Text = e.value.middleText;
        notificationPanelBottomText.Text = e.value.bottomText;
    }

    private void OnMainMenuNotificationButtonDataChanged(object? sender, CustomEventArgs<NotificationButtonData> e)
    {
        // A null icon means no change, so the current sprite is assigned again.
        notificationButtonIcon.Sprite = e.value.icon ?? notificationButtonIcon.Sprite;
        notificationButtonObject.SetActive(e.value.isActive);
    }

    /// <summary>
    /// True asks for the stars first. False opens on the review, which FeedbackPanel treats as
    /// already rated, so closing it is not reported as quitting.
    /// </summary>
    private void OnFeedbackPanelShow(object? sender, BoolEventArgs e) =>
        feedbackPanel.Show(e.value ? FeedbackPanel.ScreenID.StarsRating : FeedbackPanel.ScreenID.Review);
}
