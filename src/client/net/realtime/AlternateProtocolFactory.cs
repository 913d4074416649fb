/*
 * Assembles the real-time connection: it builds a socket transport, registers the game's types on
 * it, wraps it in a peer and starts a routine that services that peer on each frame.
 */
using KelEngine.Platform.Sockets;
using Wildkin.Common.Protocol;
using Wildkin.Common.Serialization;

namespace Wildkin.Network;

/// <summary>Makes the peer over the real-time client and services it once a frame.</summary>
public sealed class AlternateProtocolFactory : ProtocolFactory
{
    public string applicationName = "Wildkin";
    public SocketLogLevel debugLevel = SocketLogLevel.Warning;

    public override IClientPeer CreateAndInitialize(
        int interpolationDelay, float pingMultiplier, int maxAccumulatedLag, float maxLagProcessSpeed, int lagSmoothTime)
    {
        var transport = new RealtimeSocketTransport(SocketUpdateHost.FindOrCreate());
        // Registration fills the serializer of this very transport, so it comes before the peer
        // can send or decode a message with it.
        new TypeRegisterManager(new RealtimeClientTypeRegister(transport)).RegisterAll(new ClientServerSerializer());

        var peer = new RealtimeClientPeer(
            transport, applicationName, interpolationDelay, pingMultiplier, maxAccumulatedLag, maxLagProcessSpeed, lagSmoothTime);
        peer.LogLevel = debugLevel;
        StartRoutine(ServiceEveryFrame(peer));
        return peer;
    }

    private static IEnumerable<Wait> ServiceEveryFrame(RealtimeClient client)
    {
        // Ends only when the routine itself is stopped.
        while (true)
        {
            client.Service();
            yield return Wait.NextFrame;
        }
    }
}
