/*
 * Stands in for a game client: requests go to the arena through Request, and the arena's messages
 * come back through Send. Send passes transform states to ApplyState and operations to Apply,
 * which hands new objects to Create and most other operations to Follow. All of them share
 * Objects, Own and the time of the latest message. An object has to be created by a message before
 * another may name it. Several checks compare the rebuilt picture with the live world, so they
 * hold only while messages are handled at the moment they are sent.
 */
using KWebSockets.Serialization;
using Wildkin.Common;
using Wildkin.Common.Compression;
using Wildkin.Common.Protocol;
using Wildkin.Common.Records;
using Wildkin.LocalServer.Arenas;
using Wildkin.LocalServer.Simulation;
using Wildkin.LocalServer.Sockets;
using Wildkin.Quests;
using static Wildkin.Common.Protocol.OperationCodes;
using static Wildkin.Common.Protocol.ParameterKeys;
using static Wildkin.Common.Records.NetworkTransformData;

namespace Wildkin.LocalServer.Tests.Arenas;

/// <summary>Rebuilds the arena from its messages as the game does, and fails on anything the game could not cope with.</summary>
internal sealed class MirrorClient(Arena arena, string nickname, SkinID skin) : IArenaClient
{
    /// <summary>
    /// Shortest time between the destruction of an object and the reuse of its id. Freed at 20000,
    /// an id fails at 24999 and passes at 25000.
    /// </summary>
    private const int ID_QUARANTINE_MS = 5000;

    /// <summary>
    /// For each operation: the payload's type after reading (null for none), the kind of object it
    /// names, and whether that must be the client's own animal. An operation that is missing here,
    /// and has no case of its own in Apply, fails on the lookup. Entries also feed AllOperations,
    /// so the long run expects each of them to occur.
    /// </summary>
    private static readonly Dictionary<OperationCodes, (Type? Payload, ObjectTypeID Subject, bool IsOwn)> Operations = new()
    {
        [pickUp] = (typeof(short), ObjectTypeID.fruit, false),
        [massGet] = (typeof(int), ObjectTypeID.player, true),
        [massLost] = (typeof(int), ObjectTypeID.player, true),
        [playerStatus] = (typeof(PlayerStatus), ObjectTypeID.player, true),
        [leaderboard] = (typeof(LeaderboardPlayerData[]), ObjectTypeID.player, true),
        [abilityValueChanged] = (typeof(short), ObjectTypeID.player, true),
        [abilityChosen] = (typeof(int), ObjectTypeID.player, false),
        [levelUp] = (typeof(byte), ObjectTypeID.player, true),
        [map] = (typeof(MapObjectData[]), ObjectTypeID.player, true),
        [chatOutput] = (typeof(string), ObjectTypeID.player, false),
        [abilityActiveTimeChanged] = (typeof(int), ObjectTypeID.player, true),
        [abilityCooldownTimeChanged] = (typeof(int), ObjectTypeID.player, true),
        [spitExplode] = (null, ObjectTypeID.spit, false),
        [bombExplode] = (null, ObjectTypeID.bomb, false),
        [treeEaten] = (null, ObjectTypeID.tree, false),
        [wildkinEaten] = (null, ObjectTypeID.player, true),
        [onEaten] = (null, ObjectTypeID.player, true),
        [leaderboardPlaceChanged] = (typeof(byte), ObjectTypeID.player, true),
        [physicsDebug] = (typeof(PhysicsColliderInfo[]), ObjectTypeID.player, true),
    };

    /// <summary>
    /// The time at which each id was last destroyed, in milliseconds.
    /// </summary>
    private readonly Dictionary<short, int> _freedAt = [];
    /// <summary>
    /// Kept between map messages, because each new marker is completed from the one before it in
    /// the same place.
    /// </summary>
    private readonly MapObjectData[] _markers = new MapObjectData[10];
    private int _time;

    /// <summary>Every operation that the arena can send.</summary>
    public static IEnumerable<OperationCodes> AllOperations =>
        [instantiate, destroy, gameOver, questCompleted, .. Operations.Keys];

    public string Nickname => nickname;
    public SkinID Skin => skin;
    /// <summary>
    /// Looked up by nickname at each use, as is Animal, so the clients of one arena need different
    /// nicknames.
    /// </summary>
    public Stage Stage => arena.Stage(nickname);

    /// <summary>The server's own object, to set up what a test needs and to compare with.</summary>
    public Animal Animal => arena.AnimalOf(nickname);

