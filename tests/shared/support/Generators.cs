/*
 * Builds random messages for the serializer out of small generators: numbers, text and points
 * first, then the game's data types, then Value, which boxes them in several shapes, and last
 * Messages, which wraps those values as parameters. Many floats are drawn as step numbers and
 * dequantized through Step, and fields guarded by change flags are cleared through Sent, so that a
 * value holds nothing a round trip would lose. Static initializers run from top to bottom, so a
 * generator must stand below those it is built from, or it would be handed null.
 */
using CsCheck;
using Wildkin.Common.Compression;
using Wildkin.Common.Records;
using static KWebSockets.Serialization.MessageSerializer;

namespace Wildkin.Common.Tests;

/// <summary>Generates every value that can travel, in a form that the wire keeps exactly.</summary>
internal static class Generators
{
    /// <summary>
    /// These take one, two, three or four bytes in UTF-8, and the last is a pair of chars in
    /// UTF-16, which picking whole strings never splits. Text picks by an index from 0 to 5, so its
    /// bound must follow the length of this array.
    /// </summary>
    private static readonly string[] Letters = ["a", "Z", " ", "é", "猫", "🦊"];

    /// <summary>
    /// The bounds keep NaN and the infinities out.
    /// </summary>
    private static readonly Gen<float> Float = Gen.Float[-1e6f, 1e6f];
    private static readonly Gen<string> Text = Gen.Int[0, 5].Select(letter => Letters[letter]).Array[0, 12].Select(string.Concat);
    private static readonly Gen<Vector2> Point = Gen.Select(Float, Float, (x, y) => new Vector2(x, y));

    private static readonly Gen<Vector2> Position =
        Gen.Select(Step(24, -128, 128), Step(24, -128, 128), (x, y) => new Vector2(x, y));
    private static readonly Gen<float> Rotation = Step(16, -360, 360);
    private static readonly Gen<float> Fraction = Step(8, 0, 1);

    // A unit vector whose smaller component lies on a step.
    private static readonly Gen<Vector2> Direction = Gen.Select(Gen.UInt[20, 107], Gen.Bool, Gen.Bool, (step, swap, flip) =>
    {
        // Steps 20 and 107 are equally far from the ends of the 7-bit range, 0 to 127. With evenly
        // spaced steps, small stays within about ±0.685, below √½ ≈ 0.707, so that large, worked
        // out from the unit length, is truly the larger component.
        var small = CompressionHelper.DequantizeFloat(7, step, -1, 1);
        var large = (flip ? -1 : 1) * MathF.Sqrt(1 - small * small);
        return swap ? new Vector2(small, large) : new Vector2(large, small);
    });

    private static readonly Gen<NetworkTransformData> Transform = Gen.Select(
        Gen.Select(Position, Rotation, Step(8, 0, 11), Gen.Int, Fraction, Gen.Int, Gen.Enum<SkinID>(), Gen.Bool,
            (position, rotation, speed, mass, opacity, flags, skin, crown) => new NetworkTransformData(
                position, rotation, speed, mass, opacity, (NetworkTransformData.AnimationState)flags, skin, crown)),
        Gen.Byte,
        Gen.Enum<NetworkTransformData.DangerType>(),
        (state, changes, danger) =>
        {
            (state.changes, state.dangerType) = ((NetworkTransformData.ChangeFlags)changes, danger);
            // The flags are set first, so that this call works on a state with random changes. The
            // generated value is what the call leaves, given a fixed baseline with opacity 1 and
            // the other numbers 0.
            state.DecompressData(new NetworkTransformData(Vector2.Zero, 0, 0, 0, 1, 0, SkinID.doggy, false));
            return state;
        });

    /// <summary>
    /// Has a field of its own because Value uses it twice: directly, and for the entries of
    /// AbilitiesUpgradeData.
    /// </summary>
    private static readonly Gen<AbilityUpgradeData> Upgrade =
        Gen.Select(Gen.Byte, Gen.Int, (level, genes) => new AbilityUpgradeData { level = level, genes = genes });

    private static readonly Gen<SkinSelectData> SkinState =
        Gen.Enum<SkinSelectData.State>().Select(state => new SkinSelectData { state = state });

