namespace KelEngine.Platform.Sockets;

/// <summary>The plug-in that carries a <see cref="RealtimeClient"/>'s messages, reliably and in order.</summary>
public interface IRealtimeTransport
{
    /// <summary>Closed before the first <see cref="Open"/>, and afterwards only once the close code is known.</summary>
    SocketState State { get; }

    ushort CloseCode { get; }

    string? Error { get; }

    /// <summary>An address that cannot be used leaves the transport closed, with an <see cref="Error"/>.</summary>
    void Open(string address);

    void Close();

    /// <summary>Sends the messages as one frame.</summary>
    void Send(IReadOnlyList<RealtimeMessage> messages);

    /// <summary>Appends the messages of the oldest unread frame, if there is one. Throws when it is malformed.</summary>
    bool TryReceive(List<RealtimeMessage> messages);
}
