/*
 * Wraps a ScriptedGame for the player tests and plays the server's part. Spawn creates an animal
 * and records its state, Change edits that record, and Step sends the recorded states to the
 * client before it advances the game by a frame. An edit thus has no effect until the next step,
 * and shows after the replay delay, which Flag waits for. Disposing also checks the log, so a test
 * can fail there after its own assertions have passed.
 */
using KelEngine.Network.Controllers;
using KelEngine.Sound;
using Wildkin.Common;
using Wildkin.Common.Protocol;
using Wildkin.Common.Records;
using Wildkin.Content.Scenes;
using Wildkin.Controlling;
using Wildkin.Testing;
using static KelEngine.Config.EngineConfig;
using static Wildkin.Common.Records.NetworkTransformData;

namespace Wildkin.Client.Tests.Player;

/// <summary>The real game, with a scripted server that keeps streaming the state of every animal it has spawned.</summary>
internal sealed class Paddock : IDisposable
{
    /// <summary>Longer than the delay at which any animal replays its states.</summary>
    private const int REPLAY_FRAMES = 6;

    private readonly Dictionary<PlayerController, NetworkTransformData> _streams = [];
    private readonly FakeAudioDevice _speaker = new();
    /// <summary>
    /// Ids count up from 1. A test that spawns something through Peer itself must pick an id that
    /// this count will not reach.
    /// </summary>
    private short _lastId;

    public Paddock(int width = 1280, int height = 720, InputSource input = default)
    {
        Game = new ScriptedGame(width: width, height: height, input: input);
        Game.Engine.Audio.Device = _speaker;
    }

    public ScriptedGame Game { get; }
    public ScriptedPeer Peer => Game.Peer;

    public delegate void Edit(ref NetworkTransformData state);

    public static short IdOf(PlayerController animal) => animal.Object.Get<KelNetworkView>().Id;

    public PlayerController Spawn(
        Vector2 at = default, bool isMine = false, AnimationState flags = 0, SkinID skin = SkinID.doggy, int mass = 500,
        float rotation = 0, string nickname = "Rex", SkinColorID color = SkinColorID.yellow, params List<AbilityID> abilities)
    {
        var state = new NetworkTransformData(at, rotation, 0, mass, 1, flags, skin, hasCrown: false);
        // With all change bits set, a later edit need not mark which fields it touched.
        state.changes = (ChangeFlags)byte.MaxValue;
        var record = new AnimalInstantiateData
        {
            nickname = nickname,
            chosenAbilities = abilities,
            transform = state,
            skinBackColor = color,
        };
        Peer.Spawn(++_lastId, ObjectTypeID.player, at, record, isMine, rotation);
        // The animal appears in the scene after a step, so the search below has to follow it.
        // Single throws if no animal or more than one has the id.
        Step();

        var animal = Game.Engine.Scenes.Active.Roots.SelectMany(root => root.FindAllInChildren<PlayerController>())
            .Single(candidate => IdOf(candidate) == _lastId);
        _streams[animal] = state;
        return animal;
    }

    /// <summary>
    /// The edit works on a local that must be written back to reach the stream. A muted or removed
    /// animal has no entry, and the lookup then throws.
    /// </summary>
    public void Change(PlayerController animal, Edit edit)
    {
        var state = _streams[animal];
        edit(ref state);
        _streams[animal] = state;
    }

    /// <summary>Changes the flags, and waits until they show.</summary>
    public void Flag(PlayerController animal, AnimationState flags)
    {
        Change(animal, (ref state) => state.animState = flags);
        Step(REPLAY_FRAMES);
    }

    /// <summary>Leaves the animal's states to the test.</summary>
    public void Mute(PlayerController animal) => _streams.Remove(animal);

    public void Tell(PlayerController animal, OperationCodes code, object? payload = null)
    {
        Peer.Rpc(IdOf(animal), code, payload);
        Step();
    }

    public void Remove(PlayerController animal)
    {
        // The stream stops first, so that no state is sent for the animal once it is destroyed.
        Mute(animal);
        Tell(animal, OperationCodes.destroy);
    }

    public void Step(int frames = 1)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            // States are stamped 50 ms ahead of the peer's present time.
            foreach (var (animal, state) in _streams)
                Peer.State(IdOf(animal), state, Peer.Now + 50);
            Game.Step();
        }
    }

    /// <summary>
    /// Counts 60 frames to the second and drops the fraction: 0.51 seconds are 30 frames, and less
    /// than a sixtieth is none.
    /// </summary>
    public void Run(double seconds) => Step((int)(seconds * 60));

    /// <summary>The effects that have started since the last call.</summary>
    public SoundIDs[] TakeSounds()
    {
        // Sounds with ids below burrow are left out. The result is sorted by id, so expected lists
        // must follow that order and not the order of playing.
        var effects = Game.Find<SoundController>().soundsData.Where(row => row.soundID >= SoundIDs.burrow);
        SoundIDs[] started = [.. effects.Where(row => _speaker.CountOf(row.sound.Clip) > 0).Select(row => row.soundID).Order()];
        _speaker.Played.Clear();
        return started;
    }

    public void Dispose()
    {
        // The errors are read while the game still exists and asserted after its disposal, so a
        // failure does not leave the game behind.
        string[] errors = [.. Game.Errors, .. Game.LogLines.Where(line => line.StartsWith("The animator"))];
        Game.Dispose();
        Assert.Empty(errors);
    }
}
