/*
 * Shows one quest as a small state machine. Initialize stores the quest and picks a state: a
 * countdown while there is time to wait, otherwise the condition or the claimable reward.
 * ChangeState switches the sub-panels and fills in the texts, and Update runs the countdown, which
 * moves the card to its open state when it reaches zero. SetLoading covers the card for a while
 * and then initializes it again from the stored quest.
 */
using System.Globalization;
using Wildkin.Quests.Dto;

namespace Wildkin.GUI;

/// <summary>The menu's card for one quest: its condition, its reward to claim, or the countdown to its return.</summary>
public sealed class QuestPanel : Component
{
    /// <summary>
    /// Sent with each claim click, so that a listener can tell the cards apart.
    /// </summary>
    public int questPanelIndex;
    public SceneObject headerPanelObject = null!;
    public SceneObject bodyPanelObject = null!;
    public SceneObject loadingPanelObject = null!;
    public SceneObject noConditionBodyPanelObject = null!;
    public SceneObject conditionBodyPanelObject = null!;
    public SceneObject completedBodyPanelObject = null!;
    public Button claimButton = null!;
    public Label headerText = null!;
    public Image headerImage = null!;
    public Label conditionText = null!;
    public Label completedText = null!;
    public Sprite completedIcon = null!;
    public Sprite fudsIcon = null!;

    // The line breaks are spelled out, for a rich label.
    public string conditionCompletionTextPattern = @"Completed!\nNew quest in:\n{0:D2}h {1:D2}m {2:D2}s";
    /// <summary>
    /// Takes hours, minutes and seconds, as does the pattern above. D2 accepts only whole numbers;
    /// a double would make string.Format throw.
    /// </summary>
    public string noConditionCompletionTextPattern = @"Claimed!\nNew quest in:\n{0:D2}h {1:D2}m {2:D2}s";

    /// <summary>
    /// Starts outside the drawable states, so the first ChangeState, even to Loading, is never
    /// taken for a repeat.
    /// </summary>
    private State _state = State.None;
    private QuestData? _questData;
    /// <summary>
    /// When the card entered its countdown; the wait is measured from here.
    /// </summary>
    private DateTimeOffset _waitStartTime;
    /// <summary>
    /// The seconds drawn last; null forces the next draw.
    /// </summary>
    private long? _shownSeconds;

    public delegate void OnClaimButtonClickedEvent(int questPanelIndex);

    public event OnClaimButtonClickedEvent? OnClaimButtonClicked;

    public enum State
    {
        None = -1,
        Loading = 0,
        Condition = 1,
        NoCondition = 2,
        CompletedWithWait = 3,
    }

    /// <summary>The reward can be claimed now.</summary>
    public bool WaitsForUserInput => _state == State.NoCondition;

    /// <summary>
    /// Any state but Loading needs a quest, so entering one before Initialize has stored it throws
    /// here.
    /// </summary>
    private QuestData Quest => _questData ?? throw new InvalidOperationException("The card has no quest");

    private State OpenState => Quest.QuestConfigData.hasCondition ? State.Condition : State.NoCondition;

    protected override void OnCreate() => claimButton.Clicked += () => OnClaimButtonClicked?.Invoke(questPanelIndex);

    protected override void Update()
    {
        if (_state == State.CompletedWithWait)
            DrawCountdown();
    }

    public void Initialize(QuestData quest)
    {
        // A completed quest is refused, and the card keeps its former quest and state.
        if (quest.IsCompleted)
        {
            Log.Warning("Cannot initialize quest panel with completed quest");
            return;
        }

        // Stored before the change of state, because OpenState and ChangeState read it through
        // Quest.
        _questData = quest;
        ChangeState(quest.WaitTimeSeconds > 0 ? State.CompletedWithWait : OpenState);
    }

    public void SetLoading(bool isLoading)
    {
        if (isLoading)
            ChangeState(State.Loading);
        else if (_questData is not null)
            Initialize(_questData);
    }

    public void ChangeState(State newState)
    {
        if (newState == _state)
            return;
        // None is only a starting value and cannot be returned to.
        if (newState is < State.Loading or > State.CompletedWithWait)
            throw new InvalidOperationException("Invalid state");

        // Set before anything is drawn: DrawCountdown may call ChangeState in turn, and that call
        // must see the new state to compare with.
        _state = newState;
        loadingPanelObject.SetActive(newState == State.Loading);
        headerPanelObject.SetActive(newState != State.Loading);
        bodyPanelObject.SetActive(newState != State.Loading);
        conditionBodyPanelObject.SetActive(newState == State.Condition);
        noConditionBodyPanelObject.SetActive(newState == State.NoCondition);
        completedBodyPanelObject.SetActive(newState == State.CompletedWithWait);
        headerText.Object.SetActive(newState != State.CompletedWithWait);

        // The start time and shown seconds are reset first, since DrawCountdown reads both.
        if (newState == State.CompletedWithWait)
        {
            (_waitStartTime, _shownSeconds) = (Time.Clock.GetUtcNow(), null);
            headerImage.Sprite = completedIcon;
            DrawCountdown();
        }
        else if (newState != State.Loading)
        {
            headerImage.Sprite = fudsIcon;
            headerText.Text = Quest.QuestConfigData.reward.fuds.ToString(CultureInfo.InvariantCulture);
            conditionText.Text = Quest.QuestConfigData.conditionText;
        }
    }

    private void DrawCountdown()
    {
        // A second that has begun counts as gone: 0.2 seconds into a wait of 90, this gives 89.
        var seconds = Quest.WaitTimeSeconds - (long)Math.Ceiling((Time.Clock.GetUtcNow() - _waitStartTime).TotalSeconds);
        if (seconds <= 0)
        {
            // Leaving the state also stops the countdown, because Update draws only in
            // CompletedWithWait.
            ChangeState(OpenState);
        }
        else if (seconds != _shownSeconds)
        {
            // Update comes here every frame, but the text is rebuilt only when the second changes.
            // For 3725 seconds the parts are 1, 62 % 60 = 2 and 5, shown as 01h 02m 05s.
            _shownSeconds = seconds;
            var pattern = Quest.QuestConfigData.hasCondition ? conditionCompletionTextPattern : noConditionCompletionTextPattern;
            completedText.Text =
                string.Format(CultureInfo.InvariantCulture, pattern, seconds / 3600 % 24, seconds / 60 % 60, seconds % 60);
        }
    }
}
