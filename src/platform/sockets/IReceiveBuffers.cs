namespace KelEngine.Platform.Sockets;

/// <summary>Lends a <see cref="WebSocketClient"/> the arrays that its messages arrive in. Called from any thread.</summary>
public interface IReceiveBuffers
{
    /// <summary>An array of exactly this length, or null to let the client allocate one.</summary>
    byte[]? GetFreeBuffer(long size);

    void ReleaseBuffer(byte[]? buffer);
}
