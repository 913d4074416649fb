namespace Wildkin.Content.Network;

/// <summary>The ways in which the game can talk to its server. All speak the same protocol.</summary>
public enum Transport
{
    /// <summary>The socket peer, stepped once a frame.</summary>
    socket,

    /// <summary>The socket peer on a thread of its own.</summary>
    socketThread,

    /// <summary>The platform's real-time client.</summary>
    realtime,
}
