namespace KelEngine.Events;

/// <summary>A channel as the aggregator that binds it sees it.</summary>
public interface IEventGroup : IEventForcer
{
    int SubscribersCount { get; }

    void BindAggregator(BaseEventAggregator aggregator);
}
