/*
 * Plays the end of a match from the client's side: the revive offer, the result, the rewarded
 * videos and the reports that lead there. Each case scripts server messages through Match, lets
 * frames run, then clicks buttons and checks the screen, the sounds, the save data and the
 * operations sent back. A report with revives left opens the revive panel, and one without goes
 * straight to the result. The client asks for a revive or a doubled reward, and the scripted
 * server has to answer with Spawn or another Report.
 */
using KelEngine.Platform.Rendering;
using KelEngine.Platform.Sdks;
using KelEngine.Platform.UI;
using Wildkin.Ads;
using Wildkin.Common;
using Wildkin.Common.Protocol;
using Wildkin.Controllers;
using Wildkin.Events.Aggregators;
using Wildkin.Global;
using Wildkin.GUI;
using Wildkin.Testing;
using static KelEngine.Config.EngineConfig;
using static Wildkin.Config.GameConfig;

namespace Wildkin.Client.Tests.Matches;

public sealed class GameOverTests : IDisposable
{
    private readonly Match _match = new();

    private ScriptedGame Game => _match.Game;
    private RewardedVideo Video => Game.Engine.Sdks.Ads.Video;

    public void Dispose() => _match.Dispose();

    [Fact]
    public void TheRevivePanelCountsDownToTheResult()
    {
        // Report offers 5 seconds by default and Run takes 0.4 of them, so the timer shows the
        // remaining 4.6 rounded down to 4. The later run of 4.8 brings the total to 5.2, just past
        // the end.
        _match.Die().Report(revives: 2, fuds: 37).Run();
        var screen = Game.Find<GUIGameOverState>();
        Assert.Equal(("Revive", "2", "4"), (screen.titleText.Text, screen.revivesAmountText.Text, screen.reviveTimerText.Text));
        Assert.Equal(["Continue"], Offers());
        // The game-over sound belongs to the result, so it must not play while a revive is still
        // on offer.
        Assert.DoesNotContain(SoundIDs.gameOver, _match.Paddock.TakeSounds());

        _match.Run(4.8);
        Assert.True(Game.Shows("Game Over") && Game.Shows("You got 37 Fuds"));
        Assert.Equal(["Double it", "Back to menu"], Offers());
        Assert.Contains(SoundIDs.gameOver, _match.Paddock.TakeSounds());
        Assert.Equal(LevelState.start, Game.Level.LevelState);
    }

    [Fact]
    public void HeartsCountTheRevivesAndTheResultListsThePicksOfAllLives()
    {
        // Compares sprites by identity among the visible images, so the count covers the pictures
        // the player can see.
        int Pictures(Sprite sprite) => Game.Visible<Image>().Count(image => image.Sprite == sprite);
        var lunge = Game.Controller.GameConfiguration.GetAbilityGUIData(new(AbilityID.lunge, AbilityUpgradeID.none));

        _match.LevelUp(2).Confirm(AbilityID.lunge).Run();
        _match.Die().Report(revives: 2).Run();
        Assert.Equal(2, Pictures(Sprite.Named("ui/heart")));

        // Spawning again plays the server's part of a revive without going through the button.
        // Lunge is then picked in both lives, and the result must list it twice rather than merge
        // the two or start afresh.
        _match.Spawn();
        _match.LevelUp(2).Confirm(AbilityID.lunge).Run();
        _match.Die().Report(revives: 0).Run();
        Assert.Equal((2, false), (Pictures(lunge.abilityImage), Game.Shows("No abilities")));
    }

