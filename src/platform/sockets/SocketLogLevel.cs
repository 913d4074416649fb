namespace KelEngine.Platform.Sockets;

/// <summary>How grave an entry in a socket client's own log is.</summary>
public enum SocketLogLevel
{
    Info,
    Warning,
    Fatal,
}
