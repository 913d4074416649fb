using System.Diagnostics.CodeAnalysis;

namespace KelEngine.Collections;

/// <summary>Named entries that may expire, of which the newest is the one in force.</summary>
public sealed class PriorityStack<T>
{
    // Oldest first. A stack holds a handful of entries, so finding one by name is a scan.
    private readonly List<ItemData> _items = [];

    /// <summary>Carries the entry now in force, or the default value when none is left.</summary>
    public event Action<T?>? OnHighestPriorityChanged;
    public event Action<T>? OnItemPushed;
    public event Action<T>? OnItemPopped;

    public int Count => _items.Count;

    private static int Now => Engine.Current.Time.TickCount;

    /// <summary>Puts an entry on top for <paramref name="duration"/> seconds. A name already present is ignored.</summary>
    public void Push(string id, T item, float duration = float.PositiveInfinity)
    {
        if (IndexOf(id) >= 0)
            return;

        _items.Add(new ItemData(id, Now, duration, item));
        OnItemPushed?.Invoke(item);
        OnHighestPriorityChanged?.Invoke(item);
    }

    public T Pop(string id) => TryPop(id, out var item) ? item : throw new KeyNotFoundException($"No entry named {id}");

    public bool TryPop(string id, [MaybeNullWhen(false)] out T result)
    {
        var index = IndexOf(id);
        result = index >= 0 ? PopAt(index) : default;
        return index >= 0;
    }

    public void Clear()
    {
        while (_items.Count > 0)
            PopAt(_items.Count - 1);
    }

    /// <summary>Pops the expired entries, oldest first. The owner calls it every frame.</summary>
    public void Update()
    {
        for (var i = 0; i < _items.Count; i++)
        {
            if (_items[i].duration <= unchecked(Now - _items[i].startTime) / 1000f)
                PopAt(i--);
        }
    }

    private T PopAt(int index)
    {
        var item = _items[index].data;
        var wasTop = index == _items.Count - 1;
        _items.RemoveAt(index);

        OnItemPopped?.Invoke(item);
        if (wasTop)
            OnHighestPriorityChanged?.Invoke(_items.Count > 0 ? _items[^1].data : default);
        return item;
    }

    private int IndexOf(string id)
    {
        for (var i = 0; i < _items.Count; i++)
        {
            if (_items[i].stringId == id)
                return i;
        }

        return -1;
    }

    private readonly record struct ItemData(string stringId, int startTime, float duration, T data);
}
