namespace KelEngine.Platform.Sockets;

/// <summary>Where a connection is in its life. It only ever moves down this list.</summary>
public enum SocketState
{
    Connecting,
    Open,
    Closing,
    Closed,
}
