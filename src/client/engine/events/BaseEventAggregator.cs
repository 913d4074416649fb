namespace KelEngine.Events;

/// <summary>The scene's queue of deferred events, delivered first in, first out after the frame's updates.</summary>
public class BaseEventAggregator : Component
{
    private const int INITIAL_EVENT_POOL_CAPACITY = 50;

    /// <summary>One for each bound channel; run at destruction, so that no subscription outlives its scene.</summary>
    internal readonly List<Action> unsubscribeCallbacks = [];

    private readonly Queue<EventContainer> _eventsPool = new(INITIAL_EVENT_POOL_CAPACITY);

    public void AddToQueue(IEventForcer eventGroup, object? sender, BaseEventArgs? e) =>
        _eventsPool.Enqueue(new EventContainer(eventGroup, sender, e));

    protected override void LateUpdate()
    {
        while (_eventsPool.TryDequeue(out var queued))
        {
            try
            {
                queued.eventGroup.Force(queued.sender, queued.e);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    protected override void OnDestroy()
    {
        foreach (var unsubscribe in unsubscribeCallbacks)
            unsubscribe();
        unsubscribeCallbacks.Clear();
    }

    private readonly record struct EventContainer(IEventForcer eventGroup, object? sender, BaseEventArgs? e);
}
