/*
 * Leads the player through up to three screens, of which SwitchTo shows exactly one. Show opens
 * the panel on a given screen, Rate moves on from the rating and remembers the screen it left, and
 * GoBack returns to it. The outcome is reported through events; sending or reviewing does not
 * close the panel, so a listener has to call Hide.
 */
namespace Wildkin.GUI;

/// <summary>Asks for a rating, then for a review in the store or for a word on what to improve.</summary>
public sealed class FeedbackPanel : Component
{
    public SceneObject rootPanelObject = null!;
    public SceneObject ratingContentObject = null!;
    public SceneObject reviewContentObject = null!;
    public SceneObject feedbackContentObject = null!;
    public Button oneFourStarsButton = null!;
    public Button fiveStarsButton = null!;
    public Button reviewLaterButton = null!;
    public Button reviewButton = null!;
    public Button sendFeedbackButton = null!;
    public Button backButton = null!;
    public TextField feedbackInputField = null!;
    public float touchScreenKeyboardPanelYOffset = 200;

    /// <summary>
    /// Screens to go back to, the latest on top. The back button shows only while this holds
    /// something.
    /// </summary>
    private readonly Stack<ScreenID> _previousScreens = [];
    private ScreenID _currentScreen;
    /// <summary>
    /// Decides whether Hide reports that the player left without rating. It stays true after going
    /// back to the stars.
    /// </summary>
    private bool _hasRated;

    public delegate void OnFeedbackSendEventHandler(string feedbackText);

    public event Action? OnOneFourStarButtonClicked;
    public event Action? OnFiveStarButtonClicked;
    public event Action? OnReviewLaterButtonClicked;
    public event Action? OnReviewButtonClicked;
    public event Action? OnFeedbackSendButtonClicked;
    public event OnFeedbackSendEventHandler? OnFeedbackSent;
    public event Action? OnQuitWithoutRating;

    public enum ScreenID
    {
        StarsRating = 0,
        Review = 1,
        Feedback = 2,
    }

    protected override void OnCreate()
    {
        // The event is read inside the lambda, at the click, so subscribers added after OnCreate
        // are called as well.
        oneFourStarsButton.Clicked += () => Rate(OnOneFourStarButtonClicked, ScreenID.Feedback);
        fiveStarsButton.Clicked += () => Rate(OnFiveStarButtonClicked, ScreenID.Review);
        reviewLaterButton.Clicked += () => OnReviewLaterButtonClicked?.Invoke();
        reviewButton.Clicked += () => OnReviewButtonClicked?.Invoke();
        sendFeedbackButton.Clicked += Send;
        backButton.Clicked += GoBack;
    }

    protected override void Update()
    {
        // Lifts the panel while the on-screen keyboard is open and lowers it afterwards, writing
        // the position only when it differs.
        var y = EventSystem.Current.IsOnScreenKeyboardVisible ? touchScreenKeyboardPanelYOffset : 0;
        if (!Maths.Approximately(Transform.LocalPosition.Y, y))
            Transform.LocalPosition = new Vector3(Transform.LocalPosition.X, y, 0);
    }

    public void Show(ScreenID screenID)
    {
        // Cleared before SwitchTo, which sets the back button by the stack's count.
        _previousScreens.Clear();
        // Opening straight on the review or feedback screen counts as rated, so closing it raises
        // no OnQuitWithoutRating.
        _hasRated = screenID != ScreenID.StarsRating;
        SwitchTo(screenID);
        rootPanelObject.SetActive(true);
    }

    public void Hide()
    {
        if (!_hasRated)
            OnQuitWithoutRating?.Invoke();
        rootPanelObject.SetActive(false);
    }

    private void Rate(Action? report, ScreenID next)
    {
        report?.Invoke();
        _hasRated = true;
        // Must come before SwitchTo, which overwrites _currentScreen and reads the stack. From
        // StarsRating to Review the stack holds StarsRating and the back button appears.
        _previousScreens.Push(_currentScreen);
        SwitchTo(next);
    }

    private void Send()
    {
        // Blank text raises no event and leaves the panel as it is.
        if (string.IsNullOrWhiteSpace(feedbackInputField.Text))
            return;

        OnFeedbackSendButtonClicked?.Invoke();
        OnFeedbackSent?.Invoke(feedbackInputField.Text);
    }

    private void GoBack()
    {
        if (_previousScreens.TryPop(out var screen))
            SwitchTo(screen);
    }

    private void SwitchTo(ScreenID screen)
    {
        ratingContentObject.SetActive(screen == ScreenID.StarsRating);
        reviewContentObject.SetActive(screen == ScreenID.Review);
        feedbackContentObject.SetActive(screen == ScreenID.Feedback);
        backButton.Object.SetActive(_previousScreens.Count > 0);
        _currentScreen = screen;
    }
}
