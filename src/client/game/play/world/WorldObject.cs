/*
 * Lets the server create and remove an object that lives either in a pool or only once.
 * OnNetworkCreate records which of the two applies, and Remove reads that later to choose between
 * switching the object off for reuse and destroying it. Subclasses supply Configure, which runs
 * before the reset on creation.
 */
using KelEngine.Network.Events;
using KelEngine.Pool;
using Wildkin.Common.Protocol;
using Wildkin.Config;
using Wildkin.Global;

namespace Wildkin.Controllers;

/// <summary>A replicated object that sends nothing, is shaped by its creation value and goes when the server says.</summary>
public abstract class WorldObject : PoolableComponent, INetworkable
{
    protected static GameConfig Config => GameController.GetInstance().GameConfiguration;

    public void OnNetworkCreate(object? otherParams, bool isPooled)
    {
        IsPooled = isPooled;
        Configure(otherParams);
        // A pooled object gets its reset from Activate instead, so resetting only the others here
        // avoids doing it in both places.
        if (!isPooled)
            ResetState();
    }

    public virtual void OnNetworkReceive(Dictionary<byte, object?> networkData) { }

    public virtual void OnRPC(OperationCodes opCode, Dictionary<byte, object?> opParams) { }

    public virtual void OnNetworkDestroy() => Remove();

    public void OnNetworkSend() { }

    public Component GetNetworkBehaviour() => this;

    public override bool IsInUse() => Object.ActiveInHierarchy;

    public override void Activate()
    {
        Object.SetActive(true);
        ResetState();
    }

    public override void Deactivate() => Object.SetActive(false);

    public override void ResetState() { }

    protected abstract void Configure(object? creationValue);

    protected void Remove()
    {
        if (IsPooled)
            Deactivate();
        else
            Object.Destroy();
    }
}
