namespace KWebSockets.Serialization.Caching;

/// <summary>Lends the buffers in which messages are built; their size bounds a message.</summary>
public interface IBufferPool
{
    byte[] GetFreeBuffer();

    void ReturnBuffer(byte[] buffer);
}
