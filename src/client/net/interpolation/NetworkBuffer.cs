namespace KelEngine.Network.Collections;

/// <summary>The latest states of one object, in order of server time.</summary>
public sealed class NetworkBuffer<T>(int length)
{
    private readonly CircularBuffer<NBData<T>> _buffer = new(length);
    private int _prevID = -1;

    public int Count => _buffer.Count;

    public bool IsFull => _buffer.Count >= _buffer.MaxCount;

    public ref readonly NBData<T> this[int position] => ref _buffer[position];

    public void Clear() => _buffer.Clear();

    public void Insert(T data, int stateTime, bool isImmediately, bool isLast)
    {
        _buffer.Insert(new() { data = data, time = stateTime, id = ++_prevID, isImmediately = isImmediately, isLast = isLast });
        _buffer.OptimizedReverseSort(static (a, b) => Nullable.Compare(a.time, b.time));
    }

    /// <summary>
    /// Finds the states on both sides of <paramref name="currTime"/>. Once that is past the newest state, the pair is the
    /// newest with itself, or with the one before it if it was the last "from" state, <paramref name="lastID"/>.
    /// </summary>
    public void GetCurrentInterpolationStates(
        int currTime, int lastID, out NBData<T> fromState, out NBData<T> toState, out bool isOutOfStates)
    {
        var newest = _buffer.Count - 1;
        for (var i = newest; i >= 0; i--)
        {
            ref readonly var state = ref _buffer[i];
            if (state.time > currTime || (i == newest && state.id == lastID))
                continue;

            fromState = state;
            toState = _buffer[Math.Min(i + 1, newest)];
            isOutOfStates = false;
            return;
        }

        fromState = toState = NBData<T>.None;
        isOutOfStates = true;
    }
}
