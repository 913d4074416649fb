using Wildkin.Common.Protocol;

namespace KelEngine.Network.Events;

/// <summary>An object that the server creates, updates and removes.</summary>
public interface INetworkable
{
    /// <summary>Called on every send tick.</summary>
    void OnNetworkSend();

    /// <summary>A state, as soon as it arrives: the object delays it on its own clock.</summary>
    void OnNetworkReceive(Dictionary<byte, object?> networkData);

    /// <summary>An operation, once the main interpolation clock has reached it.</summary>
    void OnRPC(OperationCodes opCode, Dictionary<byte, object?> opParams);

    /// <summary>The view is filled in by now; a pooled object is activated right after this call.</summary>
    void OnNetworkCreate(object? otherParams, bool isPooled);

    void OnNetworkDestroy();

    Component GetNetworkBehaviour();
}
