/*
 * Lets the random player loose on a local game and server, starting from several screens, and
 * checks that the game survives. Each visit goes to its screen, acts for a set time on the
 * engine's clock, then tidies up and must still get into a match without errors on either side.
 * The seed feeds the player and the server, so a failing visit can be run again. The time spent on
 * each screen is added up over the visits and printed.
 */
using Wildkin.Content.Scenes;
using Wildkin.LocalServer;
using Wildkin.Testing;
using Xunit.Abstractions;
using static KelEngine.Config.EngineConfig;

namespace Wildkin.Scenarios.Tests.Faults;

public sealed class MonkeyScenarios(ITestOutputHelper output)
{
    private const double LONGEST_LOADER_SECONDS = 20;

    [Theory]
    [InlineData(GUIState.mainMenu)]
    [InlineData(GUIState.game)]
    [InlineData(GUIState.upgrades)]
    [InlineData(GUIState.gameOver)]
    [InlineData(GUIState.skinChanger)]
    [InlineData(GUIState.upgradeAbilities)]
    public void RandomClicksKeysAndResizesBreakNothing(GUIState start)
    {
        var (visits, seconds) = LongRun.IsOn ? (20, 30) : (1, 15);
        var secondsOn = new Dictionary<GUIState, double>();

        // Seeds start at a hundred times the screen's number, so screens do not share them.
        // Assert.All runs the remaining visits after a failure and reports the failures together.
        Assert.All(Enumerable.Range(100 * (int)start, visits), seed => Rampage(start, seed, seconds, secondsOn));

        output.WriteLine(string.Join(", ", secondsOn.Select(entry => $"{entry.Key} {entry.Value:0} s")));
    }

    private static void Rampage(GUIState start, int seed, int seconds, Dictionary<GUIState, double> secondsOn)
    {
        var random = new Random(seed);
        var serverFaults = new List<string>();
        // Even seeds play with the mouse and odd ones by touch. A short run has one visit with an
        // even seed, so touch is played only in long runs.
        using var game = new LocalGame(
            launch => launch.Towards(start) with { Input = seed % 2 == 0 ? InputSource.mouse : InputSource.touch },
            new ServerOptions { Seed = seed, Bots = 8, Log = serverFaults.Add });
        game.GoTo(start);
        // The account is credited next, so sign-in must be complete.
        game.WaitUntil("there is an account", () => game.Controller.AccessToken.Length > 0);
        game.Account.AddFuds(50_000);

        var (monkey, time) = (new Monkey(game, random), game.Engine.Time);
        for (double end = time.UnscaledNow + seconds, lastReady = time.UnscaledNow; time.UnscaledNow < end;)
        {
            // Taken before the action, so its time is charged to the screen where it began.
            var (screen, before) = (game.Screen, time.UnscaledNow);
            monkey.Act();
            secondsOn[screen] = secondsOn.GetValueOrDefault(screen) + time.UnscaledNow - before;

            // A sign-in dialog keeps its loader up for as long as the player likes.
            if (!game.IsLoading() || game.Engine.Sdks.Dialogs.Current is not null)
                lastReady = time.UnscaledNow;
            // Measures one unbroken stretch of loading, because lastReady moves on whenever the
            // loader is gone. The texts on screen serve as the failure message.
            Assert.True(time.UnscaledNow - lastReady < LONGEST_LOADER_SECONDS, string.Join(" | ", game.Texts()));
        }

        // Held keys, lost focus or a tiny window would hamper the way into a match, so they are
        // cleared first.
        monkey.LetGo();
        game.GetIntoMatch();
        Assert.True(!game.Errors.Any(), game.Errors.FirstOrDefault());
        Assert.Empty(serverFaults);
    }
}
