/*
 * Listen subscribes at once and chains a matching unsubscribe action, and OnDestroy runs the
 * chain. A subclass that overrides OnDestroy must call the base, or its handlers stay subscribed.
 */
namespace KelEngine.Events;

/// <summary>A component whose subscriptions end when it is destroyed.</summary>
public abstract class EventListener : Component
{
    private Action? _unsubscribe;

    protected void Listen<T>(EventGroup<T> channel, EventHandler<T> handler, int priority = 0) where T : BaseEventArgs
    {
        channel.Subscribe(handler, priority);
        _unsubscribe += () => channel.Unsubscribe(handler);
    }

    protected override void OnDestroy()
    {
        _unsubscribe?.Invoke();
        _unsubscribe = null;
    }
}
