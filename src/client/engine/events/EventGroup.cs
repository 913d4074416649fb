namespace KelEngine.Events;

/// <summary>One kind of event: its handlers in ascending priority, called at once or late in the frame.</summary>
public sealed class EventGroup<T> : IEventGroup where T : BaseEventArgs
{
    private const int INITIAL_CAPACITY = 50;

    private readonly List<SubscriberData> _subscribers = new(INITIAL_CAPACITY);
    private readonly List<SubscriberData> _subscribersQueue = new(INITIAL_CAPACITY);
    private readonly List<SubscriberData> _unsubscribersQueue = new(INITIAL_CAPACITY);
    private BaseEventAggregator? _aggregator;
    private bool _isPublishing;

    public int SubscribersCount => _subscribers.Count;

    /// <summary>Adds a handler unless it is there already. During a delivery it takes effect when that ends.</summary>
    public void Subscribe(EventHandler<T> callback, int priority = 0)
    {
        if (IndexOf(callback) >= 0)
            return;

        var subscriber = new SubscriberData(priority, callback);
        if (_isPublishing)
        {
            _subscribersQueue.Add(subscriber);
            return;
        }

        _subscribers.Add(subscriber);
        SortSubscribers();
    }

    /// <summary>Removes a handler. During a delivery it takes effect when that ends.</summary>
    public void Unsubscribe(EventHandler<T> callback)
    {
        var index = IndexOf(callback);
        if (index < 0)
            return;

        if (_isPublishing)
            _unsubscribersQueue.Add(_subscribers[index]);
        else
            _subscribers.RemoveAt(index);
    }

    public void UnsubscribeAll()
    {
        _subscribers.Clear();
        _subscribersQueue.Clear();
        _unsubscribersQueue.Clear();
    }

    /// <summary>Delivers at once. A handler that throws ends the delivery, but leaves the channel usable.</summary>
    public void Force(object? sender, T? e = null)
    {
        _isPublishing = true;
        try
        {
            for (var i = 0; i < _subscribers.Count; i++)
                _subscribers[i].callback(sender, e!);
        }
        finally
        {
            _isPublishing = false;
            ApplyPendingChanges();
        }
    }

    /// <summary>Delivers after the frame's updates. Between scenes there is no queue, and the event is dropped.</summary>
    public void AddToQueue(object? sender, T? e = null) => _aggregator?.AddToQueue(this, sender, e);

    /// <summary>Sends queued events to this aggregator, and forgets every subscriber when it is destroyed.</summary>
    public void BindAggregator(BaseEventAggregator aggregator)
    {
        _aggregator = aggregator;
        aggregator.unsubscribeCallbacks.Add(() =>
        {
            UnsubscribeAll();
            if (_aggregator == aggregator)
                _aggregator = null;
        });
    }

    void IEventForcer.Force(object? sender, BaseEventArgs? e) => Force(sender, (T?)e);

    private void ApplyPendingChanges()
    {
        foreach (var (priority, callback) in _subscribersQueue)
            Subscribe(callback, priority);
        foreach (var subscriber in _unsubscribersQueue)
            Unsubscribe(subscriber.callback);

        _subscribersQueue.Clear();
        _unsubscribersQueue.Clear();
    }

    /// <summary>Moves the newest subscriber to its place, behind those of the same priority.</summary>
    private void SortSubscribers()
    {
        for (var i = _subscribers.Count - 1; i > 0 && _subscribers[i - 1].priority > _subscribers[i].priority; i--)
            (_subscribers[i - 1], _subscribers[i]) = (_subscribers[i], _subscribers[i - 1]);
    }

    private int IndexOf(EventHandler<T> callback)
    {
        for (var i = 0; i < _subscribers.Count; i++)
        {
            if (_subscribers[i].callback == callback)
                return i;
        }

        return -1;
    }

    private readonly record struct SubscriberData(int priority, EventHandler<T> callback);
}
