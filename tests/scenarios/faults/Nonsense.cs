/*
 * Generates random network messages from a seed, so that a failing round can be repeated. Next
 * picks a kind of message, fills it through the helpers below, and now and then damages a
 * parameter or the message type. The helpers mix plausible values with extremes and share one
 * random source. The order and number of draws therefore decide everything that follows: one added
 * draw changes the messages of an existing seed.
 */
using Wildkin.Common;
using Wildkin.Common.Protocol;
using Wildkin.Common.Records;
using Wildkin.Testing;
using static KWebSockets.Serialization.MessageSerializer;

namespace Wildkin.Scenarios.Tests.Faults;

/// <summary>Messages that decode but make no sense. Most are nearly right, so that they get past the first check.</summary>
internal sealed class Nonsense(int seed)
{
    /// <summary>Few ids, so that messages meet the objects that others have made.</summary>
    public const short IDS = 24;

    /// <summary>
    /// The order matters: the leaderboard leaves out the last three entries with Texts[..^3], so
    /// new texts that it should receive belong before those.
    /// </summary>
    private static readonly string[] Texts =
        ["", " ", "Rex", "{0}{1}", "<b><color=#zz>", "\0\r\n\t\u202e", "猫🦊e\u0301\ud83e", new('W', 5000), new('\n', 300)];

    private readonly Random _random = new(seed);

    public WireMessage Next(int now)
    {
        // Out of ten rolls, two create an object, three send a state, one destroys and four call a
        // random operation. The arms are tested from the top, so a roll of 4 is a state.
        var message = _random.Next(10) switch
        {
            < 2 => Instantiate(Time(now)),
            < 5 => WireMessage.State(Id(), Time(now), Rarely ? Anything() : OneOf<object>(State(), State(), Flight())),
            < 6 => WireMessage.Rpc(Id(), OperationCodes.destroy, Time(now)),
            _ => Call(Member<OperationCodes>(), Time(now)),
        };
        // Keys 0 to 5 can be overwritten or added, while only 0 to 3 can be removed below, so a
        // message may lack a value or carry one of the wrong type.
        if (Rarely)
            message.Parameters[(byte)_random.Next(6)] = OneOf(Anything(), null);
        if (Rarely)
            message.Parameters.Remove((byte)_random.Next(4));
        return Rarely ? message with { Type = OneOf(MessageType.operationType, MessageType.eventType) } : message;
    }

    /// <summary>
    /// A property and not a field, so each read rolls again with a chance of one in twelve. Two
    /// reads in one expression are independent.
    /// </summary>
    private bool Rarely => _random.Next(12) == 0;

    private bool Flag => _random.Next(2) == 0;

    private WireMessage Instantiate(int time)
    {
        // Players come up in at least half of the cases, because the other half can pick them too.
        var kind = Flag ? ObjectTypeID.player : Member<ObjectTypeID>();
        // The rare arm stands first so that it can replace the payload of any kind. It also makes
        // the result an object, so each number is boxed in its own type: the cast to short
        // matters, since a boxed int cannot be unboxed as a short.
        return WireMessage.Instantiate(new InstantiateData(Id(), kind, time, Rarely, Point(), Float()), kind switch
        {
            _ when Rarely => OneOf(Anything(), null),
            ObjectTypeID.fruit => Byte(),
            ObjectTypeID.spit or ObjectTypeID.stone or ObjectTypeID.tree => Packed(),
            ObjectTypeID.footprint or ObjectTypeID.bush or ObjectTypeID.flower => (short)Packed(),
            ObjectTypeID.bomb => Float(),
            _ => Animal(),
        });
    }

    private WireMessage Call(OperationCodes code, int time) =>
        WireMessage.Rpc(Rarely ? null : Id(), code, time, Rarely ? Anything() : PayloadOf(code));

    /// <summary>
    /// Gives a well-formed payload that usually belongs to another operation. PayloadOf does not
    /// call back here, so there is no recursion.
    /// </summary>
    private object Anything() => PayloadOf(Member<OperationCodes>());

