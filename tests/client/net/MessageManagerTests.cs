/*
 * Checks how the message manager handles what the server sends: spawns, destroys, RPCs and object
 * states. The constructor connects the rig to a scripted peer and runs one frame; each test then
 * queues messages, steps the host and compares the journal kept by the replicated objects.
 * Operations wait in order for their timestamps, while a state is handed to its object on receipt.
 * What the listeners were told is collected separately in _handled, because some operations reach
 * them without reaching an object.
 */
using Wildkin.Common;
using Wildkin.Common.Protocol;
using Wildkin.Common.Records;
using Wildkin.Events.Aggregators;
using Wildkin.Testing;
using static Wildkin.Common.Protocol.OperationCodes;

namespace Wildkin.Client.Tests.Net;

public sealed class MessageManagerTests : IDisposable
{
    private readonly ScriptedPeer _peer = new();
    private readonly NetworkRig _rig;
    /// <summary>
    /// Spawns and RPCs are recorded here in the order handled; object states are not operations and
    /// do not appear.
    /// </summary>
    private readonly List<OperationCodes> _handled = [];

    public MessageManagerTests()
    {
        _rig = new NetworkRig(_peer);
        _rig.Messages.OnRPCHandle += response => _handled.Add((OperationCodes)response.OperationCode);
        _rig.Network.Connect("arena.test", 9090, isActiveConnection: true);
        _rig.Host.Step();
    }

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void ObjectsArePlacedIdentifiedAndReused()
    {
        _peer.Spawn(1, ObjectTypeID.player, new Vector2(3, -4), "Pip", isMine: true, rotation: 90);
        _peer.Spawn(2, ObjectTypeID.fruit);
        _rig.Host.Step();
        var (player, fruit) = (Find(1)!, Find(2));
        // Fruit is pooled, so the object freed by this destroy is the very one that the next spawn
        // receives under id 3.
        _peer.Destroy(2);
        _peer.Spawn(3, ObjectTypeID.fruit);
        _rig.Host.Step();

        Assert.Equal(["1 created Pip", "2 created", "2 destroyed", "3 created"], _rig.Journal);
        Assert.InRange(Vector3.Distance(player.Transform.Position, new Vector3(3, -4, 0)), 0, 0.01f);
        Assert.Equal(90, player.Transform.Rotation, tolerance: 1);
        Assert.True(player.View.IsMine && player.IsRunning);
        Assert.Null(Find(2));
        Assert.Same(fruit, Find(3));

        player.View.SendManager.SendInputData("steer", 0);
        // Input goes out with the object's id as a short, the connection time and the data, in
        // that order.
        Assert.Equal([(short)1, _peer.RealConnectionTime, "steer"], _peer.SentOf(input).Single().Parameters.Values);
    }

    [Fact]
    public void AnOperationThatIsNotDueHoldsBackThoseBehindIt()
    {
        // The second operation is due 100 ms earlier but stands behind the first, so after 499 ms
        // neither has run and one millisecond later both do.
        _peer.Receive(
            WireMessage.Instantiate(1, ObjectTypeID.fruit, _peer.Now + 500),
            WireMessage.Instantiate(2, ObjectTypeID.fruit, _peer.Now + 400));

        Step(499);
        Assert.Empty(_rig.Journal);
        Step(1);
        Assert.Equal(["1 created", "2 created"], _rig.Journal);
    }

    [Fact]
    public void EarlyStatesAreReplayedUnlessStaleOrMeantForADestroyedObject()
    {
        // A state for an unknown id is kept until the object appears, if it is at most 1000 ms
        // old: 1001 is dropped and 1000 is replayed. The replay comes right after the creation,
        // ahead of the next spawn.
        _peer.State(1, "stale", _peer.Now - 1001);
        _peer.State(1, "fresh", _peer.Now - 1000);
        _peer.State(2, "for the id's last owner");
        // Destroying id 2 also discards its waiting state, which would otherwise reach the new
        // owner of that id.
        _peer.Destroy(2);
        _peer.Spawn(1, ObjectTypeID.fruit);
        _peer.Spawn(2, ObjectTypeID.fruit);
        Step(0);
        // No step follows, and the timestamp lies five seconds ahead, yet the state is in the
        // journal: states do not wait for their time.
        _peer.State(1, "undelayed", _peer.Now + 5000);

        Assert.Equal(["1 created", "1 state fresh", "2 created", "1 state undelayed"], _rig.Journal);
    }

