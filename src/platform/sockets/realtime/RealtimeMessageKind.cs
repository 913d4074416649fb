namespace KelEngine.Platform.Sockets;

/// <summary>What a <see cref="RealtimeMessage"/> is for. The values are those on the wire.</summary>
public enum RealtimeMessageKind : byte
{
    Operation = 0,
    Event = 1,
    TimeFetch = 2,
    Ping = 3,
}
