using KelEngine.Platform.Sockets;

namespace KWS;

/// <summary>Arrays of every length that a frame usually has, so that receiving allocates nothing. Thread-safe.</summary>
public sealed class WebSocketBuffersManager : IReceiveBuffers
{
    private readonly Dictionary<long, (Stack<byte[]> Free, long Amount)> _buffers = [];

    /// <summary>Each of the two size classes includes both of its bounds, and holds its amount of every length.</summary>
    public WebSocketBuffersManager(
        long smallBufferStartSize, long smallBufferEndSize, long smallBuffersAmount,
        long largeBuffersStartSize, long largeBuffersEndSize, long largeBuffersAmount)
    {
        AddSizeClass(smallBufferStartSize, smallBufferEndSize, smallBuffersAmount);
        AddSizeClass(largeBuffersStartSize, largeBuffersEndSize, largeBuffersAmount);
    }

    public byte[]? GetFreeBuffer(long size)
    {
        lock (_buffers)
            return _buffers.TryGetValue(size, out var shelf) && shelf.Free.TryPop(out var buffer) ? buffer : null;
    }

    public void ReleaseBuffer(byte[]? buffer)
    {
        lock (_buffers)
        {
            if (buffer is not null && _buffers.TryGetValue(buffer.Length, out var shelf) && shelf.Free.Count < shelf.Amount)
                shelf.Free.Push(buffer);
        }
    }

    private void AddSizeClass(long startSize, long endSize, long amount)
    {
        for (var size = startSize; size <= endSize; size++)
        {
            var free = new Stack<byte[]>((int)amount);
            while (free.Count < amount)
                free.Push(new byte[size]);
            _buffers.Add(size, (free, amount));
        }
    }
}