    public int GeneLevel { get; set; } = 1;
    public List<Reward> Rewards { get; } = [];
    public Dictionary<short, MirroredObject> Objects { get; } = [];
    /// <summary>
    /// Null from the destruction of the client's animal until the next one is created for it.
    /// </summary>
    public MirroredObject? Own { get; private set; }
    /// <summary>
    /// Operations only, in order of arrival; transform states are not logged.
    /// </summary>
    public List<(OperationCodes Code, object? Payload)> Log { get; } = [];
    public HashSet<ObjectTypeID> SeenTypes { get; } = [];
    /// <summary>
    /// Gathered over the client's whole life from all the animals it has seen, and never cleared.
    /// </summary>
    public AnimationState AnimalFlags { get; private set; }
    public AnimationState CritterFlags { get; private set; }
    public List<(string? Nickname, int Mass, bool HasCrown)> Leaderboard { get; } = [];
    public int Place { get; private set; }

    /// <summary>The level announced last, less the picks confirmed since.</summary>
    public int PicksOwed { get; private set; }

    public int Level { get; private set; }

    /// <summary>
    /// Evaluated lazily over the log. An operation without a payload can be asked for as object,
    /// which yields nulls to count.
    /// </summary>
    public IEnumerable<T> Received<T>(OperationCodes code) =>
        Log.Where(entry => entry.Code == code).Select(entry => (T)entry.Payload!);

    /// <summary>
    /// The object id is null while the client has no animal, which is how a revive is requested.
    /// The result tells whether the arena accepted the request.
    /// </summary>
    public bool Request(OperationCodes code, object? payload = null) =>
        arena.Receive(this, code, new() { [OBJECT_ID] = Own?.Id, [TIMESTAMP] = 0, [PAYLOAD] = payload });

    public void Steer(Vector2 direction, float radius = 10, byte buttons = 0) =>
        Request(input, new InputData(direction, radius) { buttons = buttons });

    public void Pick(AbilityID ability, AbilityUpgradeID upgrade = AbilityUpgradeID.none) =>
        Request(abilityPick, CompressedStruct.CompressAbilityPickData(ability, upgrade));

    public int GetAbilityLevel(AbilityID ability) => GeneLevel;

    public bool CompleteQuest(QuestType quest) => true;

    public Payout Pay(Reward reward)
    {
        // The balance before this reward, on a purse that starts at 1000. After rewards of 28 and
        // 20, the next payout reports 1048.
        var before = 1000 + Rewards.Sum(earlier => earlier.Fuds);
        Rewards.Add(reward);
        return new Payout(before, 0);
    }

    public void Send(IReadOnlyList<ArenaMessage> messages)
    {
        foreach (var (type, code, parameters) in messages)
        {
            // Writes the message to bytes and reads it back, so the checks see what survives the
            // wire and with which types.
            var received = WireFormat.Read(WireFormat.Write(type, (byte)code, parameters))[0].opRequest.Parameters;
            // A creation carries its time inside InstantiateData, other messages under TIMESTAMP.
            // Equal times are fine; only a step back fails.
            var time = received.GetValueOrDefault(OBJECT_ID) is InstantiateData data ? data.timestamp : (int)received[TIMESTAMP]!;
            Assert.True(time >= _time, "Time went back");
            _time = time;
            if (type == MessageSerializer.MessageType.eventType)
                ApplyState(Objects[(short)received[OBJECT_ID]!], received[PAYLOAD]!);
            else
                Apply(code, received);
        }

        // After a whole batch an object may have had no state or at least two, but not exactly
        // one. The second state must therefore arrive in the same batch as the first.
        foreach (var mirrored in Objects.Values)
            Assert.True(mirrored.StatesReceived != 1, "A first state came alone");

        // The client's own animal must match the server's after each batch, so a change of mass,
        // flags or crown that goes unsent shows up here.
        if (Own is not null)
            Assert.Equal((Animal.Mass, Animal.Flags, Animal.HasCrown), (Own.State.mass, Own.State.animState, Own.State.hasCrown));
    }

    private void ApplyState(MirroredObject target, object payload)
    {
        target.StatesReceived++;
        // Projectiles send a position and nothing else, so their State stays as it was at
        // creation.
        if (payload is SimpleProjectileTransformData projectile)
        {
            target.Position = projectile.position.Value;
            return;
        }

        var state = (NetworkTransformData)payload;
        // Completes the new state from the previous one, so it has to run before target.State is
        // replaced.
        state.DecompressData(target.State);
        (target.State, target.Position) = (state, state.position.Value);
        if (target.Type == ObjectTypeID.player)
            AnimalFlags |= state.animState;
        else
            CritterFlags |= state.animState;
    }

