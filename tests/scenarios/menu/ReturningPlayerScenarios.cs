/*
 * Checks what the game asks of a player who comes back: a rating, a review and a rewarded video.
 * Two saved counters drive it, SessionsWithoutWatchingVideo and SessionsToLeaveFeedbackLeft, and
 * the tests either play matches until they are due or set them directly. Reload brings the game
 * back to the menu, where a due question appears, while the video comes between Play and the
 * match. Play reports which of the two came first and leaves a video running, so the caller has to
 * wait for the match itself.
 */
using Wildkin.Testing;
using static KelEngine.Config.EngineConfig;

namespace Wildkin.Scenarios.Tests.Menu;

/// <summary>What comes with playing several matches: the video before every third one, and the request for a rating.</summary>
public sealed class ReturningPlayerScenarios : IDisposable
{
    private const string RATING_QUESTION = "Do you like Wildkin?";

    private readonly LocalGame _game = new();

    public ReturningPlayerScenarios()
    {
        // Without this, Play would open the tutorial and not a match.
        _game.Saves.IsFirstSession = false;
        _game.WaitFor(GUIState.mainMenu);
    }

    private bool IsVideoPlaying => _game.Shows("Rewarded video");

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AfterThreeMatchesThePlayerIsAskedForARatingAndShownAVideo()
    {
        // Three matches pass without a video or a question. The reload after the third brings the
        // question, and the fourth Play brings the video.
        for (var match = 0; match < 3; match++)
        {
            Assert.False(_game.Shows(RATING_QUESTION));
            Assert.False(Play(), "No video is due yet");
            _game.Reload();
        }

        _game.Click("1 to 4 stars");
        _game.Fill("Your feedback", "More fruit, please");
        _game.Click("Send");
        _game.WaitUntil("the backend has it", () => _game.LogLines.Contains("A feedback has been sent successfully"));

        Assert.True(Play(), "A video is due");
        Assert.Equal(0, _game.Engine.Audio.ListenerVolume);
        _game.WaitFor(GUIState.game);
        // The video resets the counter and the match that follows counts at once, which makes it 1
        // and not 0. The sound, silent during the video, is back at full volume.
        Assert.Equal((1, 1f), (_game.Saves.SessionsWithoutWatchingVideo, _game.Engine.Audio.ListenerVolume));

        _game.Reload();
        Assert.False(_game.Shows(RATING_QUESTION));
        Assert.Empty(_game.Errors);
    }

    [Fact]
    public void AVideoThatCannotBeLoadedDoesNotKeepThePlayerFromTheMatch()
    {
        _game.Reload();
        // Three is the value at which a video is due, so Play does try to load one and meets the
        // outage.
        _game.Saves.SessionsWithoutWatchingVideo = 3;
        _game.Engine.Sdks.Ads.Video.Outage = "No fill";

        Assert.False(Play());

        Assert.Contains("Video failed to load. Reason: No fill", _game.LogLines);
        // A failed video resets the counter just as a watched one does, so the next match does not
        // try again.
        Assert.Equal(1, _game.Saves.SessionsWithoutWatchingVideo);
    }

    [Fact]
    public void LaterPutsTheReviewOffAndTheStorePageHoldsTheMenuUntilThePlayerIsBack()
    {
        MakePromptDue();
        _game.Click("5 stars");
        _game.WaitUntil("the store is being opened", () => _game.Shows("Opening the game page..."));
        Assert.Equal("market://details?id=com.example.wildkin", Assert.Single(_game.Host.OpenedUrls).OriginalString);

        // Losing the focus stands for the player being in the store; the message must outlast five
        // seconds there and give way once the focus returns.
        _game.Engine.Application.SetFocus(false);
        _game.Run(5);
        Assert.True(_game.Shows("Opening the game page..."));
        _game.Engine.Application.SetFocus(true);
        _game.Click("Later");
        _game.Locate("PLAY");
        // Later sets the counter to 20, while writing a review sets it to -1 below.
        Assert.Equal(20, _game.Saves.SessionsToLeaveFeedbackLeft);

        MakePromptDue();
        // The rating was given the first time, so the prompt now starts with the review.
        Assert.False(_game.Shows(RATING_QUESTION));
        _game.Click("Write a review");
        _game.Locate("PLAY");
        _game.WaitUntil("the store is opened again", () => _game.Host.OpenedUrls.Count == 2);
        Assert.Equal(-1, _game.Saves.SessionsToLeaveFeedbackLeft);

        void MakePromptDue()
        {
            _game.Saves.SessionsToLeaveFeedbackLeft = 0;
            _game.Reload();
        }
    }

    /// <summary>Presses Play, and tells whether a video comes before the match does.</summary>
    private bool Play()
    {
        _game.Click("PLAY");
        // Waiting for either outcome keeps a missing video from ending in a timeout.
        _game.WaitUntil("a video or the match begins", () => IsVideoPlaying || _game.Screen == GUIState.game);
        return IsVideoPlaying;
    }
}
