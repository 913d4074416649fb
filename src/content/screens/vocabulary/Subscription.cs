using KelEngine.Events;

namespace Wildkin.Content.Screens;

/// <summary>Hands an event to a handler for as long as its object exists.</summary>
internal sealed class Subscription<TArgs>(EventGroup<TArgs> channel, Action<TArgs> handler) : EventListener
    where TArgs : BaseEventArgs
{
    protected override void OnCreate() => Listen(channel, (_, e) => handler(e));
}
