namespace KelEngine.Platform.Sockets;

/// <summary>The WebSocket close codes that the client gives or tells apart.</summary>
public static class CloseCodes
{
    public const ushort NORMAL = 1000;

    /// <summary>The connection ended without a close frame.</summary>
    public const ushort ABNORMAL = 1006;

    public const ushort MESSAGE_TOO_BIG = 1009;

    /// <summary>The server has not heard from the client for too long.</summary>
    public const ushort TIMED_OUT = 4002;
}
