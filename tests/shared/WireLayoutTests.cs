/*
 * Pins the exact bytes of the wire format. Layouts pairs a text of hex bytes with the value it
 * stands for, and one test runs every pair through Wire in both directions. The other tests cover
 * what surrounds a value: the frame of one or several messages, writing at an offset in a shared
 * buffer, and input that is accepted though the serializer would not write it. A changed
 * expectation here means that existing peers can no longer read the data.
 */
using Wildkin.Common.Compression;
using Wildkin.Common.Records;
using Wildkin.Common.Serialization;
using static KWebSockets.Serialization.MessageSerializer;
using static Wildkin.Common.Records.NetworkTransformData;
using static Wildkin.Common.Serialization.ProtocolHelper;

namespace Wildkin.Common.Tests;

/// <summary>The literal bytes that a server written by someone else depends on.</summary>
public sealed class WireLayoutTests
{
    /// <summary>
    /// Values at the ends of their ranges make the compressed bytes easy to check: -128 and 128
    /// become 000000 and FFFFFF, and a rotation of 360 becomes FFFF. The mass of 258 shows the byte
    /// order, 02 01 00 00.
    /// </summary>
    private static readonly NetworkTransformData Animal =
        new(new(-128, 128), 360, 11, 258, 0, AnimationState.stompEffect, SkinID.cow, true) { dangerType = DangerType.dangerous };

    /// <summary>
    /// The first byte is the type code, and FF is followed by the code of a custom type; spaces and
    /// bars only group the bytes. Numbers are little-endian, so 1000 is E8 03 00 00. Collections
    /// name their element types once, then a one-byte count. Records with flags write only the
    /// flagged fields: 48 sends mass and skin, then the danger type, which always travels. Each
    /// text must be unique, because a repeated key silently replaces the earlier entry.
    /// </summary>
    private static readonly Dictionary<string, object?> Layouts = new()
    {
        ["FE"] = null,
        ["00 07"] = (byte)7,
        ["00 0D"] = AbilityID.spit,
        ["01 FF"] = (sbyte)-1,
        ["02 01"] = true,
        ["03 AC 20"] = '€',
        ["04 FE FF"] = (short)-2,
        ["05 02 01"] = (ushort)258,
        ["06 E8 03 00 00"] = 1000,
        ["07 FF FF FF FF"] = uint.MaxValue,
        ["08 01 00 00 00 00 00 00 00"] = 1L,
        ["09 02 00 00 00 00 00 00 00"] = 2UL,
        ["0A 00 00 80 3F"] = 1f,
        ["0B 00 00 00 00 00 00 F0 3F"] = 1d,
        ["0C 03 00 61 C3 A9"] = "aé",
        ["0D 00 02 01 02"] = new[] { AbilityID.lunge, AbilityID.sprint },
        ["0E 0C 00"] = new List<string>(),
        ["0E 06 03 | 01000000 02000000 03000000"] = new List<int> { 1, 2, 3 },
        ["0E 0D 04 02 | 01 05 00 | 00"] = new List<short[]> { new short[] { 5 }, Array.Empty<short>() },
        ["0F 00 0C 01 01 01 00 61"] = new Dictionary<byte, string> { [1] = "a" },

        ["FF 00 0000803F 00000040"] = new Vector2(1, 2),
        ["FF 01 0000803F 00000040 00004040"] = new Vector3(1, 2, 3),
        ["FF 02 0000803F 00000040 00004040 00008040"] = new Vector4(1, 2, 3, 4),
        ["FF 04 0700 17 E8030000 01 000080 FFFFFF 0080"] = new InstantiateData(7, ObjectTypeID.tree, 1000, true, new(0, 128), 0),
        ["FF 05 00 01 FF 05"] = new InputData(Vector2.UnitX, 10) { buttons = 5 },
        ["FF 06 FF 000000 FFFFFF FFFF FF 02010000 00 00000040 09 01 01"] = Animal with { changes = (ChangeFlags)0xFF },
        ["FF 06 48 02010000 09 01"] = Animal with { changes = ChangeFlags.mass | ChangeFlags.skin },
        ["FF 07 0300 616263 | 02 05 06 | 00 01 | FF"] = new AnimalInstantiateData
        {
            nickname = "abc",
            chosenAbilities = [AbilityID.fly, AbilityID.roar],
            transform = Animal,
            skinBackColor = SkinColorID.none,
        },
        ["FF 08 00"] = new PlayerStatus { place = 3 },
        ["FF 08 03 0300 1400"] = new PlayerStatus { changes = (PlayerStatus.ChangeFlags)3, place = 3, playersAmount = 20 },
        ["FF 08 02 1400"] = new PlayerStatus { changes = PlayerStatus.ChangeFlags.playersAmount, playersAmount = 20 },
        ["FF 0A 00 00"] = new LeaderboardPlayerData { nickname = "a", mass = 100 },
        ["FF 0A 01 0000 00"] = new LeaderboardPlayerData { changes = LeaderboardPlayerData.ChangeFlags.nickname, nickname = "" },
        ["FF 0A 07 0100 61 64000000 01 00"] = new LeaderboardPlayerData
        {
            changes = (LeaderboardPlayerData.ChangeFlags)7,
            nickname = "a",
            mass = 100,
            hasCrown = true,
        },
        ["FF 0B 03 FF 00 00 01"] = new MapObjectData(Vector2.UnitX, false, true) { changes = (MapObjectData.ChangeFlags)3 },
        ["FF 0C 01000000 00000040 03000000 04000000 05000000"] = new PlayerProgressData
        {
            revivesLeft = 1,
            reviveTimeSeconds = 2,
            sessionStartFuds = 3,
            fudsDelta = 4,
            newAvailableSkinsAmount = 5,
        },
        ["FF 14 FFFFFF 000080"] = new SimpleProjectileTransformData(new(128, 0)),
        ["FF 28 64000000 01 | 05 02 09000000"] = new AbilitiesUpgradeData
        {
            fuds = 100,
            abilitiesUpgrades = new() { [AbilityID.fly] = new() { level = 2, genes = 9 } },
        },
        ["FF 28 64000000 00"] = new AbilitiesUpgradeData { fuds = 100, abilitiesUpgrades = [] },
        ["FF 29 02 09000000"] = new AbilityUpgradeData { level = 2, genes = 9 },
        ["FF 32 64000000 01 | 09 02"] = new SkinsSelectData
        {
            fuds = 100,
            skinsData = new() { [SkinID.cow] = new() { state = SkinSelectData.State.opened } },
        },
        ["FF 33 01"] = new SkinSelectData { state = SkinSelectData.State.selected },
        ["FF FF 02 | 01 0000803F 00000040 | 00004040 00008040 | 0000A040"] =
            new PhysicsColliderInfo { type = ColliderType.Circle, vertices = [new(1, 2)], center = new(3, 4), radius = 5 },
        ["FF FF 01 | 03 0000803F 00000040 00004040 00008040 0000A040 0000C040 | 00000000 00000000 | 00000000"] =
            new PhysicsColliderInfo { type = ColliderType.OBB, vertices = [new(1, 2), new(3, 4), new(5, 6)] },
    };