    /// <summary>
    /// Null comes only bare, since no generator given to Shapes yields it.
    /// </summary>
    private static readonly Gen<object?> Value = Gen.OneOf(
        Gen.Const((object?)null),
        Shapes(Gen.Byte), Shapes(Gen.SByte), Shapes(Gen.Bool), Shapes(Gen.Char), Shapes(Gen.Short), Shapes(Gen.UShort),
        Shapes(Gen.Int), Shapes(Gen.UInt), Shapes(Gen.Long), Shapes(Gen.ULong), Shapes(Float), Shapes(Gen.Double[-1e99, 1e99]),
        Shapes(Text), Shapes(Point), Shapes(Transform), Shapes(Upgrade), Shapes(SkinState),
        Shapes(Gen.Select(Point, Float, (xy, z) => new Vector3(xy, z))),
        Shapes(Gen.Select(Point, Float, Float, (xy, z, w) => new Vector4(xy, z, w))),
        Shapes(Gen.Select(Direction, Step(8, 0, 10), Gen.Byte,
            (direction, radius, buttons) => new InputData(direction, radius) { buttons = buttons })),
        Shapes(Gen.Select(Gen.Short, Gen.Enum<ObjectTypeID>(), Gen.Int, Gen.Bool, Position, Rotation,
            (id, type, time, mine, position, rotation) => new InstantiateData(id, type, time, mine, position, rotation))),
        Shapes(Gen.Select(Text, Gen.Enum<AbilityID>().List[0, 7], Transform, Gen.Enum<SkinColorID>(),
            (name, abilities, transform, color) => new AnimalInstantiateData
            {
                nickname = name,
                chosenAbilities = abilities,
                transform = transform,
                skinBackColor = color,
            })),
        Shapes(Position.Select(position => new SimpleProjectileTransformData(position))),
        Shapes(Gen.Select(Gen.Int[0, 3], Fraction, Fraction, Gen.Bool, Gen.Bool, (changes, x, y, immediately, mine) =>
            new MapObjectData(Sent(changes, 1, new Vector2(x, y)), Sent(changes, 2, immediately), mine)
            {
                // An object initializer runs after the constructor, so these flags replace any set
                // there. With changes at 2, the point is cleared and immediately is kept; mine has
                // no flag and is kept in any case.
                changes = (MapObjectData.ChangeFlags)changes,
            })),
        Shapes(Gen.Select(Gen.Int[0, 3], Gen.Short, Gen.Short, (changes, place, players) => new PlayerStatus
        {
            changes = (PlayerStatus.ChangeFlags)changes,
            place = Sent(changes, 1, place),
            playersAmount = Sent(changes, 2, players),
        })),
        Shapes(Gen.Select(Gen.Int[0, 7], Text, Gen.Int, Gen.Bool, Gen.Bool, (changes, name, mass, crown, mine) =>
            new LeaderboardPlayerData
            {
                changes = (LeaderboardPlayerData.ChangeFlags)changes,
                nickname = Sent(changes, 1, name) ?? "",
                mass = Sent(changes, 2, mass),
                hasCrown = Sent(changes, 4, crown),
                isMine = mine,
            })),
        Shapes(Gen.Select(Gen.Int.Array[4], Float, (numbers, time) => new PlayerProgressData
        {
            revivesLeft = numbers[0],
            reviveTimeSeconds = time,
            sessionStartFuds = numbers[1],
            fudsDelta = numbers[2],
            newAvailableSkinsAmount = numbers[3],
        })),
        Shapes(Gen.Select(Gen.Int, Gen.Dictionary(Gen.Enum<AbilityID>(), Upgrade)[0, 4],
            (fuds, upgrades) => new AbilitiesUpgradeData { fuds = fuds, abilitiesUpgrades = upgrades })),
        Shapes(Gen.Select(Gen.Int, Gen.Dictionary(Gen.Enum<SkinID>(), SkinState)[0, 4],
            (fuds, skins) => new SkinsSelectData { fuds = fuds, skinsData = skins })),
        Shapes(Gen.Select(Gen.Enum<ColliderType>(), Point.List[0, 4], Point, Float, (type, vertices, center, radius) =>
            new PhysicsColliderInfo { type = type, vertices = vertices, center = center, radius = radius })));

    /// <summary>
    /// A batch is never empty, but a message may have no parameters.
    /// </summary>
    public static Gen<List<SerializationRequestData>> Messages { get; } = Gen.Select(
        Gen.Int[0, 3], Gen.Byte, Gen.Dictionary(Gen.Byte, Value)[0, 4],
        (type, code, parameters) => Wire.Message((MessageType)type, code, parameters)).List[1, 4];

    /// <summary>
    /// Both ends are included, so 8 bits give steps 0 to 255. The number of bits must stay from 1
    /// to 31: shifting a uint by 32 shifts it by 0, which would leave step 0 alone.
    /// </summary>
    private static Gen<float> Step(int bits, float min, float max) =>
        Gen.UInt[0, (1u << bits) - 1].Select(step => CompressionHelper.DequantizeFloat(bits, step, min, max));

    /// <summary>
    /// For a value type, T? is plain T here, so an unsent number becomes 0 and an unsent bool
    /// false. An unsent string does become null, hence the fallback for the nickname. With changes
    /// at 5, a leaderboard player keeps nickname and crown, and its mass becomes 0.
    /// </summary>
    private static T? Sent<T>(int changes, int flag, T value) => (changes & flag) != 0 ? value : default;

    /// <summary>
    /// Lengths start at 0, so empty collections occur too, and the dictionary of arrays covers one
    /// collection inside another.
    /// </summary>
    private static Gen<object?> Shapes<T>(Gen<T> value) => Gen.OneOf(
        Boxed(value), Boxed(value.Array[0, 3]), Boxed(value.List[0, 3]),
        Boxed(Gen.Dictionary(Gen.Short, value.Array[0, 2])[0, 3]));

    /// <summary>
    /// OneOf needs a single element type, and the cast to object gives generators of different
    /// types a common one.
    /// </summary>
    private static Gen<object?> Boxed<T>(Gen<T> value) => value.Select(item => (object?)item);
}
