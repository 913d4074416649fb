using System.Diagnostics;
using Wildkin.LocalServer;
using Wildkin.Testing;
using static KelEngine.Config.EngineConfig;

namespace Wildkin.Bench.Headless;

/// <summary>Plays fifty matches among bots, and counts what the process holds in the menu after the fifth and the last.</summary>
internal static class MatchesTrial
{
    public static int Run()
    {
        using var game = new LocalGame(server: new ServerOptions());
        game.WaitFor(GUIState.mainMenu);
        for (var match = 1; match <= 50; match++)
        {
            Play(game);
            if (match is 5 or 50)
                Count(game, match);
        }

        return game.Errors.FirstOrDefault() is { } error ? throw new InvalidOperationException(error) : 0;
    }

    private static void Play(LocalGame game)
    {
        Player.PressPlay();
        game.WaitFor(GUIState.game);
        var stage = game.Server.Arena.Stage();
        stage.Protect();
        game.MovePointer(game.Engine.Screen.Size * 0.9f);
        game.Run(10);
        stage.Kill();
        game.Run(3);
        game.Reload();
    }

    private static void Count(LocalGame game, int match)
    {
        // The pool's idle threads are given the twenty seconds after which they end.
        game.Run(5);
        Thread.Sleep(TimeSpan.FromSeconds(25));
        Trial.Say($"heap-KB@{match}", GC.GetTotalMemory(forceFullCollection: true) / 1024.0);
        using var process = Process.GetCurrentProcess();
        Trial.Say($"threads@{match}", process.Threads.Count);
        Trial.Say($"handles@{match}", process.HandleCount);
    }
}
