/*
 * Drives the level through a scripted game and checks its music, its state changes and the text
 * entry points that the web page calls. Tests raise events on EventAggregator or call the level
 * directly, then read the outcome from the game's objects.
 */
using KelEngine.Sound;
using Wildkin.Events.Aggregators;
using Wildkin.Testing;
using static KelEngine.Config.EngineConfig;
using static Wildkin.Config.GameConfig;

namespace Wildkin.Client.Tests.Bootstrap;

public sealed class LevelControllerTests : IDisposable
{
    private readonly ScriptedGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheMatchsTracksTakeOverFromTheMenusAndThenTakeTurns()
    {
        // Either menu track may be the one playing, but Single insists that there is exactly one.
        Assert.InRange(Playing().Single(), SoundIDs.mainMenu1, SoundIDs.mainMenu2);

        EventAggregator.OnLevelStateChanged.Force(this, new(LevelState.start));
        var played = new List<SoundIDs> { Playing().Single() };
        for (var i = 0; i < 3; i++)
        {
            _game.Step();
            // The five-minute frame jumps past the end of the current track, and the short steps
            // after it let the next one begin.
            _game.Step(TimeSpan.FromMinutes(5));
            _game.Step(3);
            played.Add(Playing().Single());
        }

        Assert.Equal([played[0], played[1], played[0], played[1]], played);
        // Sorted before comparing, because either match track may come first.
        Assert.Equal([SoundIDs.game1, SoundIDs.game2], played[..2].Order());

        // Queries the sound table afresh at each call, so it reflects the moment it is asked.
        IEnumerable<SoundIDs> Playing() =>
            _game.Find<SoundController>().soundsData.Where(row => row.sound.IsPlaying).Select(row => row.soundID);
    }

    [Fact]
    public void ALevelThatIsOverNeverStarts()
    {
        EventAggregator.OnLevelStateChanged.Force(this, new(LevelState.gameOver));
        EventAggregator.OnLevelStateChanged.Force(this, new(LevelState.start));

        Assert.Equal(LevelState.gameOver, _game.Level.LevelState);
        Assert.DoesNotContain("Game started", _game.LogLines);
    }

    [Fact]
    public void ThePagesEntryPointsShrugOffTextThatMakesNoSense()
    {
        _game.Level.SetServerPortJSInvoke("1234");
        // Text that is not a number leaves the earlier port, 1234, in place.
        _game.Level.SetServerPortJSInvoke("high");
        _game.Level.SetGameScreenIDJSInvoke("abilitiesUpgrade");
        Assert.Equal((1234, GameScreenID.abilitiesUpgrade), (_game.Controller.ServerPort, _game.Controller.GameScreenID));

        // Unlike the port, an unknown screen name does not keep the last value but falls back to
        // game.
        _game.Level.SetGameScreenIDJSInvoke("Customization");
        Assert.Equal(GameScreenID.game, _game.Controller.GameScreenID);
    }
}
