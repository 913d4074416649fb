using System.Diagnostics;
using Wildkin.Testing;
using static KelEngine.Config.EngineConfig;

namespace Wildkin.Bench.Headless;

/// <summary>Times the engine's frames in the crowd. The server ticks between them and is heard over the real socket.</summary>
internal sealed class CrowdTrial(LocalGame game, Action stayInCrowd)
{
    private bool _hasMessage;

    public static int Run(int times)
    {
        using var game = new LocalGame();
        game.WaitFor(GUIState.mainMenu);
        Player.PressPlay();
        game.WaitFor(GUIState.game);
        new CrowdTrial(game, Player.Crowd(game.Server, times)).Measure();

        return game.Screen == GUIState.game && !game.Errors.Any()
            ? 0
            : throw new InvalidOperationException($"The match did not last: {string.Join('\n', game.LogLines.TakeLast(5))}");
    }

    private void Measure()
    {
        var network = game.Level.GetNetworkManager();
        network.Peer.OnReceiveEvent += _ => _hasMessage = true;
        network.Peer.OnOperationResponse += _ => _hasMessage = true;

        // An operation such as the leaderboard waits for its time stamp, and reaches the game a few frames after the socket.
        network.messageManager.OnRPCHandle += _ => _hasMessage = true;

        Play(seconds: 30);
        var frames = Play(seconds: 30);
        Trial.Say("median", Figures.Percentile(frames.Select(frame => frame.Milliseconds), 50));
        Trial.Say("p99", Figures.Percentile(frames.Select(frame => frame.Milliseconds), 99));
        Trial.Say("quiet-bytes", frames.Where(frame => !frame.HasMessage).Average(frame => frame.Bytes));

        // Pings and their answers are messages too, but the peer keeps them to itself: the last frames go without.
        network.Peer.TimePingInterval = int.MaxValue;
        Play(seconds: 3);
        var steady = Play(seconds: 10).FindAll(frame => !frame.HasMessage);
        Trial.Say("steady-frames", steady.Count);
        Trial.Say("steady-bytes", steady.Sum(frame => frame.Bytes));
    }

    private List<Frame> Play(int seconds) => [.. Enumerable.Range(0, 60 * seconds).Select(_ => PlayFrame())];

    private Frame PlayFrame()
    {
        stayInCrowd();
        game.Clock.Advance(HeadlessEngine.FrameTime);
        Thread.Sleep(2);

        _hasMessage = false;
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        game.Engine.RunFrame();
        var elapsed = Stopwatch.GetElapsedTime(start);
        return new Frame(elapsed.TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - bytes, _hasMessage);
    }

    private readonly record struct Frame(double Milliseconds, long Bytes, bool HasMessage);
}
