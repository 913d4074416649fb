/*
 * Routes server traffic to replicated objects along two paths. States reach their object as soon
 * as they arrive, or are kept by id until it exists; operations wait in a queue until the
 * interpolation clock reaches their timestamp. LateUpdate first applies the due operations and
 * then runs the send tick. Templates and pools are set up once the scenes have loaded, and
 * OnConnect must supply the peer before messages are handled, since the clocks are read from it.
 */
using KelEngine.Events;
using KelEngine.Network.Events;
using KelEngine.Pool;
using Wildkin.Common;
using Wildkin.Common.Protocol;
using Wildkin.Common.Records;
using Wildkin.Events.Aggregators;

namespace KelEngine.Network.Controllers;

/// <summary>The registry of replicated objects: delivers their states, delays their operations and ticks their sending.</summary>
public sealed partial class MessageManager : EventListener, IMessageQuery
{
    public NetworkTemplates[] networkTemplates = [];

    /// <summary>The period of the send tick.</summary>
    public long updateTimeMs = 100;

    public int startCollectionsCapacity = 250;

    /// <summary>The oldest that a state which came before its object may be and still be delivered.</summary>
    public int maxSendBufferHoldTimeMs = 1000;

    /// <summary>No lag puts a message this far ahead of the clock; one that is would hold back all that follow it.</summary>
    public int maxLeadMs = 10_000;

    /// <summary>Operations that may come without a payload.</summary>
    public OperationCodes[] signalRPC = [];

    /// <summary>Operations that may come without an object id.</summary>
    public OperationCodes[] globalRPC = [];

    private readonly Dictionary<short, NetworkObjectData> _networkObjects = [];
    private readonly List<NetworkObjectData> _networkObjectsList = [];
    private readonly Queue<RpcData> _rpcBuffer = [];
    /// <summary>
    /// States whose object is not there yet, by id and in order of arrival; CreateObject takes them
    /// out and HandleDestroy discards them.
    /// </summary>
    private readonly Dictionary<short, List<Dictionary<byte, object?>>> _networkSendBuffer = [];
    private readonly Dictionary<ObjectTypeID, NetworkTemplates> _networkTemplates = [];
    private readonly Dictionary<ObjectTypeID, PoolController<PoolableComponent>> _networkPools = [];
    private IClientPeer _peer = null!;
    private int _connectedAt;
    /// <summary>
    /// Milliseconds from _connectedAt to the last send tick's due time, not a tick count itself.
    /// </summary>
    private long _prevUpdateTime;

    public delegate void RPCHandleEvent(OperationResponse operationResponse);
    public delegate void RPCReceiveEvent(OperationResponse operationResponse);
    public delegate void EventReceiveEvent(OperationResponse eventData);

    /// <summary>An operation has fallen due and been applied. Those for the whole client are heard here.</summary>
    public event RPCHandleEvent? OnRPCHandle;

    /// <summary>An operation has arrived and waits for its time.</summary>
    public event RPCReceiveEvent? OnRPCReceive;

    public event EventReceiveEvent? OnEventReceive;

    protected override void OnCreate()
    {
        // Off until OnConnect supplies the peer that the clocks are read from.
        Enabled = false;
        Listen(EventAggregator.OnPostScenesLoaded, OnPostScenesLoaded);
    }

    protected override void LateUpdate()
    {
        // Comes before the tick because it can add or remove entries of the list that the tick
        // loops over.
        ApplyDueOperations();

        if (Time.TickCount - _connectedAt - _prevUpdateTime < updateTimeMs)
            return;

        // Advances by one period rather than to the present, so a late tick does not shift the
        // next. With a period of 100, a frame 350 ms after connecting sets this to 100, and the
        // following frames tick one by one until it has caught up.
        _prevUpdateTime += updateTimeMs;
        foreach (var (networkObject, networkView) in _networkObjectsList)
        {
            networkObject.OnNetworkSend();
            networkView.RaiseSend();
        }
    }

    public void OnConnect(IClientPeer peer)
    {
        _peer = peer;
        _connectedAt = Time.TickCount;
        _prevUpdateTime = 0;
        Enabled = true;
    }

    public void OnDisconnect() => Enabled = false;

