/*
 * Tests the client's side of the protocol: what is sent, how the parameter maps are pooled, which
 * incoming data counts as valid, and how lag is worked off. ClientSendManager sends into a
 * RecordingPeer, which only notes the calls, and takes its timestamps from the peer's fixed
 * connection time. Leases run on a fake clock that moves only when a test advances it, so expiry
 * can be checked to the millisecond. The two counting classes derive from the real pool and its
 * element to show that their overrides are really called.
 */
using Microsoft.Extensions.Time.Testing;
using Wildkin.Common.Extensions;
using Wildkin.Common.Pool;
using Wildkin.Common.Protocol;

namespace Wildkin.Common.Tests;

public sealed class ProtocolTests
{
    private readonly FakeTimeProvider _clock = new();
    private readonly RecordingPeer _peer = new();

    [Fact]
    public void EachKindOfSendHasItsKeysInOrder()
    {
        // The peer's clock stands at 1000, so an offset of 5 gives the timestamp 1005 and one of
        // -5 gives 995.
        var sender = new ClientSendManager(7, _peer, 1, 3500, _clock);
        sender.SendInputData("input", 5);
        sender.SendRPC(OperationCodes.chatInput, "hi", 0);
        sender.SendRPC(OperationCodes.abilityPick, null, 0);
        sender.SendGlobalRPC(OperationCodes.selectSkin, null, 0);
        sender.SendSignal(OperationCodes.revive, -5);
        sender.SendConnectionData("Moo", "", "token", true);
        sender.SendConnectionData("Moo", "boss", "token", false);

        // The text lists keys in the order they were added. An RPC without a payload leaves key 3
        // out, while a global one sends it as null; an empty fourth value of the connection data
        // is left out, and a filled one comes last.
        Assert.Equal(
            [
                "2 on 1 { 1: 7, 2: 1005, 3: input }",
                "14 on 0 { 1: 7, 2: 1000, 3: hi }",
                "8 on 0 { 1: 7, 2: 1000 }",
                "81 on 0 { 2: 1000, 3: null }",
                "251 on 0 { 2: 995 }",
                "255 on 1 { 1: Moo, 5: token, 3: True }",
                "255 on 1 { 1: Moo, 5: token, 3: False, 4: boss }",
            ],
            _peer.Sent.Select(sent => $"{sent.Code} on {sent.Channel} {sent.Parameters.ToStringDetailed()}"));
        // The text shows 7 for an int as well, but the type decides the code and the size on the
        // wire.
        Assert.IsType<short>(_peer.Sent[0].Parameters[1]);
    }

    [Fact]
    public void AnInputMapIsReusedOnlyAfterItsLease()
    {
        // The pool starts with one map. At 3499 ms it is still leased, so a second is made; at
        // 3500 ms the first is free again. The last send comes at the same instant, when both are
        // leased, and needs a third map.
        var sender = new ClientSendManager(7, _peer, newStatePoolAmount: 1, elementUsingTimeMs: 3500, _clock);
        foreach (var wait in (int[])[0, 3499, 1, 0])
        {
            _clock.Advance(TimeSpan.FromMilliseconds(wait));
            sender.SendInputData("input", 0);
        }

        var maps = _peer.Sent.ConvertAll(sent => sent.Parameters);
        // Dictionaries compare by reference, so each number is the place where that same map was
        // first sent: 0 in third place means reuse, 3 a new map.
        Assert.Equal([0, 1, 0, 3], maps.Select(map => maps.IndexOf(map)));
        Assert.Throws<InvalidOperationException>(() => new ClientSendManager(_peer).SendInputData("input", 0));
    }

    [Fact]
    public void APoolHandsOutItsFirstFreeElementAndGrowsOnlyWhenAsked()
    {
        // Three elements to start with and one more for each growth, so the fourth request below
        // is the one that grows the pool.
        var pool = new GeneralPool<InputOperationPoolObject>(() => InputOperationPoolObject.CreateNewObject(1000, _clock), 3, 1);
        pool.CreateImmediately();
        var taken = new List<InputOperationPoolObject>();
        for (var i = 0; i < 4; i++)
        {
            var element = pool.GetFreeObject(true)!;
            // All four are activated at the same instant and expire together, so only their order
            // decides which one is handed out later.
            element.Activate();
            taken.Add(element);
        }

        Assert.Equal(4, taken.Distinct().Count());
        Assert.Null(pool.GetFreeObject(false));
        Assert.Equal(4, pool.GetPoolSize());

        _clock.Advance(TimeSpan.FromMilliseconds(1000));
        var again = pool.GetFreeObject(false);
        Assert.Same(taken[0], again);
        // The request shares the element's map, so values written to Parameters are sent without
        // copying. The keys are already there in sending order.
        Assert.Same(again!.Parameters, again.OpRequest.Parameters);
        Assert.Equal([ParameterKeys.OBJECT_ID, ParameterKeys.TIMESTAMP, ParameterKeys.PAYLOAD], again.Parameters.Keys);
    }

    [Fact]
    public void APoolAndItsElementsTakeEveryStepThroughTheirDerivedOverrides()
    {
        var pool = new CountingPool<CountingInput>(() => new CountingInput(_clock));
        pool.CreateImmediately();
        var first = pool.GetFreeObject(true)!;
        first.Activate();
        pool.GetFreeObject(true)!.Activate();
        pool.GetFreeObject(true);
        // Two elements come from the start and one from the growth, so both paths must go through
        // the overridden CreateNewElement.
        Assert.Equal((3, 1), (pool.Made, pool.Grown));

        _clock.Advance(TimeSpan.FromMilliseconds(1000));
        Assert.Same(first, pool.GetFreeObject(false));
        // An expired element is deactivated, once, on its way to being handed out again.
        Assert.Equal(1, first.Expired);
    }

