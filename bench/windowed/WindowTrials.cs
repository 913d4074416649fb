/*
 * Holds the scripts for the windowed game, written as iterators whose waits are carried out by the
 * routine in WatchedCommand. The entry points hand over a script, and the two that need a match
 * put EnterMatch in front with Concat. Concat starts the second iterator only when the first has
 * ended, so Roam and TimeCrowd can rely on a running match. Figures leave through Trial, and the
 * recorded frame through a file.
 */
using System.Numerics;
using KelEngine.Platform;
using KelEngine.Platform.Scenes;
using KelEngine.Platform.UI;
using Wildkin.Bench.Bare;
using Wildkin.Global;
using Wildkin.LocalServer;
using Wildkin.Testing;
using static KelEngine.Config.EngineConfig;

namespace Wildkin.Bench.Windowed;

/// <summary>The trials of the real game in its window, with its built-in server.</summary>
internal static class WindowTrials
{
    public static int ReachMenu() => WatchedCommand.Run(_ => SayWhenUsable());

    public static int PlayMatch(int seconds) => WatchedCommand.Run(server => EnterMatch().Concat(Roam(server, seconds)));

    public static int DrawCrowd(string still) => WatchedCommand.Run(server => EnterMatch().Concat(TimeCrowd(server, still)));

    private static IEnumerable<Wait> SayWhenUsable()
    {
        yield return Wait.Until(IsMenuUsable);
        // One frame more, so that ready is said after the frame in which the menu was found
        // usable.
        yield return Wait.NextFrame;
        Trial.SayReady();
    }

    private static IEnumerable<Wait> EnterMatch()
    {
        yield return Wait.Until(IsMenuUsable);
        yield return Wait.RealSeconds(2);
        Player.PressPlay();
        yield return Wait.Until(() => Player.Screen == GUIState.game);
    }

    /// <summary>Walks a wide circle among the bots, and keeps the highest of a reading each second.</summary>
    private static IEnumerable<Wait> Roam(ServerHost server, int seconds)
    {
        var engine = Engine.Current;
        server.Arena.Stage().Protect();
        double highest = 0;
        for (var second = 0; second < seconds; second++)
        {
            // The angle grows by a quarter radian a second, so a full circle of the pointer, 300
            // from the middle of the screen, takes about 25 seconds.
            var (sin, cos) = MathF.SinCos(second / 4f);
            engine.Input.QueuePointerMove(engine.Screen.Size / 2 + 300 * new Vector2(cos, sin));
            yield return Wait.RealSeconds(1);
            // Read after the wait, so zero seconds would report 0 MB, and a peak between two
            // readings goes unseen.
            highest = Math.Max(highest, Trial.ResidentMegabytes());
        }

        Trial.Say("MB", highest);
    }

    private static IEnumerable<Wait> TimeCrowd(ServerHost server, string still)
    {
        var stayInCrowd = Player.Crowd(server);
        Engine.Current.Application.TargetFrameRate = 0;
        // The animal is put back after each wait and before the next count. The timer starts once
        // the crowd is there, so its warm-up already runs under the full load.
        for (var timer = new FrameTimer(); timer.Count(); stayInCrowd())
            yield return Wait.NextFrame;

        // Comes after the timing, so the file work is not in the figure. Trial.Run waits for this
        // process to end, so the file is complete before the bare side reads it.
        Still.Write(still, Engine.Current.Rendering.DrawList);
    }

    /// <summary>The guest account is there, and a click on the play button would reach it.</summary>
    private static bool IsMenuUsable()
    {
        if (Player.Screen != GUIState.mainMenu || GameController.GetInstance().AccessToken is "")
            return false;

        var engine = Engine.Current;
        // A label without a button above it gives null and fails the pattern. The ray is cast at
        // the button's centre and must come back to the same button, so a panel lying over it
        // makes the menu count as not usable yet.
        return engine.Scenes.Loaded.SelectMany(scene => scene.Roots).SelectMany(root => root.FindAllInChildren<Label>())
            .Where(label => label.Text == "PLAY")
            .Select(label => label.Object.FindInParents<Button>())
            .Any(play => play is { IsInteractable: true }
                && engine.EventSystem.Raycast(UIDriver.CenterOf(play))?.FindInParents<Button>() == play);
    }
}
