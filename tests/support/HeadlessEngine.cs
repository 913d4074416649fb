using System.Collections.Concurrent;
using System.Diagnostics;
using KelEngine.Platform;
using KelEngine.Platform.Scenes;
using Microsoft.Extensions.Time.Testing;

namespace Wildkin.Testing;

/// <summary>The real engine with no window, on a clock that moves one frame at a time. Drive it from one thread.</summary>
public class HeadlessEngine : IDisposable
{
    public static readonly TimeSpan FrameTime = TimeSpan.FromSeconds(1.0 / 60.0);

    private readonly TemporaryFolder? _ownFolder;
    private readonly ConcurrentQueue<(LogType Type, string Text)> _log = new();
    private readonly Stopwatch _networkBusy = new();

    public HeadlessEngine(string? dataFolder = null, int width = 1280, int height = 720, FakeTimeProvider? clock = null)
    {
        Clock = clock ?? new FakeTimeProvider();
        Engine = new Engine(Host, new EngineOptions
        {
            DataFolder = dataFolder ?? (_ownFolder = new TemporaryFolder()).Path,
            Identifier = "com.example.wildkin",
            Clock = Clock,
            Width = width,
            Height = height,
        });
        Log.MessageLogged += (message, stackTrace, type) => _log.Enqueue((type, $"{message}\n{stackTrace}".TrimEnd()));
    }

    public Engine Engine { get; }
    public FakeTimeProvider Clock { get; }
    public HeadlessHost Host { get; } = new();

    /// <summary>
    /// How long, in real time, the clock is held for a web request or a socket that awaits its other end. With zero, time-outs
    /// run at the speed of the frames.
    /// </summary>
    public TimeSpan NetworkPatience { get; set; } = TimeSpan.FromSeconds(5);

    /// <summary>Real time given to other threads before every frame, for those that the clock is not held for.</summary>
    public TimeSpan FramePause { get; set; }

    protected virtual bool IsNetworkPending => Engine.Web.PendingCount + Engine.Sockets.PendingCount > 0;

    public IEnumerable<string> LogLines => _log.Select(entry => entry.Text);
    public IEnumerable<string> Errors =>
        _log.Where(entry => entry.Type is not (LogType.Log or LogType.Warning)).Select(entry => entry.Text);

    /// <summary>Puts a component on a new live object.</summary>
    public T Add<T>(T component) where T : Component => Engine.Scenes.Active.Add(typeof(T).Name).Add(component);

    public void Step(TimeSpan frameTime)
    {
        HoldForNetwork();
        Clock.Advance(frameTime);
        Engine.RunFrame();
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Step(FrameTime);
    }

    public void Run(double seconds) => Step((int)Math.Ceiling(seconds / FrameTime.TotalSeconds));

    /// <summary>Runs frames until the condition holds, for at most the given game time.</summary>
    public void WaitUntil(string what, Func<bool> condition, double seconds = 30)
    {
        for (var deadline = Engine.Time.UnscaledNow + seconds; !condition(); Step())
        {
            if (Engine.Time.UnscaledNow > deadline)
            {
                var lastLines = string.Join('\n', LogLines.TakeLast(12));
                throw new TimeoutException($"Timed out waiting until {what}. The log ends:\n{lastLines}");
            }
        }
    }

    public virtual void Dispose()
    {
        Engine.Dispose();
        _ownFolder?.Dispose();
    }

    /// <summary>Disposes, and then fails if an error had been logged.</summary>
    public void DisposeWithoutErrors()
    {
        string[] errors = [.. Errors];
        Dispose();
        if (errors.Length > 0)
            throw new InvalidOperationException($"Errors were logged:\n{string.Join('\n', errors)}");
    }

    /// <summary>Frames are far quicker than a real exchange, which would otherwise always time out on the manual clock.</summary>
    private void HoldForNetwork()
    {
        if (FramePause > TimeSpan.Zero)
            Thread.Sleep(FramePause);

        _networkBusy.Start();
        for (var spin = new SpinWait(); IsNetworkPending && _networkBusy.Elapsed < NetworkPatience;)
            spin.SpinOnce(sleep1Threshold: 100);
        if (!IsNetworkPending)
            _networkBusy.Reset();
    }
}