    private readonly Wire _wire = new();

    [Fact]
    public void EveryTypeHasItsLayout() => Assert.All(Layouts, layout =>
    {
        var bytes = Wire.Hex(layout.Key);
        Assert.Equal(bytes, _wire.Write(layout.Value));
        // Compares bytes again instead of values, because reading does not restore every type: 00
        // 0D was written from an AbilityID but comes back as a plain byte.
        Assert.Equal(bytes, _wire.Write(_wire.Read(bytes)));
    });

    [Fact]
    public void OneMessageTravelsBareAndSeveralBehindAMark()
    {
        // Message type 0 and operation 2, then three parameters, each as key, type code and value:
        // the short 7, the int 1000 and the input record. That makes 2 + 4 + 6 + 7 = 19 bytes,
        // hence the length 13 00 below.
        const string INPUT = "00 02 | 01 04 07 00 | 02 06 E8 03 00 00 | 03 FF 05 00 01 FF 05";
        var steering = new InputData(Vector2.UnitX, 10) { buttons = 5 };
        var input = Wire.Message(MessageType.operationType, 2, new() { [1] = (short)7, [2] = 1000, [3] = steering });
        var fetch = Wire.Message(MessageType.timestampFetchType, 0, []);

        // A single message carries neither mark nor length. From two on, 04 opens the frame and
        // each message follows its own two-byte length.
        Assert.Equal(Wire.Hex(INPUT), _wire.Serializer.Serialize([input]));
        Assert.Equal(Wire.Hex($"04 | 13 00 {INPUT} | 13 00 {INPUT}"), _wire.Serializer.Serialize([input, input]));
        Assert.Equal(Wire.Hex($"04 | 13 00 {INPUT} | 02 00 02 00"), _wire.Serializer.Serialize([input, fetch]));
        Assert.Equal(Wire.Hex("02 00"), _wire.Serializer.Serialize([fetch]));
        // The mark with nothing after it is an empty batch, not an error.
        Assert.Empty(_wire.Serializer.Deserialize([4]));

        var read = _wire.Serializer.Deserialize(Wire.Hex(INPUT)).Single();
        Assert.Equal((MessageType.operationType, (byte)2), (read.messageType, read.opRequest.OperationCode));
        Assert.Equal<byte>([1, 2, 3], read.opRequest.Parameters.Keys);
        Assert.Equal<object?>((short)7, read.opRequest.Parameters[1]);
        Assert.Equal<object?>(1000, read.opRequest.Parameters[2]);
        var steered = Assert.IsType<InputData>(read.opRequest.Parameters[3]);
        // The radius survives exactly because 10 is the end of its range and travels as FF.
        Assert.Equal((10f, (byte)5), (steered.radius.Value, steered.buttons));
        var bare = _wire.Serializer.Deserialize(Wire.Hex("02 00")).Single();
        Assert.Equal(MessageType.timestampFetchType, bare.messageType);
        Assert.Empty(bare.opRequest.Parameters);
    }

