/*
 * Encodes and decodes account and progress records. Each boxed writer unboxes its value and has
 * ToBytes allocate GetSizeInBytes bytes for the per-element writer to fill; the boxed reader runs
 * the per-element reader that mirrors it and boxes the result. The two records that hold
 * dictionaries reuse the writers and readers of their values, so an entry has the same layout
 * inside a table as on its own. There are no flags here: fields are told apart by position alone,
 * and writer, reader and GetSizeInBytes have to change together.
 */
using Wildkin.Common.Records;
using static Wildkin.Common.Serialization.ProtocolHelper;

namespace Wildkin.Common.Serialization;

public sealed partial class ClientServerSerializer
{
    /// <summary>
    /// The cast unboxes, so value must be a boxed PlayerProgressData: another type throws
    /// InvalidCastException and null throws NullReferenceException.
    /// </summary>
    public byte[] PlayerProgressDataToBytes(object value)
    {
        var data = (PlayerProgressData)value;
        return ToBytes(data, data.GetSizeInBytes(), PerElementSerializePlayerProgressData);
    }

    /// <summary>
    /// Starts at index and leaves it just past the record, so the caller can go on reading the same
    /// array.
    /// </summary>
    public object BytesToPlayerProgressData(byte[] bytes, ref int index)
    {
        PerElementDeserializePlayerProgressData(out var data, bytes, ref index);
        return data;
    }

    public byte[] AbilitiesUpgradeDataToBytes(object value)
    {
        var data = (AbilitiesUpgradeData)value;
        return ToBytes(data, data.GetSizeInBytes(), PerElementSerializeAbilitiesUpgradeData);
    }

    public object BytesToAbilitiesUpgradeData(byte[] bytes, ref int index)
    {
        PerElementDeserializeAbilitiesUpgradeData(out var data, bytes, ref index);
        return data;
    }

    public byte[] AbilityUpgradeDataToBytes(object value)
    {
        var data = (AbilityUpgradeData)value;
        return ToBytes(data, data.GetSizeInBytes(), PerElementSerializeAbilityUpgradeData);
    }

    public object BytesToAbilityUpgradeData(byte[] bytes, ref int index)
    {
        PerElementDeserializeAbilityUpgradeData(out var data, bytes, ref index);
        return data;
    }

    public byte[] SkinsSelectDataToBytes(object value)
    {
        var data = (SkinsSelectData)value;
        return ToBytes(data, data.GetSizeInBytes(), PerElementSerializeSkinsSelectData);
    }

    public object BytesToSkinsSelectData(byte[] bytes, ref int index)
    {
        PerElementDeserializeSkinsSelectData(out var data, bytes, ref index);
        return data;
    }

    public byte[] SkinSelectDataToBytes(object value)
    {
        var data = (SkinSelectData)value;
        return ToBytes(data, data.GetSizeInBytes(), PerElementSerializeSkinSelectData);
    }

    public object BytesToSkinSelectData(byte[] bytes, ref int index)
    {
        PerElementDeserializeSkinSelectData(out var data, bytes, ref index);
        return data;
    }

    public static void PerElementSerializePlayerProgressData(PlayerProgressData data, byte[] target, ref int offset)
    {
        Serialize(data.revivesLeft, target, ref offset);
        Serialize(data.reviveTimeSeconds, target, ref offset);
        Serialize(data.sessionStartFuds, target, ref offset);
        Serialize(data.fudsDelta, target, ref offset);
        Serialize(data.newAvailableSkinsAmount, target, ref offset);
    }

    public static void PerElementDeserializePlayerProgressData(out PlayerProgressData data, byte[] source, ref int offset)
    {
        data = default;
        // The five reads follow the writer's order; swapping reviveTimeSeconds with an int would
        // keep the length right yet take the bits of a float for a whole number.
        Deserialize(out data.revivesLeft, source, ref offset);
        Deserialize(out data.reviveTimeSeconds, source, ref offset);
        Deserialize(out data.sessionStartFuds, source, ref offset);
        Deserialize(out data.fudsDelta, source, ref offset);
        Deserialize(out data.newAvailableSkinsAmount, source, ref offset);
    }

    public static void PerElementSerializeAbilitiesUpgradeData(AbilitiesUpgradeData data, byte[] target, ref int offset)
    {
        Serialize(data.fuds, target, ref offset);
        // The delegates write each key and value in place, following on from fuds in the same
        // buffer. SerializeDictionary takes the offset ahead of the buffer, unlike the
        // single-value writers.
        SerializeDictionary(data.abilitiesUpgrades, ref offset, target, SerializeByteEnum, PerElementSerializeAbilityUpgradeData);
    }

    public static void PerElementDeserializeAbilitiesUpgradeData(out AbilitiesUpgradeData data, byte[] source, ref int offset)
    {
        data = default;
        Deserialize(out data.fuds, source, ref offset);
        // The key and value readers must be the counterparts of the writers passed to
        // SerializeDictionary, or the entries after the first mismatch are read from the wrong
        // place.
        DeserializeDictionary(
            out data.abilitiesUpgrades, source, ref offset, DeserializeByteEnum, PerElementDeserializeAbilityUpgradeData);
    }

    /// <summary>
    /// Serves both AbilityUpgradeDataToBytes and the values of abilitiesUpgrades, so a change of
    /// layout reaches both, along with the sizes each record reports.
    /// </summary>
    public static void PerElementSerializeAbilityUpgradeData(AbilityUpgradeData data, byte[] target, ref int offset)
    {
        Serialize(data.level, target, ref offset);
        Serialize(data.genes, target, ref offset);
    }

    public static void PerElementDeserializeAbilityUpgradeData(out AbilityUpgradeData data, byte[] source, ref int offset)
    {
        data = default;
        Deserialize(out data.level, source, ref offset);
        Deserialize(out data.genes, source, ref offset);
    }

    public static void PerElementSerializeSkinsSelectData(SkinsSelectData data, byte[] target, ref int offset)
    {
        Serialize(data.fuds, target, ref offset);
        // Key and state are written as byte enums, in step with the two entry sizes that
        // SkinsSelectData.GetSizeInBytes passes on.
        SerializeDictionary(data.skinsData, ref offset, target, SerializeByteEnum, PerElementSerializeSkinSelectData);
    }

    public static void PerElementDeserializeSkinsSelectData(out SkinsSelectData data, byte[] source, ref int offset)
    {
        data = default;
        Deserialize(out data.fuds, source, ref offset);
        DeserializeDictionary(out data.skinsData, source, ref offset, DeserializeByteEnum, PerElementDeserializeSkinSelectData);
    }

    public static void PerElementSerializeSkinSelectData(SkinSelectData data, byte[] target, ref int offset)
    {
        // State is declared as a byte, which is what sizeof(State) counts: opened goes out as the
        // single byte 2.
        SerializeByteEnum(data.state, target, ref offset);
    }

    public static void PerElementDeserializeSkinSelectData(out SkinSelectData data, byte[] source, ref int offset)
    {
        data = default;
        DeserializeByteEnum(out data.state, source, ref offset);
    }
}
