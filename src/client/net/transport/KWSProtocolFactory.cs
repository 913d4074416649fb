/*
 * Builds a socket peer with the game's wire types already registered, lends it this component to
 * run its routines on, and disposes it when the component is destroyed.
 */
using KWebSockets.Serialization;
using Wildkin.Common.Protocol;
using Wildkin.Common.Serialization;
using Wildkin.Network;

namespace KWS;

/// <summary>Makes the socket peer, runs its routines, and ends it with the scene.</summary>
public sealed class KWSProtocolFactory : ProtocolFactory
{
    public int maxMessageSizeBytes = 10000;
    /// <summary>
    /// Share of the gap to the newest ping closed per second: a 20 ms frame closes 0.02 * 5 = a
    /// tenth of it.
    /// </summary>
    public float pingSmooth = 5;
    public int maxAggregatedMessages = 20;
    public bool runInSeparateThread;

    private KWSClientPeer? _peer;

    public override IClientPeer CreateAndInitialize(
        int interpolationDelay, float pingMultiplier, int maxAccumulatedLag, float maxLagProcessSpeed, int lagSmoothTime)
    {
        var typeRegister = new SerializationTypeRegister();
        new TypeRegisterManager(new KWSTypeRegister(typeRegister)).RegisterAll(new ClientServerSerializer());

        return _peer = new KWSClientPeer(
            this, typeRegister, maxMessageSizeBytes, maxAggregatedMessages, runInSeparateThread,
            interpolationDelay, pingMultiplier, pingSmooth, maxAccumulatedLag, maxLagProcessSpeed, lagSmoothTime);
    }

    protected override void OnDestroy() => _peer?.Dispose();
}
