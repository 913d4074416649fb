/*
 * Follows the Play button from the main menu to a running game, along with the detours on the way:
 * the tutorial, video ads, the skins screen and failed connections. Each test builds its own
 * MenuRig, opens the menu, raises the events its screen would raise, and reads the published data,
 * pop-ups, logs and the scripted peer. The rig swaps in a new Peer with every load of a level, so
 * a null Address after Reopen speaks only of that load. DesignEvents reads back what was written
 * to the analytics file.
 */
using System.Text.Json;
using KelEngine.Platform.Input;
using Wildkin.Common;
using Wildkin.Common.Protocol;
using Wildkin.Controllers;
using Wildkin.Events.Aggregators;
using Wildkin.Testing;
using static KelEngine.Config.EngineConfig;
using static Wildkin.Config.GameConfig;

namespace Wildkin.Client.Tests.Services;

public sealed class MenuPlayTests
{
    [Fact]
    public void PlayConnectsSendsItsDataAfterASecondAndShowsTheGameWhenTheLevelStarts()
    {
        using var menu = new MenuRig();
        menu.Open();
        menu.Loaders.Clear();

        menu.Play();
        Assert.Equal(["Retrieving an authentication token...", "Connecting to the game..."], menu.Loaders);
        Assert.Equal("ws://arena.example.com:9090", menu.Peer.Address);
        // The connection is already open here, but the message with the game token goes out only
        // during the second that follows.
        Assert.Empty(menu.Peer.Sent);
        menu.Run(1);
        Assert.Contains("game-token", Assert.Single(menu.Peer.SentOf(OperationCodes.activeConnection)).Parameters.Values);

        menu.Raise(EventAggregator.OnLevelStateChanged, new(LevelState.start));
        // Raised twice on purpose: the start must be handled once, which the single "Game started"
        // line shows.
        menu.Raise(EventAggregator.OnLevelStateChanged, new(LevelState.start));
        menu.WaitFor(GUIState.game);
        Assert.False(menu.Data.isLoaderShown);
        Assert.Single(menu.LogLines, "Game started");

        menu.Peer.Close();
        menu.Run(0.9);
        // A lost connection does not reload the scene at once; 0.9 seconds later the first load is
        // still in place.
        Assert.Equal(1, menu.Loads);
        menu.Open();
        Assert.Equal("Truffle", menu.Data.nickname);
        Assert.Equal(["playButtonClicked", "connectedToGame"], DesignEvents(menu));
    }

    [Fact]
    public void TheVeryFirstPlayGoesThroughTheTutorialAndALaterSkipDoesNotPlay()
    {
        using var menu = new MenuRig();
        menu.Open();
        // The rig turns this off when it is built, so a test of the very first session has to turn
        // it on again before Play.
        menu.Saves.IsFirstSession = true;

        menu.Play();
        Assert.Equal((true, null), (menu.Data.showTutorial, menu.Peer.Address));
        menu.Raise(EventAggregator.OnMainMenuTutorialSkipButtonClicked, new(MenuRig.Typed));
        // During the first Play, skipping the tutorial carries on to the connection. Opened from
        // its own button, as below, skipping only closes it.
        Assert.True(menu.Peer.IsConnected);

        menu.Reopen();
        menu.Raise(EventAggregator.OnMainMenuTutorialButtonClicked);
        menu.Raise(EventAggregator.OnMainMenuTutorialSkipButtonClicked, new(MenuRig.Typed));
        Assert.Equal((false, null), (menu.Data.showTutorial, menu.Peer.Address));
    }

    [Fact]
    public void EnterInTheNicknamePressesPlayButNotAgainFromBehindTheTutorial()
    {
        using var menu = new MenuRig();
        menu.Open();
        menu.Saves.IsFirstSession = true;
        menu.Click("Nickname");

        // The first Enter plays and so opens the tutorial. The second arrives while the tutorial
        // covers the field and must not start a connection.
        for (var i = 0; i < 2; i++)
        {
            menu.Press(Key.Enter);
            menu.Step(10);
        }

        Assert.Equal((true, null), (menu.Data.showTutorial, menu.Peer.Address));
    }

    [Fact]
    public void AChoiceIsReportedByItsUpgradeIfItHasOneAndFeedbackWithoutItsText()
    {
        using var menu = new MenuRig();
        menu.Open();

        menu.Raise(EventAggregator.OnMainMenuFeedbackPanelFeedbackSent, new("More fruit"));
        menu.Raise(EventAggregator.OnAbilityChosen, new(new(AbilityID.sprint, AbilityUpgradeID.none), 1));
        menu.Raise(EventAggregator.OnAbilityChosen, new(new(AbilityID.sprint, AbilityUpgradeID.sprintFast), 1));

        // Without an upgrade the ability's own name is reported, with one only the upgrade's. The
        // feedback event carries none of the text "More fruit".
        Assert.Equal(
            ["feedbackPanel:FeedbackSent", "abilityChosen:sprint", "abilityChosen:sprintFast"],
            DesignEvents(menu).Where(name => name != "connectedToGame"));
    }

