namespace KelEngine.Platform.Sockets;

/// <summary>The WebSocket close codes that the client gives or tells apart.</summary>
public static class CloseCodes
{
    public const ushort Normal = 1000;

    /// <summary>The connection ended without a close frame.</summary>
    public const ushort Abnormal = 1006;

    public const ushort MessageTooBig = 1009;

    /// <summary>The server has not heard from the client for too long.</summary>
    public const ushort TimedOut = 4002;
}
