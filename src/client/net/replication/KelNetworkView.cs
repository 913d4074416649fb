using Wildkin.Common.Protocol;

namespace KelEngine.Network.Controllers;

/// <summary>A replicated object's identity. Each event follows the matching call of the object's <c>INetworkable</c>.</summary>
public sealed class KelNetworkView : Component
{
    public delegate void NetworkCreateEvent(object? otherParams, bool isPooled, bool isMine);

    public delegate void NetworkReceiveEvent(Dictionary<byte, object?> networkData, bool isMine);

    public delegate void RPCEvent(OperationCodes opCode, Dictionary<byte, object?> opParams, bool isMine);

    public delegate void NetworkSendEvent(bool isMine);

    public delegate void NetworkDestroyEvent(bool isMine);

    public event NetworkCreateEvent? OnNetworkCreate;
    public event NetworkReceiveEvent? OnNetworkReceive;
    public event RPCEvent? OnRPC;
    public event NetworkSendEvent? OnNetworkSend;
    public event NetworkDestroyEvent? OnNetworkDestroy;

    public short Id { get; set; }

    public bool IsMine { get; set; }

    /// <summary>The peer, for its clocks. Set when the server creates the object, like the rest.</summary>
    public IClientPeer Player { get; set; } = null!;

    public ClientSendManager SendManager { get; set; } = null!;

    /// <summary>How many input requests an own object keeps ready.</summary>
    public int StatesPoolAmount { get; set; } = 200;

    public int PoolElementUsingTimeMs { get; set; } = 3500;

    internal void RaiseCreate(object? otherParams, bool isPooled) => OnNetworkCreate?.Invoke(otherParams, isPooled, IsMine);

    internal void RaiseReceive(Dictionary<byte, object?> networkData) => OnNetworkReceive?.Invoke(networkData, IsMine);

    internal void RaiseRPC(OperationCodes opCode, Dictionary<byte, object?> opParams) => OnRPC?.Invoke(opCode, opParams, IsMine);

    internal void RaiseSend() => OnNetworkSend?.Invoke(IsMine);

    internal void RaiseDestroy() => OnNetworkDestroy?.Invoke(IsMine);
}
