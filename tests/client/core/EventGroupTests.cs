/*
 * Exercises EventGroup through a channel of its own, and the static channels of EventAggregator
 * through a headless engine. Handlers append to one list, and the tests read the order of
 * deliveries off it. Force delivers at once, while AddToQueue holds an event until the engine
 * steps with an aggregator in it.
 */
using KelEngine.Events;
using Wildkin.Events.Aggregators;
using Wildkin.Events.EventArgs;
using Wildkin.Testing;

namespace Wildkin.Client.Tests.Core;

public sealed class EventGroupTests : IDisposable
{
    private readonly HeadlessEngine _headless = new();
    private readonly EventGroup<BaseEventArgs> _channel = new();
    private readonly List<string> _calls = [];

    public void Dispose() => _headless.Dispose();

    [Fact]
    public void HandlersRunInAscendingPriorityAndKeepTheirFirstOne()
    {
        _channel.Subscribe(A, priority: 0);
        _channel.Subscribe((_, _) => _calls.Add("last"), priority: 5);
        _channel.Subscribe(B, priority: -1);
        // The second subscription of A is ignored: had -2 replaced 0, "a" would come before "b",
        // which runs at -1.
        _channel.Subscribe(A, priority: -2);

        _channel.Force(this);

        Assert.Equal(["b", "a", "last"], _calls);
    }

    [Fact]
    public void ChangesDuringADeliveryWaitForItsEndWithAdditionsFirst()
    {
        _channel.Subscribe(Meddle, priority: -1);
        _channel.Subscribe(A);

        _channel.Force(this);
        _calls.Add("|");
        _channel.Force(this);

        // A still runs in the first delivery, as the changes wait. Then additions come before
        // removals: A gains nothing and is removed, while B stays in spite of its late Unsubscribe
        // and runs once in spite of two Subscribes.
        Assert.Equal(["a", "|", "b"], _calls);

        void Meddle(object? sender, BaseEventArgs e)
        {
            _channel.Unsubscribe(Meddle);
            _channel.Unsubscribe(A);
            _channel.Subscribe(A);
            _channel.Subscribe(B);
            _channel.Subscribe(B);
            _channel.Unsubscribe(B);
        }
    }

    [Fact]
    public void TheQueueDrainsInOrderInOneFrameAndSurvivesAHandlerThatThrows()
    {
        _headless.Add(new EventAggregator());
        EventAggregator.OnLevelUp.Subscribe(Fail);
        EventAggregator.OnChatMessage.Subscribe((_, e) => _calls.Add(e.value));

        EventAggregator.OnLevelUp.AddToQueue(this, new(2));
        EventAggregator.OnChatMessage.AddToQueue(this, new("queued before"));
        Assert.Empty(_calls);
        _headless.Step();

        // "queued during" was added while the queue was being drained, yet arrives in the same
        // frame, and the exception from Fail does not stop the events behind it.
        Assert.Equal(["queued before", "queued during"], _calls);
        Assert.Equal(0, EventAggregator.OnLevelUp.SubscribersCount);
        _headless.Step();
        Assert.Contains("broken handler", Assert.Single(_headless.Errors));

        void Fail(object? sender, IntEventArgs e)
        {
            EventAggregator.OnChatMessage.AddToQueue(this, new("queued during"));
            EventAggregator.OnLevelUp.Unsubscribe(Fail);
            throw new InvalidOperationException("broken handler");
        }
    }

    [Fact]
    public void SubscribersAndQueuedEventsEndWithTheirAggregator()
    {
        var first = _headless.Add(new EventAggregator());
        EventAggregator.OnShareSuccess.Subscribe(A);
        EventAggregator.OnShareSuccess.AddToQueue(this);
        first.Object.DestroyNow();
        // No aggregator is alive here. Neither this event nor the one queued before the
        // destruction may reach B, which subscribes later and must run just once.
        EventAggregator.OnShareSuccess.AddToQueue(this);

        _headless.Add(new EventAggregator());
        EventAggregator.OnShareSuccess.Subscribe(B);
        EventAggregator.OnShareSuccess.AddToQueue(this);
        _headless.Step();

        Assert.Equal(["b"], _calls);
    }

    private void A(object? sender, BaseEventArgs e) => _calls.Add("a");

    private void B(object? sender, BaseEventArgs e) => _calls.Add("b");
}
