namespace KelEngine.Platform;

/// <summary>Frame times in seconds, sampled from the injected clock once per frame.</summary>
public sealed class GameClock
{
    public const float PHYSICS_DELTA_TIME = 0.02f;

    /// <summary>After a stall the game skips ahead by this much at most, so that nothing has to catch up for long.</summary>
    private const double MAX_DELTA_TIME = 1.0 / 3.0;

    private readonly long _origin;
    private long? _lastFrame;
    private double _physicsBacklog;

    internal GameClock(TimeProvider clock)
    {
        Clock = clock;
        _origin = clock.GetTimestamp();
    }

    /// <summary>The source of all time, for dates, timers and other threads.</summary>
    public TimeProvider Clock { get; }

    public long FrameCount { get; private set; }
    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Rounded, halves to even: the frame time of network code.</summary>
    public int UnscaledDeltaMilliseconds => (int)MathF.Round(UnscaledDeltaTime * 1000f);

    /// <summary>Game time: the sum of all scaled frame times.</summary>
    public double Now { get; private set; }

    public double UnscaledNow { get; private set; }

    /// <summary>Milliseconds since the engine started, read afresh at each call. Safe from any thread.</summary>
    public int TickCount => (int)(Clock.GetElapsedTime(_origin).Ticks / TimeSpan.TicksPerMillisecond);

    internal void BeginFrame()
    {
        var timestamp = Clock.GetTimestamp();
        var unscaled = Clock.GetElapsedTime(_lastFrame ?? timestamp, timestamp).TotalSeconds;
        var scaled = Math.Min(unscaled, MAX_DELTA_TIME);
        _lastFrame = timestamp;

        FrameCount++;
        UnscaledDeltaTime = (float)unscaled;
        DeltaTime = (float)scaled;
        UnscaledNow += unscaled;
        Now += scaled;
        _physicsBacklog += scaled;
    }

    internal bool TakePhysicsStep()
    {
        if (_physicsBacklog < PHYSICS_DELTA_TIME)
            return false;

        _physicsBacklog -= PHYSICS_DELTA_TIME;
        return true;
    }
}
