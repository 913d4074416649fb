/*
 * Encodes and decodes the records for player input and for objects in the world. The boxed methods
 * go through the per-element ones, and nested data, such as the transform in
 * AnimalInstantiateData, uses the per-element methods directly on the same buffer and offset.
 * Compressed members write and read themselves, so the readers of records that hold them start
 * from a blank. A transform is a delta: its reader returns blank values where no flag is set, and
 * DecompressData has to replace them before the result can serve as a full state.
 */
using KWebSockets.Serialization;
using Wildkin.Common.Records;
using static Wildkin.Common.Serialization.ProtocolHelper;

namespace Wildkin.Common.Serialization;

public sealed partial class ClientServerSerializer
{
    // Reading starts from these: they hold the quantisation settings, and the values of fields that do not travel.
    private static readonly InputData BlankInput = new(Vector2.Zero, 0);
    private static readonly InstantiateData BlankInstantiate = new(0, ObjectTypeID.none, 0, false, Vector2.Zero, 0);
    /// <summary>
    /// Opacity starts at 1 and skin at doggy; these show through in a decoded record for any field
    /// whose flag is clear, until DecompressData runs.
    /// </summary>
    private static readonly NetworkTransformData BlankTransform = new(Vector2.Zero, 0, 0, 0, 1, 0, SkinID.doggy, false);
    private static readonly SimpleProjectileTransformData BlankProjectile = new(Vector2.Zero);

    public byte[] InputDataToBytes(object value)
    {
        var data = (InputData)value;
        return ToBytes(data, data.GetSizeInBytes(), PerElementSerializeInputData);
    }

    public object BytesToInputData(byte[] bytes, ref int index)
    {
        PerElementDeserializeInputData(out var data, bytes, ref index);
        return data;
    }

    public byte[] InstantiateDataToBytes(object value)
    {
        var data = (InstantiateData)value;
        return ToBytes(data, data.GetSizeInBytes(), PerElementSerializeInstantiateData);
    }

    public object BytesToInstantiateData(byte[] bytes, ref int index)
    {
        PerElementDeserializeInstantiateData(out var data, bytes, ref index);
        return data;
    }

    public byte[] NetworkTransformDataToBytes(object value)
    {
        var data = (NetworkTransformData)value;
        return ToBytes(data, data.GetSizeInBytes(), PerElementSerializeNetworkTransformData);
    }

    /// <summary>
    /// The result is complete only for the flagged fields; NetworkTransformData.DecompressData
    /// supplies the rest from the previous state.
    /// </summary>
    public object BytesToNetworkTransformData(byte[] bytes, ref int index)
    {
        PerElementDeserializeNetworkTransformData(out var data, bytes, ref index);
        return data;
    }

    public byte[] PlayerInstantiateDataToBytes(object value)
    {
        var data = (AnimalInstantiateData)value;
        return ToBytes(data, data.GetSizeInBytes(), PerElementSerializePlayerInstantiateData);
    }

    public object BytesToPlayerInstantiateData(byte[] bytes, ref int index)
    {
        PerElementDeserializePlayerInstantiateData(out var data, bytes, ref index);
        return data;
    }

    public byte[] SimpleProjectileTransformDataToBytes(object value)
    {
        var data = (SimpleProjectileTransformData)value;
        return ToBytes(data, data.GetSizeInBytes(), PerElementSerializeSimpleProjectileTransformData);
    }

    public object BytesToSimpleProjectileTransformData(byte[] bytes, ref int index)
    {
        PerElementDeserializeSimpleProjectileTransformData(out var data, bytes, ref index);
        return data;
    }

    public static void PerElementSerializeInputData(InputData data, byte[] target, ref int offset)
    {
        // No flags here: direction, radius and buttons are sent every time, and the reader relies
        // on that fixed order.
        data.direction.Compress(target, ref offset);
        data.radius.Compress(target, ref offset);
        Serialize(data.buttons, target, ref offset);
    }

    public static void PerElementDeserializeInputData(out InputData data, byte[] source, ref int offset)
    {
        data = BlankInput;
        data.direction.Decompress(source, ref offset);
        data.radius.Decompress(source, ref offset);
        Deserialize(out data.buttons, source, ref offset);
    }

    /// <summary>
    /// Carries no flags, so all six fields are written and a reader finds each one only by having
    /// read those before it.
    /// </summary>
    public static void PerElementSerializeInstantiateData(InstantiateData data, byte[] target, ref int offset)
    {
        Serialize(data.objectID, target, ref offset);
        SerializeByteEnum(data.objectTypeID, target, ref offset);
        Serialize(data.timestamp, target, ref offset);
        Serialize(data.belongsToPlayer, target, ref offset);
        data.startPosition.Compress(target, ref offset);
        data.startRotation.Compress(target, ref offset);
    }

