namespace KelEngine.Platform.Sockets;

/// <summary>What all connections share: how long they wait for their other end, and how many are doing so.</summary>
public sealed class SocketService(TimeProvider clock)
{
    private int _pendingCount;
    private int _messageBalance;

    public TimeProvider Clock => clock;
    public TimeSpan HandshakeTimeout { get; set; } = TimeSpan.FromSeconds(15);

    /// <summary>For the answer to a close frame.</summary>
    public TimeSpan CloseTimeout { get; set; } = TimeSpan.FromSeconds(3);

    /// <summary>For the answer to a keep-alive. The runtime sends those, so this one is always in real time.</summary>
    public TimeSpan KeepAliveTimeout { get; set; } = TimeSpan.FromSeconds(20);

    /// <summary>
    /// The connections that are opening, closing or owed a reply. A host faster than real time holds its clock for them.
    /// </summary>
    public int PendingCount => Volatile.Read(ref _pendingCount);

    /// <summary>Messages sent less messages delivered, over the open connections.</summary>
    public int MessageBalance => Volatile.Read(ref _messageBalance);

    internal void CountMessages(int change) => Interlocked.Add(ref _messageBalance, change);

    internal void CountPending(int change) => Interlocked.Add(ref _pendingCount, change);
}
