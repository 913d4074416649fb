using KelEngine.Network.Controllers;
using KelEngine.Platform.Scenes;
using KelEngine.Threading;
using Wildkin.Common;
using Wildkin.Common.Protocol;
using Wildkin.Controllers;
using Wildkin.Events.Aggregators;
using Wildkin.Global;
using Wildkin.Network;
using Wildkin.Testing;

namespace Wildkin.Client.Tests.Net;

/// <summary>The network's share of the game scene, with pooled fruit and unpooled players that keep a journal.</summary>
internal sealed class NetworkRig : IDisposable
{
    public NetworkRig(ProtocolFactory factory)
    {
        Host.Add(new EventAggregator());
        var template = new Template("Thing", root =>
        {
            root.Add<KelNetworkView>();
            root.Add(new JournalObject(Journal));
        });

        Dispatcher = Level.Add<MainThreadDispatcher>();
        Messages = Level.Add(new MessageManager
        {
            networkTemplates =
            [
                new(ObjectTypeID.fruit, template, isPooled: true, poolAmount: 2),
                new(ObjectTypeID.player, template, isPooled: false, poolAmount: 0),
            ],
            signalRPC = [OperationCodes.onEaten],
            globalRPC = [OperationCodes.gameOver, OperationCodes.questCompleted],
        });
        Network = Level.Add(new NetworkManager { protocolFactory = Level.Add(factory), messageManager = Messages });
        Network.isLocalTesting = false;
        Network.OnConnect += () => Notices.Add("connected");
        Network.OnAuthenticate += () => Notices.Add("authenticated");
        Network.OnFailedToConnect += () => Notices.Add("failed");
        Network.OnDisconnect += () => Notices.Add("disconnected");

        // Never brought alive: a real one would reload the scene at every ending that these tests provoke.
        GameController.GetInstance().BindLevelController(new BaseLevelController { mainThreadDispatcher = Dispatcher });
        Host.Engine.Scenes.Active.Add(Level);
        EventAggregator.OnPostScenesLoaded.Force(this);
        Host.Step();
    }

    public HeadlessEngine Host { get; } = new();
    public SceneObject Level { get; } = new("Level");
    public MainThreadDispatcher Dispatcher { get; }
    public MessageManager Messages { get; }
    public NetworkManager Network { get; }

    /// <summary>The connection manager's events, in order.</summary>
    public List<string> Notices { get; } = [];

    /// <summary>What the replicated objects were told, in order.</summary>
    public List<string> Journal { get; } = [];

    /// <summary>Runs frames, at a pace that other threads can keep, for as long as it takes in real time.</summary>
    public void StepUntil(string what, Func<bool> condition) => RealTime.WaitUntil(what, () =>
    {
        if (condition())
            return true;

        Host.Step();
        Thread.Sleep(1);
        return false;
    });

    public void Dispose()
    {
        Host.Dispose();
        RealTime.WaitUntil("the sockets have closed", () => Host.Engine.Sockets.PendingCount == 0);
    }
}