    /// <summary>
    /// Watching to the end, closing early, a failed video and an ads-free player all lead to
    /// exactly one revive request.
    /// </summary>
    [Theory]
    [InlineData("watched")]
    [InlineData("closed")]
    [InlineData("failed")]
    [InlineData("ads-free")]
    public void ContinuingRevivesOnceHoweverTheVideoGoes(string course)
    {
        Game.Saves.SessionsWithoutWatchingVideo = 2;
        Game.Saves.IsAdsFree = course == "ads-free";
        Video.Outage = course == "failed" ? "" : null;
        // The countdown of 2 seconds is shorter than the 5 allowed below for watching, so an offer
        // that kept running out behind the video could be lost.
        _match.Die().Report(revives: 1, reviveSeconds: 2).Run();
        Game.Click("Continue");
        if (course is "watched" or "closed")
        {
            Game.WaitUntil("the video plays", () => Game.Shows("Rewarded video"));
            // While the video is on screen the game is muted and no request has been sent; the
            // request follows once the video is over.
            Assert.Equal(0, Game.Engine.Audio.ListenerVolume);
            Assert.Empty(Game.Peer.SentOf(OperationCodes.revive));
        }

        if (course == "closed")
            Game.Click("Close");
        Game.WaitFor(GUIState.game, seconds: course == "watched" ? 5 : 1);
        Assert.Single(Game.Peer.SentOf(OperationCodes.revive));
        Assert.Equal(1, Game.Engine.Audio.ListenerVolume);
        // The counter starts at 2 and is reset even when the video was closed or failed. Just the
        // ads-free player, who is shown no video, keeps it.
        Assert.Equal(course == "ads-free" ? 2 : 0, Game.Saves.SessionsWithoutWatchingVideo);
        Assert.Equal(course == "failed", Game.LogLines.Contains("Video failed to load. Reason: none"));

        _match.Spawn();
        _match.Die().Report(revives: 0).Run();
        Assert.Equal((GUIState.gameOver, LevelState.gameOver), (Game.Screen, Game.Level.LevelState));
    }

    [Fact]
    public void TheRewardIsDoubledOnce()
    {
        _match.Die().Report(revives: 0, fuds: 40).Run();
        Game.Click("Double it");
        // Waits for the loading and the playing of the video, with 0.2 seconds to spare for the
        // request to go out.
        _match.Run(RewardedVideo.LOADING_SECONDS + RewardedVideo.PLAYING_SECONDS + 0.2);
        Assert.Single(Game.Peer.SentOf(OperationCodes.doubleReward));

        // The client shows the amount the server reports, so the doubled 80 arrives as a second
        // report. That report must not make the button available again.
        _match.Report(revives: 0, fuds: 80).Run();
        Assert.True(Game.Shows("You got 80 Fuds"));
        Assert.False(Game.Find<GUIGameOverState>().doubleRewardButton.Interactable);
    }

    [Fact]
    public void AReportWithoutProgressDataIsIgnored()
    {
        // Two malformed reports: one without a payload through the peer, one with a text as
        // payload handed straight to the controller. The valid report afterwards proves that
        // neither blocks the handler.
        Game.Peer.Rpc(null, OperationCodes.gameOver);
        Game.Find<GameOverController>().OnRPCHandle(
            new((byte)OperationCodes.gameOver, new() { [ParameterKeys.PAYLOAD] = "text" }));
        _match.Run();
        Assert.Equal(GUIState.game, Game.Screen);

        _match.Report(revives: 1).Run();
        Assert.Equal(GUIState.gameOver, Game.Screen);
    }

    [Fact]
    public void AVideoOutsideTheGameOverScreenGrantsNothingAndEachCallbackIsHeardOnce()
    {
        var heard = new List<string>();
        EventAggregator.OnAdsVideoLoadingEnded.Subscribe((_, _) => heard.Add("loaded"), 0);
        EventAggregator.OnAdsVideoActivated.Subscribe((_, _) => heard.Add("started"), 0);
        EventAggregator.OnAdsVideoDeactivated.Subscribe((_, _) => heard.Add("closed"), 0);
        // Initialize runs here on a game that is already up. Listeners attached twice would show
        // as repeated entries in the list.
        AdsController.Initialize();
        AdsController.LoadVideo();
        _match.Run(1);
        // The first text has a prefix, so the event name must be recognised inside a longer
        // message. CLICKED adds no entry, while a failed load also counts as the end of loading
        // and gives the second "loaded".
        foreach (var text in new[] { "ad: VIDEOBEGAN", "CLICKED", "HIDDENREWARDED", "LOADREWARDEDFAILED" })
            Game.Find<RewardedAdsEventListener>().onRewardedAdsEventReceived(text);
        _match.Run();

        Assert.Equal(["loaded", "started", "closed", "loaded"], heard);
        // A video that finishes loading away from the game-over screen must neither start by
        // itself nor earn a revive.
        Assert.False(Video.IsPlaying);
        Assert.Empty(Game.Peer.SentOf(OperationCodes.revive));
    }

    /// <summary>The buttons of the game-over screen in sight, by their labels.</summary>
    private string[] Offers() => [.. Game.Visible<Button>()
        .Where(button => button.Object.FindInParents<GUIGameOverState>() is not null)
        .Select(button => button.Object.FindAllInChildren<Label>().Single().Text)];
}
