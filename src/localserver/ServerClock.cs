namespace Wildkin.LocalServer;

/// <summary>The milliseconds that stamp everything the server sends.</summary>
internal sealed class ServerClock(TimeProvider clock)
{
    private readonly long _start = clock.GetTimestamp();

    public int Now => (int)(clock.GetElapsedTime(_start).Ticks / TimeSpan.TicksPerMillisecond);
}
