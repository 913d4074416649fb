/*
 * Wires a NetworkManager to the protocol factory that the Transport value selects and to a
 * MessageManager that holds the object templates and the RPC lists. All three become components of
 * the same owner.
 */
using KelEngine.Network.Controllers;
using KWS;
using Wildkin.Network;
using static Wildkin.Common.Protocol.OperationCodes;

namespace Wildkin.Content.Network;

/// <summary>The game scene's connection manager, with its transport and its registry of objects.</summary>
public static class NetworkSetup
{
    /// <summary>
    /// The factory and the message manager are added first, since they are made inside the
    /// manager's initialiser. The two socket transports share one kind of factory and differ only
    /// in its thread flag.
    /// </summary>
    public static NetworkManager AddTo(
        SceneObject owner, Transport transport, bool isSecure, MessageManager.NetworkTemplates[] templates) =>
        owner.Add(new NetworkManager
        {
            isSecure = isSecure,
            isLocalTesting = false,
            protocolFactory = owner.Add<ProtocolFactory>(transport == Transport.realtime
                ? new AlternateProtocolFactory()
                : new KWSProtocolFactory { runInSeparateThread = transport == Transport.socketThread }),
            messageManager = owner.Add(new MessageManager
            {
                networkTemplates = templates,
                globalRPC = [gameOver, abilitiesUpgradeUpdate, skinsSelectUpdate, questCompleted],
                signalRPC = [leaderboard, map, chatOutput, spitExplode, bombExplode, treeEaten, wildkinEaten, onEaten],
            }),
        });
}
