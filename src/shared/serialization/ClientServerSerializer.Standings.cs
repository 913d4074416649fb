/*
 * Encodes and decodes ranking, leaderboard and map records, which are all deltas. Each writer puts
 * the changes byte first and then the flagged fields in a fixed order; the reader loads that byte
 * into the record and asks it the same questions to know what follows. isMine stands outside the
 * flags and closes the leaderboard and map records. A field that did not travel keeps the reader's
 * starting value, so a consumer has to look at changes to tell it from a received one.
 */
using Wildkin.Common.Records;
using static Wildkin.Common.Serialization.ProtocolHelper;

namespace Wildkin.Common.Serialization;

public sealed partial class ClientServerSerializer
{
    /// <summary>
    /// Provides the position member that Decompress works on, and the values left in a record whose
    /// flags are clear.
    /// </summary>
    private static readonly MapObjectData BlankMapObject = new(Vector2.Zero, false, false);

    public byte[] PlayerStatusToBytes(object value)
    {
        var data = (PlayerStatus)value;
        return ToBytes(data, data.GetSizeInBytes(), PerElementSerializePlayerStatus);
    }

    public object BytesToPlayerStatus(byte[] bytes, ref int index)
    {
        PerElementDeserializePlayerStatus(out var data, bytes, ref index);
        return data;
    }

    public byte[] LeaderboardPlayerDataToBytes(object value)
    {
        var data = (LeaderboardPlayerData)value;
        return ToBytes(data, data.GetSizeInBytes(), PerElementSerializeLeaderboardPlayerData);
    }

    public object BytesToLeaderboardPlayerData(byte[] bytes, ref int index)
    {
        PerElementDeserializeLeaderboardPlayerData(out var data, bytes, ref index);
        return data;
    }

    public byte[] MapObjectDataToBytes(object value)
    {
        var data = (MapObjectData)value;
        return ToBytes(data, data.GetSizeInBytes(), PerElementSerializeMapObjectData);
    }

    public object BytesToMapObjectData(byte[] bytes, ref int index)
    {
        PerElementDeserializeMapObjectData(out var data, bytes, ref index);
        return data;
    }

    public static void PerElementSerializePlayerStatus(PlayerStatus data, byte[] target, ref int offset)
    {
        SerializeByteEnum(data.changes, target, ref offset);
        if (data.IsPlaceChanged())
            Serialize(data.place, target, ref offset);
        if (data.ArePlayersAmountChanged())
            Serialize(data.playersAmount, target, ref offset);
    }

    public static void PerElementDeserializePlayerStatus(out PlayerStatus data, byte[] source, ref int offset)
    {
        // With only playersAmount flagged, place stays 0 and the record takes 1 + 2 = 3 bytes, so
        // a zero can mean not sent.
        data = default;
        DeserializeByteEnum(out data.changes, source, ref offset);
        if (data.IsPlaceChanged())
            Deserialize(out data.place, source, ref offset);
        if (data.ArePlayersAmountChanged())
            Deserialize(out data.playersAmount, source, ref offset);
    }

    public static void PerElementSerializeLeaderboardPlayerData(LeaderboardPlayerData data, byte[] target, ref int offset)
    {
        SerializeByteEnum(data.changes, target, ref offset);
        if (data.IsNicknameChanged())
            Serialize(data.nickname, target, ref offset);
        if (data.IsMassChanged())
            Serialize(data.mass, target, ref offset);
        if (data.IsHasCrownChanged())
            Serialize(data.hasCrown, target, ref offset);
        // Has no flag, so it is written whatever changes says, and the reader must take it last as
        // well.
        Serialize(data.isMine, target, ref offset);
    }

    public static void PerElementDeserializeLeaderboardPlayerData(out LeaderboardPlayerData data, byte[] source, ref int offset)
    {
        // Gives nickname a non-null start, because a record without the nickname flag never
        // assigns it.
        data = new() { nickname = "" };
        DeserializeByteEnum(out data.changes, source, ref offset);
        if (data.IsNicknameChanged())
            Deserialize(out data.nickname, source, ref offset);
        if (data.IsMassChanged())
            Deserialize(out data.mass, source, ref offset);
        if (data.IsHasCrownChanged())
            Deserialize(out data.hasCrown, source, ref offset);
        Deserialize(out data.isMine, source, ref offset);
    }

    public static void PerElementSerializeMapObjectData(MapObjectData data, byte[] target, ref int offset)
    {
        SerializeByteEnum(data.changes, target, ref offset);
        if (data.IsPositionChanged())
            data.position.Compress(target, ref offset);
        if (data.IsImmediatelyChanged())
            Serialize(data.isImmediately, target, ref offset);
        Serialize(data.isMine, target, ref offset);
    }

    public static void PerElementDeserializeMapObjectData(out MapObjectData data, byte[] source, ref int offset)
    {
        // Has to precede the read of changes: placed after it, the blank would overwrite the
        // received flags, and the checks below would go by the blank's.
        data = BlankMapObject;
        DeserializeByteEnum(out data.changes, source, ref offset);
        if (data.IsPositionChanged())
            data.position.Decompress(source, ref offset);
        // isImmediately takes space only when flagged, so reading it unconditionally would consume
        // isMine in its place.
        if (data.IsImmediatelyChanged())
            Deserialize(out data.isImmediately, source, ref offset);
        Deserialize(out data.isMine, source, ref offset);
    }
}
