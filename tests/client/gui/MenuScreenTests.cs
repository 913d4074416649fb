/*
 * Checks the main menu through a MenuRig, which the constructor opens anew for each test and waits
 * on until PLAY is found. The tests click and type as a player would, or force the main menu
 * events of EventAggregator to publish data. They then read the widgets of GUIMenuState, the
 * events that clicks raise or the requests that reached the backend. Where a record is published,
 * it is a copy of the rig's Data with a few fields replaced.
 */
using KelEngine.Platform.Input;
using Wildkin.Client.Tests.Services;
using Wildkin.Controllers;
using Wildkin.Events.Aggregators;
using Wildkin.GUI;
using Wildkin.Quests.Dto;
using Wildkin.Testing;

namespace Wildkin.Client.Tests.GUI;

public sealed class MenuScreenTests : IDisposable
{
    private readonly MenuRig _game = new();

    public MenuScreenTests()
    {
        _game.Open();
        _game.Locate("PLAY");
    }

    private GUIMenuState Menu => _game.Find<GUIMenuState>();

    public void Dispose() => _game.DisposeWithoutErrors();

    [Fact]
    public void AFieldIsWrittenOnlyWhenItsValueInTheRecordChanges()
    {
        (string? Published, string Shown)[] steps = [("Rex", "Rex"), ("Rex", "typed"), (null, "typed"), ("", "")];
        // The first "Rex" replaces what was typed, but the same value again leaves the field
        // alone, so a player's typing is not lost to an update about something else. Null does not
        // touch the field either, while an empty string is a value and clears it.
        foreach (var (published, shown) in steps)
        {
            _game.Fill("Nickname", "typed");
            EventAggregator.OnMainMenuDataChanged.Force(this, new(_game.Data with { nickname = published }));
            Assert.Equal(shown, Menu.nicknameInput.Text);
        }
    }

    [Fact]
    public void LoggingOutClearsAPasswordThatWasNeverSent()
    {
        // The record holds an empty login and password from the start, and the texts set below
        // never enter it. Logging out therefore brings no change of value that would clear the
        // fields, and they have to be emptied all the same.
        EventAggregator.OnMainMenuDataChanged.Force(this, new(_game.Data with { isLoggedIn = true, login = "", password = "" }));
        (Menu.loginInput.Text, Menu.passwordInput.Text) = ("admin", "hunter2");

        _game.Click("Profile");
        _game.Click("Log out");
        _game.Locate("Log in");

        Assert.Equal(("", ""), (Menu.loginInput.Text, Menu.passwordInput.Text));
    }

    [Fact]
    public void NoKeyReachesTheMenuUnderALoader()
    {
        _game.Click("Nickname");
        EventAggregator.OnMainMenuDataChanged.Force(this, new(_game.Data with { isLoaderShown = true }));

        // The field had the focus before the loader came up, so the keys would reach it if the
        // loader did not hold them back. Enter must not start a login either.
        _game.Type("Rex");
        _game.Press(Key.Enter);
        _game.Run(0.5);

        Assert.Equal("", Menu.nicknameInput.Text);
        Assert.Empty(_game.Backend.RequestsFor("/api/auth/token"));
    }

    [Fact]
    public void PopUpsWaitForTheirTurn()
    {
        string[] messages = ["first", "second", "third"];
        foreach (var message in messages)
            EventAggregator.OnMainMenuPopUpShow.Force(this, new(message));

        foreach (var message in messages)
        {
            _game.Locate("OK");
            // Exactly one message may be visible at a time, in the order in which they were
            // raised.
            Assert.Equal([message], messages.Where(_game.Shows));
            _game.Click("OK");
        }

        Assert.False(Menu.popupPanelObject.ActiveSelf);
    }

    [Fact]
    public void AQuestCardCountsDownToAClaimOfItsOwnIndex()
    {
        List<int> claims = [];
        EventAggregator.OnMainMenuQuestClaimButtonClicked.Subscribe((_, e) => claims.Add(e.value));
        _game.Click("Quests");

        // 90,061 seconds are a day, an hour, a minute and a second, and the card leaves the day
        // out. This quest has a condition and reads "Completed!", while the next one has none and
        // reads "Claimed!".
        Publish(0, new QuestData { WaitTimeSeconds = 90_061, QuestConfigData = new() { hasCondition = true } });
        Publish(1, new QuestData { WaitTimeSeconds = 2 });
        Publish(1, new QuestData { IsCompleted = true });
        Publish(2, new QuestData());
        Assert.Equal(@"Completed!\nNew quest in:\n01h 01m 01s", Menu.questPanels[0].completedText.Text);
        Assert.Equal(@"Claimed!\nNew quest in:\n00h 00m 02s", Menu.questPanels[1].completedText.Text);
        Assert.False(Menu.questsNewMarkObject.ActiveSelf);

        _game.Click("Claim");
        _game.Step();
        // Card 1 was published twice and its later state offers the claim, so the click has to
        // report index 1.
        Assert.Equal([1], claims);
        // Two seconds have been counted down from 01h 01m 01s.
        Assert.True(_game.Shows("01h 00m 59s"));

        void Publish(int index, QuestData quest) =>
            EventAggregator.OnMainMenuQuestDataChanged.Force(this, new((quest, index)));
    }

