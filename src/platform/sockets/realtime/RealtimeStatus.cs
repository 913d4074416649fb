namespace KelEngine.Platform.Sockets;

/// <summary>The changes of a connection that a <see cref="RealtimeClient"/> reports.</summary>
public enum RealtimeStatus
{
    ConnectFailed = 1023,
    Connected = 1024,
    Disconnected = 1025,
    TimedOut = 1040,
}