    [Fact]
    public void OperationsForTheWholeClientReachOnlyTheListeners()
    {
        var saves = 0;
        EventAggregator.OnPlayerProgressSaveReceived.Subscribe((_, _) => saves++);

        // Without an object id these go to the listeners alone. The progress data sent with
        // gameOver also raises the save event, once.
        _peer.Rpc(null, questCompleted, (byte)1);
        _peer.Rpc(null, gameOver, new PlayerProgressData());
        _rig.Host.Step(2);

        Assert.Equal([questCompleted, gameOver], _handled);
        Assert.Equal(1, saves);
    }

    /// <summary>
    /// Each row gives a part of the expected log line, whether OnRPCHandle is still raised, and the
    /// message. Only id 1 exists, as a player, so id 9 is unknown, and massGet is in neither RPC
    /// list of the rig.
    /// </summary>
    public static TheoryData<string, bool, WireMessage> Senseless => new()
    {
        { "I'm already here! ID = 1; Type = player", false, WireMessage.Instantiate(1, ObjectTypeID.player, 0) },
        { "No template fits", false, WireMessage.Instantiate(5, ObjectTypeID.tree, 0) },
        { "There's nothing to destroy. ID = 9", false, WireMessage.Rpc(9, destroy, 0) },
        { "Destroy is not valid!", true, WireMessage.Rpc(null, destroy, 0) },
        { "RPC is not valid!", true, WireMessage.Rpc(1, massGet, 0) },
        { "RPC is not valid!", true, WireMessage.Rpc(null, massGet, 0, "nobody") },
        { "RPC massGet was dropped because object with ID: 9 is not exist", false, WireMessage.Rpc(9, massGet, 0, "x") },
        { "no timestamp", false, WireMessage.Operation(massGet, new() { [1] = (short)1, [2] = "noon" }) },
        { "no timestamp", false, WireMessage.Operation(instantiate, new() { [1] = 5 }) },
        { "InvalidCast", false, WireMessage.Rpc(1, massGet, 0, 12) },
        { "InvalidCast", false, WireMessage.Rpc(null, gameOver, 0, 12) },
        { "InvalidCast", false, WireMessage.State(1, 0, 12) },
        { "Event data is invalid", false, WireMessage.State(1, 0, "x") with { Parameters = new() { [1] = 1, [2] = 0 } } },
    };

    [Theory]
    [MemberData(nameof(Senseless), DisableDiscoveryEnumeration = true)]
    public void ASenselessMessageIsLoggedOnceAndBlocksNothing(string logged, bool reachesListeners, WireMessage message)
    {
        _peer.Spawn(1, ObjectTypeID.player);
        _rig.Host.Step();

        // Two good messages follow the bad one; both must arrive, or the bad one has blocked the
        // queue.
        _peer.Receive(message, WireMessage.State(1, 0, "next"), WireMessage.Rpc(1, onEaten, 0));
        _rig.Host.Step(3);

        Assert.Equal(["1 created", "1 state next", "1 onEaten"], _rig.Journal);
        Assert.Single(_rig.Host.LogLines, line => line.Contains(logged));
        Assert.Equal(reachesListeners ? [instantiate, message.Code, onEaten] : [instantiate, onEaten], _handled);
    }

    [Fact]
    public void AThrowingListenerCostsNoOperation()
    {
        _rig.Messages.OnRPCReceive += _ => throw new InvalidOperationException();
        _rig.Messages.OnRPCHandle += _ => throw new InvalidOperationException();

        _peer.Spawn(1, ObjectTypeID.fruit);
        _peer.Destroy(1);
        _rig.Host.Step(3);

        Assert.Equal(["1 created", "1 destroyed"], _rig.Journal);
        // Two listeners throw for each of two operations, which makes four errors, while both
        // operations are still carried out.
        Assert.Equal(4, _rig.Host.Errors.Count());
    }

    [Fact]
    public void SendTicksCatchUpOneAFrameAndStopWithTheConnection()
    {
        _peer.Spawn(1, ObjectTypeID.player);

        // The counts fit one tick per 100 ms: after 400 ms four are due, but a frame delivers only
        // one, so the next three frames catch up and the sixth adds none. The first step also
        // creates the object that Find looks up.
        var ticks = new[] { 50, 350, 16, 16, 16, 16 }.Select(ms =>
        {
            Step(ms);
            return Find(1)!.SendTicks;
        });
        Assert.Equal([0, 1, 2, 3, 4, 4], ticks.ToList());

        _peer.Close();
        _rig.Host.Run(1);
        Assert.Equal(4, Find(1)!.SendTicks);
    }

    private JournalObject? Find(short id) => (JournalObject?)_rig.Messages.GetNetworkBehaviour(id);

    /// <summary>
    /// Advances the host by an exact number of milliseconds, which the tests of due times depend
    /// on.
    /// </summary>
    private void Step(int ms) => _rig.Host.Step(TimeSpan.FromMilliseconds(ms));
}
