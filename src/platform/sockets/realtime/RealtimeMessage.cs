namespace KelEngine.Platform.Sockets;

/// <summary>One message between a <see cref="RealtimeClient"/> and its server.</summary>
public readonly record struct RealtimeMessage(
    RealtimeMessageKind Kind, byte Code, Dictionary<byte, object?> Parameters, byte Channel = 0);