    private void Apply(OperationCodes code, Dictionary<byte, object?> parameters)
    {
        var payload = parameters.GetValueOrDefault(PAYLOAD);
        // Logged before it is handled, so the log includes the operation that fails a check.
        Log.Add((code, payload));
        switch (code)
        {
            case instantiate:
                Create((InstantiateData)parameters[1]!, parameters[2]!);
                break;
            case destroy:
                Assert.True(Objects.Remove((short)parameters[OBJECT_ID]!, out var removed));
                // Send has already set the time to that of this very message.
                _freedAt[removed.Id] = _time;
                Own = removed == Own ? null : Own;
                break;
            // These two concern the player and not an object, so they must not name one.
            case gameOver or questCompleted:
                Assert.DoesNotContain(OBJECT_ID, parameters.Keys);
                Assert.IsType(code == gameOver ? typeof(PlayerProgressData) : typeof(byte), payload);
                break;
            default:
                // Both lookups throw, for an object the client does not know and for an operation
                // without an entry.
                var (target, expected) = (Objects[(short)parameters[OBJECT_ID]!], Operations[code]);
                Assert.Equal((expected.Payload, expected.Subject), (payload?.GetType(), target.Type));
                Assert.True(!expected.IsOwn || target == Own, $"{code} went to someone else's animal");
                Follow(code, target, payload);
                break;
        }
    }

    private void Create(InstantiateData data, object value)
    {
        Assert.False(_freedAt.TryGetValue(data.objectID, out var freedAt) && _time - freedAt < ID_QUARANTINE_MS);
        // The kind of object decides the type of its second value. Kinds not listed fall to the
        // last case, which expects an animal's data.
        Assert.IsType(
            data.objectTypeID switch
            {
                ObjectTypeID.fruit => typeof(byte),
                ObjectTypeID.bush or ObjectTypeID.flower or ObjectTypeID.footprint => typeof(short),
                ObjectTypeID.stone or ObjectTypeID.tree or ObjectTypeID.spit => typeof(int),
                ObjectTypeID.bomb => typeof(float),
                _ => typeof(AnimalInstantiateData),
            },
            value);
        // Add throws if the id is still in use, which the check above does not cover.
        Objects.Add(data.objectID, new MirroredObject(data, value));
        SeenTypes.Add(data.objectTypeID);
        if (!data.belongsToPlayer)
            return;

        // The old animal must be destroyed before a new one arrives. Level and owed picks then
        // start afresh, as after a revive.
        Assert.Null(Own);
        (Own, Level, PicksOwed) = (Objects[data.objectID], 1, 0);
    }

    private void Follow(OperationCodes code, MirroredObject target, object? payload)
    {
        // The live order of the world, against which the leaderboard and the map are compared.
        var ranked = arena.World.Standings.Ranked;
        switch (code, payload)
        {
            case (pickUp, short picker):
                Assert.Equal(ObjectTypeID.player, Objects[picker].Type);
                break;
            case (levelUp, byte level):
                // A new level may be announced only once earlier picks are settled. Going from 1
                // to 3 in one message makes two picks owed.
                Assert.Equal(0, PicksOwed);
                (PicksOwed, Level) = (level - Level, level);
                break;
            case (abilityChosen, _) when target == Own:
                // Stops at zero, as a choice may be announced when none is owed. Choices of other
                // animals match no case and change nothing.
                PicksOwed = Math.Max(0, PicksOwed - 1);
                break;
            case (playerStatus, PlayerStatus status):
                // The place counts only if it is marked as changed; otherwise the last one stands,
                // and must still be right.
                Place = status.IsPlaceChanged() ? status.place : Place;
                Assert.Equal(Animal.Place, Place);
                break;
            case (leaderboard, LeaderboardPlayerData[] rows):
                // Pairs each row with the old row at the same rank, which supplies the fields not
                // marked as changed. ToList is needed here, since a lazy query would read the
                // board after it is cleared.
                var shown = rows.Select((row, i) => (Row: row, Old: Leaderboard.ElementAtOrDefault(i))).ToList();
                Leaderboard.Clear();
                Leaderboard.AddRange(shown.Select(line => (
                    line.Row.IsNicknameChanged() ? line.Row.nickname : line.Old.Nickname,
                    line.Row.IsMassChanged() ? line.Row.mass : line.Old.Mass,
                    line.Row.IsHasCrownChanged() ? line.Row.hasCrown : line.Old.HasCrown)));
                var leaders = ranked.Take(10).Select(animal => ((string?)animal.Nickname, animal.Mass, animal.HasCrown));
                Assert.Equal(leaders, Leaderboard);
                break;
            case (map, MapObjectData[] markers):
                for (var i = 0; i < markers.Length; i++)
                {
                    // Marker i belongs to the animal ranked i. Once completed and mapped back to
                    // the world, it may lie up to half a unit off.
                    markers[i].AdjustBaseData(ref _markers[i]);
                    var position = MapObjectData.MapToWorld(_markers[i].position.Value, arena.World.Rules.WorldSize, default);
                    Assert.InRange(Vector2.Distance(position, ranked[i].Position), 0, 0.5f);
                }

                break;
        }
    }
}
