/*
 * Builds a client level in a headless engine and lets tests act as its server. The constructor
 * wires managers, camera, ground and sounds into one root, loads it as a scene and connects it to
 * a ScriptedPeer. From then on Spawn, Tell, Destroy and Stream send messages and step the engine,
 * so the client has had frames to handle them on return. Objects are addressed by the network id
 * that Spawn hands out and IdOf reads back.
 */
using KelEngine.Network.Controllers;
using KelEngine.Platform.Scenes;
using KelEngine.Threading;
using Wildkin.Common;
using Wildkin.Common.Protocol;
using Wildkin.Common.Records;
using Wildkin.Config;
using Wildkin.Content.Network;
using Wildkin.Content.Sounds;
using Wildkin.Content.World;
using Wildkin.Controllers;
using Wildkin.Controlling.Critters;
using Wildkin.Events.Aggregators;
using Wildkin.Global;
using Wildkin.Testing;
using static Wildkin.Common.Records.NetworkTransformData;

namespace Wildkin.Client.Tests.World;

/// <summary>A level with the real world objects, ground, camera and sounds, no screens, and a scripted server.</summary>
internal sealed class WorldRig : HeadlessEngine
{
    /// <summary>How far critters and projectiles are shown behind their newest state.</summary>
    public const double STATE_DELAY = 0.15;

    /// <summary>
    /// Raised before use, so the first spawned object gets id 1.
    /// </summary>
    private short _lastId;

    public WorldRig(int width = 1280, int height = 720) : base(width: width, height: height)
    {
        Engine.Audio.Device = Device;
        Add(new EventAggregator());
        var root = new SceneObject("Level");
        Level = root.Add<BaseLevelController>();
        Level.mainThreadDispatcher = root.Add<MainThreadDispatcher>();
        Level.networkManager = NetworkSetup.AddTo(root, Transport.realtime, isSecure: false,
            [.. WorldTemplates.All, new(ObjectTypeID.player, StandInAnimal.Template, isPooled: false, poolAmount: 0)]);
        Level.messageManager = Level.networkManager.messageManager;
        // Plugged in before ConnectFromHTML below, so that the connection reaches the script
        // instead of a real server.
        Server = ScriptedPeer.PlugInto(Level.networkManager);
        root.AddChild(GameCamera.Build(out Level.cameraController));
        root.AddChild(Meadow.Build());
        root.AddChild(SoundBank.Build());

        Engine.Scenes.Define("World", scene => scene.Add(root));
        Engine.Scenes.Load("World");
        Step();
        // Raised by hand after the scene's first frame, when its objects exist and can listen.
        EventAggregator.OnScenesLoaded.Force(this);
        EventAggregator.OnPostScenesLoaded.Force(this);
        Step();
        Level.ConnectFromHTML();
        WaitUntil("it is connected", () => Server.IsAuthenticated);
    }

    public FakeAudioDevice Device { get; } = new();
    public BaseLevelController Level { get; }
    public ScriptedPeer Server { get; }

    public static GameConfig Config => GameController.GetInstance().GameConfiguration;

    public static short IdOf(Component spawned) => spawned.Object.Get<KelNetworkView>().Id;

    /// <summary>
    /// Marks all fields as changed, as in a full state; tests narrow the flags in a copy to send a
    /// delta. Mass is fixed at 25.
    /// </summary>
    public static NetworkTransformData CritterState(
        Vector2 position, AnimationState flags = 0, float speed = 0, float opacity = 1) =>
        new(position, startRotation: 0, speed, startMass: 25, opacity, flags, SkinID.doggy, hasCrown: false)
        {
            changes = (ChangeFlags)byte.MaxValue,
        };

    public T Spawn<T>(ObjectTypeID kind, object? value, Vector2 position = default, float rotation = 0, bool isMine = false)
        where T : Component
    {
        // The step lets the client create the object before it is looked up by id. The cast fails
        // if the behaviour found is not a T.
        Server.Spawn(++_lastId, kind, position, value, isMine, rotation);
        Step();
        return (T)Level.GetMessageQuery().GetNetworkBehaviour(_lastId)!;
    }

    public CritterController SpawnCritter(ObjectTypeID kind, NetworkTransformData state) => Spawn<CritterController>(
        kind, new AnimalInstantiateData { nickname = "", chosenAbilities = [], transform = state }, state.position.Value);

    public void Tell(Component spawned, OperationCodes code, object? payload = null)
    {
        Server.Rpc(IdOf(spawned), code, payload);
        Step();
    }

    /// <summary>
    /// This is the server's removal. The client may keep the object in view until a fade, flight or
    /// blast is over.
    /// </summary>
    public void Destroy(Component spawned) => Tell(spawned, OperationCodes.destroy);

    /// <summary>Sends the objects their states thirty times a second, for as long as told.</summary>
    public void Stream(double seconds, params (Component Spawned, object State)[] states)
    {
        // One send per two frames. The time is rounded up to whole pairs, so streaming lasts at
        // least as long as asked.
        for (var time = 0.0; time < seconds; time += 2 * FrameTime.TotalSeconds)
        {
            foreach (var (spawned, state) in states)
                Server.State(IdOf(spawned), state);
            Step(2);
        }
    }
}