    public void OnOperationResponse(OperationResponse operationResponse)
    {
        if (FindTimestamp(operationResponse) is not { } timestamp)
        {
            Log.Warning($"RPC {(OperationCodes)operationResponse.OperationCode} was dropped because it has no timestamp");
            return;
        }

        _rpcBuffer.Enqueue(new RpcData(operationResponse, timestamp, Time.TickCount));
        OnRPCReceive?.Invoke(operationResponse);
    }

    public void OnEvent(OperationResponse eventData)
    {
        var parameters = eventData.Parameters;
        // The type tests make the later casts of the timestamp in DeliverState and
        // ReplayEarlyStates succeed.
        if (!ClientValidator.IsNewStateEventDataValid(parameters)
            || parameters[ParameterKeys.OBJECT_ID] is not short id
            || parameters[ParameterKeys.TIMESTAMP] is not int)
        {
            Log.Info("Event data is invalid");
            return;
        }

        // A state can outrun its object, because the instantiate operation waits for the clock
        // while states do not.
        if (_networkObjects.TryGetValue(id, out var target))
            DeliverState(target, parameters);
        else if (_networkSendBuffer.TryGetValue(id, out var kept))
            kept.Add(parameters);
        else
            _networkSendBuffer.Add(id, [parameters]);

        try
        {
            OnEventReceive?.Invoke(eventData);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    public Component? GetNetworkBehaviour(short objectID) =>
        _networkObjects.TryGetValue(objectID, out var found) ? found.networkObject.GetNetworkBehaviour() : null;

    private void OnPostScenesLoaded(object? sender, BaseEventArgs e)
    {
        _networkObjects.EnsureCapacity(startCollectionsCapacity);
        _networkObjectsList.EnsureCapacity(startCollectionsCapacity);
        _rpcBuffer.EnsureCapacity(startCollectionsCapacity);
        _networkSendBuffer.EnsureCapacity(startCollectionsCapacity);

        foreach (var row in networkTemplates)
        {
            // One row per kind: a second with the same objectTypeID makes Add throw.
            _networkTemplates.Add(row.objectTypeID, row);
            if (!row.isPooled)
                continue;

            var pool = new PoolController<PoolableComponent>(row.template, row.poolAmount, overflowAmount: 1);
            pool.CreateImmediately(parent: null);
            pool.DisableAll();
            _networkPools.Add(row.objectTypeID, pool);
        }
    }

    /// <summary>
    /// Instantiate carries its time inside its data, the others as a parameter; a missing or
    /// differently typed value gives null.
    /// </summary>
    private static int? FindTimestamp(OperationResponse operation) => operation.OperationCode == (byte)OperationCodes.instantiate
        ? (operation.Parameters.GetValueOrDefault(ParameterKeys.INSTANTIATE_DATA) as InstantiateData?)?.timestamp
        : operation.Parameters.GetValueOrDefault(ParameterKeys.TIMESTAMP) as int?;

    /// <summary>
    /// Widened to long so that the difference cannot overflow. With the clock at 5000 and a lead of
    /// 10000, 15000 passes and 15001 is far ahead.
    /// </summary>
    private bool IsFarAhead(int timestamp) => (long)timestamp - _peer.MainInterpolationTime > maxLeadMs;

    private void DeliverState(NetworkObjectData target, Dictionary<byte, object?> state)
    {
        if (IsFarAhead((int)state[ParameterKeys.TIMESTAMP]!))
        {
            Log.Warning("A state was dropped because its time is far ahead");
            return;
        }

        // Caught for each state, so one that fails does not stop the rest of a replay.
        try
        {
            target.networkObject.OnNetworkReceive(state);
            target.networkView.RaiseReceive(state);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    /// <summary>What to make when the server creates an object of one kind.</summary>
    public sealed record NetworkTemplates(ObjectTypeID objectTypeID, Template template, bool isPooled, int poolAmount);

    private sealed record NetworkObjectData(INetworkable networkObject, KelNetworkView networkView);

    /// <summary>
    /// The timestamp is server time and is compared with the interpolation clock; arrivedAt is a
    /// local tick count and measures the wait. The two must not be mixed.
    /// </summary>
    private readonly record struct RpcData(OperationResponse data, int timestamp, int arrivedAt);
}
