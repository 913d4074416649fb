/*
 * Turns what a client wants to send into an operation code, a parameter map and a channel, and
 * hands them to IClientPeer.OpCustom. Input goes out in pooled maps that are reused after a lease;
 * the other sends build a new map each time, because the peer may read it after the call has
 * returned. Apart from the connection data, messages are stamped with the peer's clock plus the
 * caller's offset.
 */
using Wildkin.Common.Pool;
using static Wildkin.Common.Protocol.ParameterKeys;

namespace Wildkin.Common.Protocol;

/// <summary>Builds the parameter map of everything a client sends. Keys reach the wire in the order they are added.</summary>
public sealed class ClientSendManager
{
    public const byte RPC_CHANNEL_ID = 0;
    public const byte NEW_STATE_CHANNEL_ID = 1;
    public const byte CONNECTION_DATA_CHANNEL_ID = 1;

    private readonly short _objectID;
    private readonly IClientPeer _peer;
    private readonly GeneralPool<InputOperationPoolObject>? _inputPool;

    /// <summary>A sender for requests that belong to no object. It cannot send input.</summary>
    public ClientSendManager(IClientPeer peer) => _peer = peer;

    /// <summary>A sender for one object. It can send input when the pool amount is positive.</summary>
    public ClientSendManager(short objectID, IClientPeer peer, int newStatePoolAmount, int elementUsingTimeMs, TimeProvider clock)
        : this(peer)
    {
        _objectID = objectID;
        if (newStatePoolAmount <= 0)
            return;

        _inputPool = new(() => InputOperationPoolObject.CreateNewObject(elementUsingTimeMs, clock), newStatePoolAmount, 1);
        _inputPool.CreateImmediately();
    }

    public void SendInputData(object data, int timeDelta)
    {
        // The pool's overflow of 1 makes it add an element when all are leased, so null can only
        // mean that there is no pool.
        var request = _inputPool?.GetFreeObject(true) ?? throw new InvalidOperationException("This sender has no input pool");
        // GetFreeObject does not mark the element, so without this step the next send could
        // overwrite a map that the peer has yet to read.
        request.Activate();
        request.Parameters[OBJECT_ID] = _objectID;
        request.Parameters[TIMESTAMP] = Timestamp(timeDelta);
        request.Parameters[PAYLOAD] = data;
        _peer.OpCustom(request.OpRequest.OperationCode, request.Parameters, NEW_STATE_CHANNEL_ID);
    }

    public void SendRPC(OperationCodes rpc, object? data, int timeDelta)
    {
        var parameters = new Dictionary<byte, object?> { [OBJECT_ID] = _objectID, [TIMESTAMP] = Timestamp(timeDelta) };
        if (data is not null)
            parameters[PAYLOAD] = data;
        _peer.OpCustom((byte)rpc, parameters, RPC_CHANNEL_ID);
    }

    /// <summary>
    /// Unlike SendRPC, this keeps the PAYLOAD key when the data is null, so the map has two entries
    /// either way.
    /// </summary>
    public void SendGlobalRPC(OperationCodes rpc, object? data, int timeDelta) =>
        _peer.OpCustom((byte)rpc, new() { [TIMESTAMP] = Timestamp(timeDelta), [PAYLOAD] = data }, RPC_CHANNEL_ID);

    public void SendSignal(OperationCodes rpc, int timeDelta) =>
        _peer.OpCustom((byte)rpc, new() { [TIMESTAMP] = Timestamp(timeDelta) }, RPC_CHANNEL_ID);

    public void SendConnectionData(string nickname, string? adminID, string authToken, bool spawnPlayer)
    {
        var parameters = new Dictionary<byte, object?>
        {
            [NICKNAME] = nickname,
            [AUTH_TOKEN] = authToken,
            [SPAWN_PLAYER] = spawnPlayer,
        };
        // A null or empty id leaves its key out, so the map has three entries instead of four.
        if (!string.IsNullOrEmpty(adminID))
            parameters[ADMIN_ID] = adminID;
        _peer.OpCustom((byte)OperationCodes.activeConnection, parameters, CONNECTION_DATA_CHANNEL_ID);
    }

    private int Timestamp(int timeDelta) => _peer.RealConnectionTime + timeDelta;
}