    /// <summary>
    /// The string names the keys that have a value; the others are present but null. "12" lacks
    /// only the payload and passes where null parameters are allowed, "23" lacks only the object ID
    /// and passes for global calls, and "13" lacks the timestamp, which no RPC may.
    /// </summary>
    [Theory]
    [InlineData("123", true, true, true, true)]
    [InlineData("12", false, true, false, true)]
    [InlineData("23", false, false, true, true)]
    [InlineData("2", false, false, false, true)]
    [InlineData("13", false, false, false, false)]
    public void ANullValueCountsAsMissing(string keys, bool asRPC, bool asSignal, bool asGlobal, bool asGlobalSignal)
    {
        var data = new byte[] { 1, 2, 3 }.ToDictionary(key => key, key => keys.Contains($"{key}") ? new object() : null);

        Assert.Equal(asRPC, ClientValidator.IsRPCDataValid(data, false, false));
        Assert.Equal(asSignal, ClientValidator.IsRPCDataValid(data, nullParamsAllowed: true, false));
        Assert.Equal(asGlobal, ClientValidator.IsRPCDataValid(data, false, missingObjectIDAllowed: true));
        Assert.Equal(asGlobalSignal, ClientValidator.IsRPCDataValid(data, true, true));
        Assert.Equal(asSignal, ClientValidator.IsNewStateEventDataValid(data));
        Assert.Equal(asSignal, ClientValidator.IsDestroyOperationDataValid(data));
        Assert.Equal(keys.Contains('1'), ClientValidator.IsInstantiateOperationDataValid(data));
        // Without a map the data is invalid, even with both allowances.
        Assert.False(ClientValidator.IsRPCDataValid(null, true, true));
    }

    [Fact]
    public void LagIsClampedAndEasesToZeroWhateverEmptyStepsComeBetween()
    {
        // The negative start must be raised to 0 even by a step of no length.
        var lag = new ClientLagManager(2500, 3, 250) { AccumulatedLag = -10 };
        lag.ProcessLag(0);
        Assert.Equal(0, lag.AccumulatedLag);
        lag.ProcessLag(16);
        Assert.Equal(0, lag.AccumulatedLag);

        // Twice the limit, so the first step starts from 2500 and ends at 2494.
        lag.AccumulatedLag = 5000;
        var steps = new List<int>();
        for (var i = 0; i < 200; i++)
        {
            lag.ProcessLag(16);
            // Zero and negative steps must not change the lag; the value is recorded after them,
            // so any effect would show in the list.
            lag.ProcessLag(-i);
            steps.Add(lag.AccumulatedLag);
        }

        // The steps take off 6, 16, 23, 28 and 33: the reduction starts gently and grows.
        Assert.Equal([2494, 2478, 2455, 2427, 2394], steps[..5]);
        Assert.Equal(steps.OrderDescending(), steps);
        Assert.Equal(0, steps[^1]);
    }

    /// <summary>A pool of the server's kind, which counts what it makes.</summary>
    private sealed class CountingPool<T>(Func<T> create) : GeneralPool<T>(create, startAmount: 2, overflowAmount: 1)
        where T : class, IPoolable
    {
        public int Made { get; private set; }
        public int Grown { get; private set; }

        /// <summary>
        /// The base call makes the element and has to stay; the override only counts.
        /// </summary>
        public override void CreateNewElement()
        {
            Made++;
            base.CreateNewElement();
        }

        /// <summary>
        /// The base call leads back to CreateNewElement, so an element made by growth also counts
        /// in Made.
        /// </summary>
        public override void CreateAdditionalElements()
        {
            Grown++;
            base.CreateAdditionalElements();
        }
    }

    private sealed class CountingInput(TimeProvider clock) : InputOperationPoolObject(1000, clock)
    {
        public int Expired { get; private set; }

        public override void Deactivate()
        {
            Expired++;
            base.Deactivate();
        }
    }

    /// <summary>
    /// Its events drop their handlers and never fire, so nothing reaches the sender from this peer.
    /// </summary>
    private sealed class RecordingPeer : IClientPeer
    {
        public event Action<string>? OnDebugMessage { add { } remove { } }
        public event Action<OperationResponse>? OnOperationResponse { add { } remove { } }
        public event Action<OperationResponse>? OnReceiveEvent { add { } remove { } }
        public event Action<ushort>? OnDisconnect { add { } remove { } }
        public event Action? OnTimeoutDisconnect { add { } remove { } }
        public event Action? OnFailedConnect { add { } remove { } }

        public List<(byte Code, Dictionary<byte, object?> Parameters, byte Channel)> Sent { get; } = [];
        public IntegerMillisecondsDelegate LocalMsTimestampDelegate { set { } }
        public IntegerMillisecondsDelegate RealMsTimestampDelegate { set { } }
        public int RealConnectionTime => 1000;
        public int TimePingInterval { set { } }
        public int RoundTripTime => 0;
        public int MainInterpolationTime => 0;
        public int IdealInterpolationTime => 0;
        public int AccumulatedLag { get; set; }
        public bool IsConnected => true;
        public bool IsConnecting => false;

        /// <summary>
        /// Keeps the map itself, not a copy: the lease test relies on its identity, and a map that
        /// is reused also changes its earlier entries here.
        /// </summary>
        public void OpCustom(byte code, Dictionary<byte, object?> parameters, byte channel) =>
            Sent.Add((code, parameters, channel));

        /// <summary>
        /// These calls do not belong to sending, so a test that reaches one fails.
        /// </summary>
        public void Connect(string serverAddress) => throw new NotSupportedException();
        public void Disconnect() => throw new NotSupportedException();
        public void ProcessLag(int dt) => throw new NotSupportedException();
    }
}