    [Theory]
    [InlineData(5, true, false, 6)]
    [InlineData(2, false, false, 3)]
    [InlineData(3, false, true, 4)]
    public void NoVideoIsDueOnTheFirstLoadBelowTheLimitOrWithoutAds(int plays, bool isFirstLoad, bool isAdsFree, int playsAfter)
    {
        using var menu = new MenuRig();
        // Has to be scripted before the menu opens, since the user data is requested while it
        // loads.
        menu.Backend.Answer("/api/data", JsonSerializer.Serialize(new HttpController.UserData(0, isAdsFree)));
        menu.Open();
        if (!isFirstLoad)
            menu.Reopen();
        menu.Saves.SessionsWithoutWatchingVideo = plays;

        menu.Play();

        Assert.DoesNotContain("Loading a video...", menu.Loaders);
        Assert.Equal((true, playsAfter), (menu.Peer.IsConnected, menu.Saves.SessionsWithoutWatchingVideo));
    }

    [Fact]
    public void AVideoLeftOverFromGameOverNeitherConnectsNorBlocksTheMenu()
    {
        using var menu = new MenuRig();
        menu.Open();

        menu.Raise(EventAggregator.OnAdsVideoLoadingStarted);
        menu.Raise(EventAggregator.OnAdsVideoLoadingEnded);
        menu.Raise(EventAggregator.OnAdsVideoDeactivated);

        Assert.Equal((null, false, 0), (menu.Peer.Address, menu.Data.isLoaderShown, menu.Saves.SessionsWithoutWatchingVideo));
    }

    [Fact]
    public void AfterAFailedPlayTheSkinsScreenStaysTheSkinsScreen()
    {
        using var menu = new MenuRig();
        menu.Open();
        menu.Backend.Answer("/api/auth/token", "{}");
        menu.Play();
        Assert.StartsWith("Cannot retrieve an authentication token.", Assert.Single(menu.PopUps));
        Assert.Equal(["playButtonClicked", "failedConnectionToGame"], DesignEvents(menu));

        menu.Backend.Answer("/api/auth/token", """{"Value":"game-token"}""");
        menu.Raise(EventAggregator.OnMainMenuCustomizeButtonClicked, new(MenuRig.Typed));
        // The level state reaches start for the skins screen too, so only this event can tell that
        // a match was wrongly begun.
        EventAggregator.OnActiveSessionStarted.Subscribe((_, _) => Assert.Fail("No match has begun"));
        menu.Level.ChangeGUIState(GUIState.skinChanger, isForce: false);
        menu.Run(1);

        Assert.Equal((GUIState.skinChanger, LevelState.start), (menu.Screen, menu.Level.LevelState));
        Assert.Equal(2000, menu.Peer.TimePingInterval);
        Assert.Empty(menu.Errors);
    }

    [Theory]
    [InlineData("/api/auth/register/guest", "Cannot create a new user.")]
    [InlineData("/api/auth/token", "Cannot retrieve an authentication token.")]
    [InlineData(null, "Cannot connect to the game server.")]
    public void AFailureInPageModeIsShownOnceByTheMenuThatFollows(string? failingPath, string message)
    {
        using var menu = new MenuRig(new PageVisit(GameScreenID.game));
        // The null row scripts no failing request that matters: there it is the refused connection
        // further down that fails.
        menu.Backend.Answer(failingPath ?? "/", "", 500);
        menu.JoinLevel();
        menu.Peer.RefusesConnection = true;
        // Nothing is clicked in page mode. The game gives up by loading the scene a second time,
        // and the menu there has to show the message.
        menu.WaitUntil("the page gives up", () => menu.Loads == 2);

        menu.Backend.Answer(failingPath ?? "/", """{"Value":"token"}""");
        menu.Open();
        // PopUps is kept across loads, unlike Loaders, so a message shown again after this reload
        // would make two entries.
        menu.Reopen();
        menu.Play();

        Assert.StartsWith(message, Assert.Single(menu.PopUps));
        Assert.Contains(menu.LogLines, line => line.StartsWith("Error: " + message));
        Assert.True(menu.Peer.IsConnected);
    }

    /// <summary>
    /// The file holds one JSON object per line. Names come back in the order written, without those
    /// that start with "facebook:".
    /// </summary>
    private static IEnumerable<string> DesignEvents(HeadlessGame game) =>
        File.ReadLines(Path.Combine(game.Engine.Application.DataFolder, "analytics.jsonl"))
            .Select(line => JsonDocument.Parse(line).RootElement.GetProperty("name").GetString()!)
            .Where(name => !name.StartsWith("facebook:"));
}