    [Fact]
    public void ALeaderboardShowsWhatFitsAndKeepsItsRowsInPlace()
    {
        var rows = Menu.allTimeLeaderboardPanel.records;
        // Measured while a single row is filled, to show below that the first row does not move
        // when others join it.
        var aloneAt = rows[0].nicknameText.RectTransform.ScreenRect.Center.Y;
        Assert.Equal(["Moo"], Names());

        var five = "ABCDE".Select(name => new HttpController.LeaderboardUserData($"{name}", 12_480)).ToList();
        EventAggregator.OnMainMenuAllTimeLeaderboardDataChanged.Force(this, new(five));
        // A null list must leave the rows as they are.
        EventAggregator.OnMainMenuAllTimeLeaderboardDataChanged.Force(this, new(null!));
        _game.Step();

        // Four rows fit, so the fifth record is left out without an error.
        Assert.Equal(["A", "B", "C", "D"], Names());
        Assert.Equal(("12 480", aloneAt), (rows[3].massText.Text, rows[0].nicknameText.RectTransform.ScreenRect.Center.Y));

        IEnumerable<string> Names() => rows.Where(row => row.panel.ActiveInHierarchy).Select(row => row.nicknameText.Text);
    }

    [Theory]
    [InlineData(true, "", 1)]
    [InlineData(false, "", 0)]
    [InlineData(true, "1 to 4 stars,Send,Back", 0)]
    public void ClosingTheFeedbackPromptIsReportedOnlyWithoutARating(bool asksForRating, string clicks, int reports)
    {
        var quits = 0;
        EventAggregator.OnMainMenuFeedbackQuitWithoutRating.Subscribe((_, _) => quits++);
        _game.Raise(EventAggregator.OnMainMenuFeedbackPanelShow, new(asksForRating));

        // An empty string gives no clicks at all, so the first two cases close the prompt at once.
        // The third gives a rating and goes back to the stars, and closing it then must not count
        // as leaving without one.
        foreach (var control in clicks.Split(',', StringSplitOptions.RemoveEmptyEntries))
            _game.Click(control);
        Assert.Equal((asksForRating, false), (_game.Shows("5 stars"), Menu.feedbackPanel.backButton.IsRunning));
        _game.Click("Close");
        _game.Step();

        Assert.Equal(reports, quits);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OnlyTheFirstTutorialEndsInAMatch(bool isFirst)
    {
        _game.Saves.IsFirstSession = isFirst;
        _game.Click("How to play");
        // Four steps forward and one back end three pages after the first, on the last page. There
        // "Next" is disabled, and a first session shows "LET'S GO!" in its place.
        foreach (var control in "Next,Previous,Next,Next,Next".Split(','))
            _game.Click(control);

        var tutorial = Menu.tutorialPanel!;
        Assert.Equal((isFirst, !isFirst), (_game.Shows("LET'S GO!"), _game.Shows("Next")));
        Assert.Equal((!isFirst, false), (tutorial.previousButton.Interactable, tutorial.nextButton.Interactable));
        Assert.Throws<ArgumentOutOfRangeException>("slidePage", () => tutorial.SetSlidePage(5, showActionButton: true));

        _game.Click("Skip");
        _game.Run(0.3);
        Assert.False(tutorial.IsRunning);
        // The token request is the sign of a match being started: leaving the tutorial makes one
        // in the first session and none later.
        Assert.Equal(isFirst ? 1 : 0, _game.Backend.RequestsFor("/api/auth/token").Count);
    }

    [Fact]
    public void TheSettingsTakeEffectAndAreShownAgainAfterAMatch()
    {
        _game.Click("Sound");
        foreach (var control in (string[])["Menu settings", "Low graphics", "Side", "Close"])
            _game.Click(control);
        Assert.Equal(0.7f, _game.Engine.Rendering.RenderScale);

        // The menu is opened again, so the switches and the sound icon have to be set from what
        // was kept, not from the clicks.
        _game.Reopen();

        Assert.Equal((false, false), (Menu.lowGraphicsToggleSwitch!.IsLeft, Menu.abilityButtonsToggleSwitch!.IsLeft));
        Assert.Same(Menu.soundButtonOffIcon, Menu.soundButtonIcon!.Sprite);
    }
}