    /// <summary>
    /// Matches the payload type to the operation, while the values inside may still be absurd.
    /// Operations without an arm of their own get one of six unrelated values.
    /// </summary>
    private object PayloadOf(OperationCodes code) => code switch
    {
        OperationCodes.instantiate => Animal(),
        OperationCodes.pickUp => Id(),
        OperationCodes.massGet or OperationCodes.massLost => Int(),
        OperationCodes.levelUp or OperationCodes.leaderboardPlaceChanged or OperationCodes.questCompleted => Byte(),
        OperationCodes.abilityValueChanged => (short)Packed(),
        OperationCodes.abilityChosen or OperationCodes.abilityActiveTimeChanged => Packed(),
        OperationCodes.abilityCooldownTimeChanged => Packed(),
        OperationCodes.chatOutput => OneOf(Texts),
        OperationCodes.playerStatus => new PlayerStatus
        {
            changes = Changes<PlayerStatus.ChangeFlags>(),
            place = (short)Int(),
            playersAmount = (short)Int(),
        },
        OperationCodes.leaderboard => Some(() => new LeaderboardPlayerData
        {
            changes = Changes<LeaderboardPlayerData.ChangeFlags>(),
            nickname = OneOf(Texts[..^3]),
            mass = Int(),
            hasCrown = Flag,
            isMine = Flag,
        }),
        OperationCodes.map =>
            Some(() => new MapObjectData(Point(), Flag, Flag) { changes = Changes<MapObjectData.ChangeFlags>() }),
        OperationCodes.gameOver => new PlayerProgressData
        {
            revivesLeft = Int(),
            reviveTimeSeconds = Float(),
            sessionStartFuds = Int(),
            fudsDelta = Int(),
            newAvailableSkinsAmount = Int(),
        },
        OperationCodes.abilitiesUpgradeUpdate => new AbilitiesUpgradeData
        {
            fuds = Int(),
            abilitiesUpgrades = Table<AbilityID, AbilityUpgradeData>(() => new() { level = Byte(), genes = Int() }),
        },
        OperationCodes.skinsSelectUpdate => new SkinsSelectData
        {
            fuds = Int(),
            skinsData = Table<SkinID, SkinSelectData>(() => new() { state = Member<SkinSelectData.State>() }),
        },
        OperationCodes.physicsDebug => Some(() => new PhysicsColliderInfo
        {
            type = Member<ColliderType>(),
            vertices = [.. Some(Point).Take(8)],
            center = Point(),
            radius = Float(),
        }),
        _ => OneOf<object>(Flag, long.MinValue, double.NaN, Point(), Some(Int), Flight()),
    };

    private AnimalInstantiateData Animal() => new()
    {
        nickname = OneOf(Texts),
        chosenAbilities = [.. Some(Member<AbilityID>)],
        transform = State(),
        skinBackColor = Member<SkinColorID>(),
    };

    private NetworkTransformData State() => new(
        Point(), Float(), Float(), Int(), Float(), (NetworkTransformData.AnimationState)Int(), Member<SkinID>(), Flag)
    {
        changes = Changes<NetworkTransformData.ChangeFlags>(),
        dangerType = Member<NetworkTransformData.DangerType>(),
    };

    private SimpleProjectileTransformData Flight() => new(Point());

    /// <summary>
    /// Mostly id 1 or an id from 0 to 23, about half and half, so that much of the traffic hits one
    /// object. The rare rest is an arbitrary number cut down to a short.
    /// </summary>
    private short Id() => Rarely ? (short)Int() : (short)(Flag ? _random.Next(IDS) : 1);

    /// <summary>
    /// Usually from 100 before now to 49 after it; one in two hundred is any number, even
    /// int.MaxValue.
    /// </summary>
    private int Time(int now) => _random.Next(200) == 0 ? Int() : now + _random.Next(-100, 50);

    /// <summary>
    /// The arguments are evaluated before the choice, so a call takes four draws whichever value
    /// wins.
    /// </summary>
    private int Int() => OneOf(0, -1, _random.Next(10), _random.Next(5000), _random.Next(), int.MinValue, int.MaxValue);

    private byte Byte() => (byte)_random.Next(Rarely ? 256 : 10);

    /// <summary>
    /// Four small bytes in one int: 1, 2, 0, 0 gives 513 on a little-endian machine. A cast to
    /// short keeps two of them.
    /// </summary>
    private int Packed() => BitConverter.ToInt32([Byte(), Byte(), Byte(), Byte()]);

    /// <summary>
    /// Half of the values lie from -1 up to 5; the others are zero, tiny, huge or not finite.
    /// </summary>
    private float Float() => Flag
        ? _random.NextSingle() * 6 - 1
        : OneOf(0, float.Epsilon, 1e9f, float.MaxValue, float.MinValue, float.NaN, float.PositiveInfinity);

    private Vector2 Point() => new(Float(), Float());

    /// <summary>
    /// Rarely falls back to a raw number from 0 to 255, which the enum need not define.
    /// </summary>
    private T Member<T>() where T : struct, Enum => Rarely ? Changes<T>() : OneOf(Enum.GetValues<T>());

    private T Changes<T>() where T : struct, Enum => (T)Enum.ToObject(typeof(T), _random.Next(256));

    /// <summary>
    /// Up to 11 items, or rarely 255.
    /// </summary>
    private T[] Some<T>(Func<T> make) => [.. Enumerable.Range(0, Rarely ? 255 : _random.Next(12)).Select(_ => make())];

    /// <summary>
    /// Distinct is needed because ToDictionary throws on a repeated key.
    /// </summary>
    private Dictionary<TKey, TValue> Table<TKey, TValue>(Func<TValue> make) where TKey : struct, Enum =>
        (Flag ? Enum.GetValues<TKey>() : Some(Member<TKey>).Distinct()).ToDictionary(key => key, _ => make());

    /// <summary>
    /// Needs at least one choice: with none, Next(0) returns 0 and the index is out of range.
    /// </summary>
    private T OneOf<T>(params ReadOnlySpan<T> choices) => choices[_random.Next(choices.Length)];
}
