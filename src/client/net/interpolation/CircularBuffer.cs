using System.Runtime.InteropServices;

namespace KelEngine.Network.Collections;

/// <summary>A bounded list that drops its front element to make room at the back.</summary>
public sealed class CircularBuffer<T>(int length)
{
    private readonly List<T> _buffer = new(length + 1);

    public int MaxCount { get; set; } = length;

    public int Count => _buffer.Count;

    public ref readonly T this[int position] => ref CollectionsMarshal.AsSpan(_buffer)[position];

    public void Insert(in T item)
    {
        _buffer.Add(item);
        if (_buffer.Count > MaxCount)
            _buffer.RemoveAt(0);
    }

    public void Clear() => _buffer.Clear();

    /// <summary>Moves the back element to its place in an otherwise sorted buffer, behind those that equal it.</summary>
    public void OptimizedReverseSort(Comparison<T> comparison)
    {
        var items = CollectionsMarshal.AsSpan(_buffer);
        for (var i = items.Length - 1; i > 0 && comparison(items[i], items[i - 1]) < 0; i--)
            (items[i - 1], items[i]) = (items[i], items[i - 1]);
    }
}
