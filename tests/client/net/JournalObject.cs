/*
 * Stands in for a networked game object and turns each network call into one line of a shared
 * list, prefixed with the object's id, so that tests can compare the order of calls across
 * objects.
 */
using KelEngine.Network.Controllers;
using KelEngine.Network.Events;
using KelEngine.Platform.Scenes;
using KelEngine.Pool;
using Wildkin.Common.Protocol;

namespace Wildkin.Client.Tests.Net;

/// <summary>A replicated object that writes down each call. It takes text payloads only, so any other makes it throw.</summary>
internal sealed class JournalObject(List<string> journal) : PoolableComponent, INetworkable
{
    public int SendTicks { get; private set; }

    public KelNetworkView View => Object.Get<KelNetworkView>();

    public void OnNetworkSend() => SendTicks++;

    /// <summary>
    /// The payload sits under key 3. A state must have that key, whereas an RPC may lack it and is
    /// then written without a payload.
    /// </summary>
    public void OnNetworkReceive(Dictionary<byte, object?> networkData) => Write($"state {(string?)networkData[3]}");

    public void OnRPC(OperationCodes opCode, Dictionary<byte, object?> opParams) =>
        Write($"{opCode} {(string?)opParams.GetValueOrDefault((byte)3)}");

    public void OnNetworkCreate(object? otherParams, bool isPooled) => Write($"created {(string?)otherParams}");

    /// <summary>
    /// Deactivating makes IsInUse false, which marks the object as free for reuse.
    /// </summary>
    public void OnNetworkDestroy()
    {
        Write("destroyed");
        Deactivate();
    }

    public Component GetNetworkBehaviour() => this;

    public override bool IsInUse() => Object.ActiveSelf;

    public override void Activate() => Object.SetActive(true);

    public override void Deactivate() => Object.SetActive(false);

    public override void ResetState() { }

    /// <summary>
    /// A null payload leaves a space at the end of the line, which is trimmed.
    /// </summary>
    private void Write(string line) => journal.Add($"{View.Id} {line}".TrimEnd());
}
