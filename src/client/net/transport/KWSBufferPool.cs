using KWebSockets.Serialization.Caching;

namespace KWS;

/// <summary>The scratch buffers in which a serializer builds its messages. For one thread at a time.</summary>
public sealed class KWSBufferPool(int bufferSizeBytes, int buffersAmount) : IBufferPool
{
    private readonly List<byte[]> _buffers = [.. Enumerable.Range(0, buffersAmount).Select(_ => new byte[bufferSizeBytes])];

    public byte[] GetFreeBuffer()
    {
        var buffer = _buffers[^1];
        _buffers.RemoveAt(_buffers.Count - 1);
        return buffer;
    }

    public void ReturnBuffer(byte[] buffer) => _buffers.Add(buffer);
}
