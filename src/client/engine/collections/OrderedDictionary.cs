using System.Collections;

namespace KelEngine.Collections;

/// <summary>Pairs with unique keys that stay in the order they were added and are read by position.</summary>
public sealed class OrderedDictionary<TKey, TValue> : IEnumerable<KeyValuePair<TKey, TValue>> where TKey : notnull
{
    private readonly Dictionary<TKey, int> _dict = [];
    private readonly List<KeyValuePair<TKey, TValue>> _list = [];

    public int Count => _list.Count;

    /// <summary>Replaces the value of a key in place; it never inserts.</summary>
    public TValue this[TKey key]
    {
        set => _list[_dict[key]] = new(key, value);
    }

    public void Add(TKey key, TValue value)
    {
        _dict.Add(key, _list.Count);
        _list.Add(new(key, value));
    }

    public TValue GetAt(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        return index < _list.Count ? _list[index].Value : throw new KeyNotFoundException($"No entry at position {index}");
    }

    public IEnumerator<KeyValuePair<TKey, TValue>> GetEnumerator() => _list.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
