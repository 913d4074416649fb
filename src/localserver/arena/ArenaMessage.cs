using KWebSockets.Serialization;

namespace Wildkin.LocalServer.Arenas;

/// <summary>An operation or a state event for a client.</summary>
public readonly record struct ArenaMessage(
    MessageSerializer.MessageType Type, OperationCodes Code, Dictionary<byte, object?> Parameters);