    public static void PerElementDeserializeInstantiateData(out InstantiateData data, byte[] source, ref int offset)
    {
        data = BlankInstantiate;
        Deserialize(out data.objectID, source, ref offset);
        DeserializeByteEnum(out data.objectTypeID, source, ref offset);
        Deserialize(out data.timestamp, source, ref offset);
        Deserialize(out data.belongsToPlayer, source, ref offset);
        data.startPosition.Decompress(source, ref offset);
        data.startRotation.Decompress(source, ref offset);
    }

    public static void PerElementSerializeNetworkTransformData(NetworkTransformData data, byte[] target, ref int offset)
    {
        // Goes first because the reader needs the flags to know which fields follow. With position
        // and hasCrown set the byte is 129, followed by the position, one byte for the crown and
        // one for the danger.
        SerializeByteEnum(data.changes, target, ref offset);
        if (data.IsPositionChanged())
            data.position.Compress(target, ref offset);
        if (data.IsRotationChanged())
            data.rotation.Compress(target, ref offset);
        if (data.IsSpeedChanged())
            data.speed.Compress(target, ref offset);
        if (data.IsMassChanged())
            Serialize(data.mass, target, ref offset);
        if (data.IsOpacityChanged())
            data.opacity.Compress(target, ref offset);
        // Cast to int because the flags reach bit 30; in a single byte, poisoned (65536) would be
        // lost.
        if (data.IsAnimStateChanged())
            Serialize((int)data.animState, target, ref offset);
        if (data.IsSkinChanged())
            SerializeByteEnum(data.skin, target, ref offset);
        if (data.IsHasCrownChanged())
            Serialize(data.hasCrown, target, ref offset);
        // Outside the flag checks, as dangerType has no bit in changes; a record with no flags is
        // therefore two bytes.
        SerializeByteEnum(data.dangerType, target, ref offset);
    }

    public static void PerElementDeserializeNetworkTransformData(out NetworkTransformData data, byte[] source, ref int offset)
    {
        // Supplies compressed members made by CompressionSettings.Create; a default struct would
        // hold ones that never went through it. Must come before changes is read, since it
        // overwrites changes too.
        data = BlankTransform;
        // From here on the checks use the received byte, so the same branches run as in the
        // writer, provided the order of fields is the same.
        DeserializeByteEnum(out data.changes, source, ref offset);
        if (data.IsPositionChanged())
            data.position.Decompress(source, ref offset);
        if (data.IsRotationChanged())
            data.rotation.Decompress(source, ref offset);
        if (data.IsSpeedChanged())
            data.speed.Decompress(source, ref offset);
        if (data.IsMassChanged())
            Deserialize(out data.mass, source, ref offset);
        if (data.IsOpacityChanged())
            data.opacity.Decompress(source, ref offset);
        // An out argument must have the field's exact type, so the int is read as a value and cast
        // to the enum.
        if (data.IsAnimStateChanged())
            data.animState = (NetworkTransformData.AnimationState)ByteSerializer.ReadInt32(source, ref offset);
        if (data.IsSkinChanged())
            DeserializeByteEnum(out data.skin, source, ref offset);
        if (data.IsHasCrownChanged())
            Deserialize(out data.hasCrown, source, ref offset);
        DeserializeByteEnum(out data.dangerType, source, ref offset);
    }

    public static void PerElementSerializePlayerInstantiateData(AnimalInstantiateData data, byte[] target, ref int offset)
    {
        Serialize(data.nickname, target, ref offset);
        SerializeList(data.chosenAbilities, ref offset, target, SerializeByteEnum);
        // Written as a delta under its own flags: a field left unflagged here reaches the receiver
        // as the blank's value, for instance mass 0 and opacity 1.
        PerElementSerializeNetworkTransformData(data.transform, target, ref offset);
        SerializeByteEnum(data.skinBackColor, target, ref offset);
    }

    public static void PerElementDeserializePlayerInstantiateData(out AnimalInstantiateData data, byte[] source, ref int offset)
    {
        // No blank is needed, because the nested transform reader assigns its own and the other
        // members are read in full.
        data = default;
        Deserialize(out data.nickname, source, ref offset);
        DeserializeList(out data.chosenAbilities, source, ref offset, DeserializeByteEnum);
        PerElementDeserializeNetworkTransformData(out data.transform, source, ref offset);
        DeserializeByteEnum(out data.skinBackColor, source, ref offset);
    }

    public static void PerElementSerializeSimpleProjectileTransformData(
        SimpleProjectileTransformData data, byte[] target, ref int offset)
    {
        data.position.Compress(target, ref offset);
    }

    public static void PerElementDeserializeSimpleProjectileTransformData(
        out SimpleProjectileTransformData data, byte[] source, ref int offset)
    {
        // Needed although the position is read right after: Decompress works on the member that
        // CompressionSettings.Create set up.
        data = BlankProjectile;
        data.position.Decompress(source, ref offset);
    }
}