    [Fact]
    public void ARecordGoesAnywhereInTheServersBufferAndAUnitVectorNamesItsHeaderBits()
    {
        var steering = new InputData(-Vector2.UnitY, 10) { buttons = 5 };
        var buffer = new byte[10];
        // Starts past two bytes that must stay untouched. Each record takes four bytes and moves
        // the offset on, from 2 to 6 to 10.
        var written = 2;
        ClientServerSerializer.PerElementSerializeInputData(steering, buffer, ref written);
        ClientServerSerializer.PerElementSerializeInputData(steering, buffer, ref written);
        // Both cursors point at the second record, one counting in bytes and the other in bits, so
        // the header can be read again after the record.
        var (read, bit) = (6, 6 * 8);
        ClientServerSerializer.PerElementDeserializeInputData(out var copy, buffer, ref read);

        // The record's first byte is 03 because both header bits are set: one says that y is the
        // larger component, the other that it is negative. For UnitX above, that byte is 00.
        Assert.Equal(Wire.Hex("00 00 | 03 01 FF 05 | 03 01 FF 05"), buffer);
        Assert.Equal((10, 10), (written, read));
        Assert.Equal((10f, (byte)5), (copy.radius.Value, copy.buttons));
        Assert.Equal(CompressedVector2.Vector2Component.y, (CompressedVector2.Vector2Component)ReadBits(1, buffer, ref bit));
        Assert.Equal(CompressedVector2.Vector2Sign.minus, (CompressedVector2.Vector2Sign)ReadBits(1, buffer, ref bit));
    }

    [Fact]
    public void ReadingIsLenientWhereTheFormatAllows()
    {
        // What a transform without flags reads as: the fields that did not travel take their
        // defaults, with opacity 1 and the skin doggy, not zeros taken from the frame. Only the
        // danger type, 02, is read.
        var bare = new NetworkTransformData(Vector2.Zero, 0, 0, 0, 1, 0, SkinID.doggy, false) { dangerType = DangerType.safe };

        Assert.Equal(bare, _wire.Read(Wire.Hex("FF 06 00 02")));
        Assert.Equal(new PlayerStatus(), _wire.Read(Wire.Hex("FF 08 00")));
        Assert.IsType<byte>(_wire.Read(Wire.Hex("00 0D")));
        // Any byte other than zero counts as true, though 01 is what gets written.
        Assert.Equal(true, _wire.Read(Wire.Hex("02 80")));
        // FF is not valid UTF-8 and becomes the replacement character, so a broken name does not
        // cost the whole message.
        Assert.Equal("a\uFFFD", _wire.Read(Wire.Hex("0C 02 00 61 FF")));
        // The state byte is taken over as it comes, so code that uses it has to expect values
        // without a name.
        Assert.Equal(new SkinSelectData { state = (SkinSelectData.State)9 }, _wire.Read(Wire.Hex("FF 33 09")));
    }
}
