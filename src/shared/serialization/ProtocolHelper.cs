/*
 * Turns record fields into bytes in a caller's buffer and back again. The Serialize and
 * Deserialize overloads pass single values to ByteSerializer, while the collection methods put a
 * one-byte count in front and leave each element to a delegate. Nothing on the wire names a field,
 * so a reader must make the matching calls in the order the writer did. The BytesAmount methods
 * give the room that strings and collections of fixed-size elements need, and WriteBits and
 * ReadBits pack smaller values with an offset counted in bits, not bytes.
 */
using System.Buffers.Binary;
using System.Runtime.CompilerServices;
using System.Text;
using static KWebSockets.Serialization.ByteSerializer;

namespace Wildkin.Common.Serialization;

/// <summary>Writes and reads the fields of wire records. Each call moves the offset past what it handled.</summary>
public static class ProtocolHelper
{
    /// <summary>Writes one entry of a collection.</summary>
    public delegate void PerElementSerializeDelegate<in T>(T element, byte[] target, ref int targetOffset);

    /// <summary>Reads one entry of a collection.</summary>
    public delegate void PerElementDeserializeDelegate<T>(out T element, byte[] source, ref int offset);

    public static void Serialize(byte value, byte[] target, ref int offset) => WriteByte(value, target, ref offset);
    public static void Serialize(bool value, byte[] target, ref int offset) => WriteBool(value, target, ref offset);
    public static void Serialize(short value, byte[] target, ref int offset) => WriteInt16(value, target, ref offset);
    public static void Serialize(int value, byte[] target, ref int offset) => WriteInt32(value, target, ref offset);
    public static void Serialize(float value, byte[] target, ref int offset) => WriteSingle(value, target, ref offset);
    public static void Serialize(string value, byte[] target, ref int offset) => WriteString(value, target, ref offset);

    public static void Deserialize(out byte value, byte[] source, ref int offset) => value = ReadByte(source, ref offset);
    public static void Deserialize(out bool value, byte[] source, ref int offset) => value = ReadBool(source, ref offset);
    public static void Deserialize(out short value, byte[] source, ref int offset) => value = ReadInt16(source, ref offset);
    public static void Deserialize(out int value, byte[] source, ref int offset) => value = ReadInt32(source, ref offset);
    public static void Deserialize(out float value, byte[] source, ref int offset) => value = ReadSingle(source, ref offset);
    public static void Deserialize(out string value, byte[] source, ref int offset) => value = ReadString(source, ref offset);

    /// <summary>
    /// Reinterprets the enum as its single byte without boxing. BitCast demands equal sizes, so an
    /// enum not backed by a one-byte type throws NotSupportedException here and in
    /// DeserializeByteEnum.
    /// </summary>
    public static void SerializeByteEnum<T>(T value, byte[] target, ref int offset) where T : struct, Enum =>
        WriteByte(Unsafe.BitCast<T, byte>(value), target, ref offset);

    /// <summary>
    /// The byte is not compared with the enum's members, so a value that has no name comes through
    /// as it is.
    /// </summary>
    public static void DeserializeByteEnum<T>(out T value, byte[] source, ref int offset) where T : struct, Enum =>
        value = Unsafe.BitCast<byte, T>(ReadByte(source, ref offset));

    public static void SerializeList<T>(List<T> list, ref int offset, byte[] target, PerElementSerializeDelegate<T> writeElement)
    {
        WriteCount(list.Count, target, ref offset);
        foreach (var element in list)
            writeElement(element, target, ref offset);
    }

    public static void DeserializeList<T>(
        out List<T> list, byte[] source, ref int offset, PerElementDeserializeDelegate<T> readElement)
    {
        // The count is one byte, so a list read here holds at most 255 elements and the capacity
        // reserved below stays small whatever the data says.
        int count = ReadByte(source, ref offset);
        list = new List<T>(count);
        for (var i = 0; i < count; i++)
        {
            readElement(out var element, source, ref offset);
            list.Add(element);
        }
    }

    public static void SerializeDictionary<TKey, TValue>(
        Dictionary<TKey, TValue> dictionary, ref int offset, byte[] target,
        PerElementSerializeDelegate<TKey> writeKey, PerElementSerializeDelegate<TValue> writeValue) where TKey : notnull
    {
        WriteCount(dictionary.Count, target, ref offset);
        foreach (var (key, value) in dictionary)
        {
            // Key and value of an entry lie side by side, and DeserializeDictionary reads them
            // back in this same order.
            writeKey(key, target, ref offset);
            writeValue(value, target, ref offset);
        }
    }

    /// <summary>A key that comes twice is an error.</summary>
    public static void DeserializeDictionary<TKey, TValue>(
        out Dictionary<TKey, TValue> dictionary, byte[] source, ref int offset,
        PerElementDeserializeDelegate<TKey> readKey, PerElementDeserializeDelegate<TValue> readValue) where TKey : notnull
    {
        int count = ReadByte(source, ref offset);
        dictionary = new Dictionary<TKey, TValue>(count);
        for (var i = 0; i < count; i++)
        {
            readKey(out var key, source, ref offset);
            readValue(out var value, source, ref offset);
            // Add, unlike the indexer, throws ArgumentException on a repeated key instead of
            // keeping the last value.
            dictionary.Add(key, value);
        }
    }

    /// <summary>
    /// Two bytes for the length and then the UTF-8 bytes, not the characters: "é" needs 2 + 2 = 4.
    /// </summary>
    public static int GetStringBytesAmount(string value) => sizeof(short) + Encoding.UTF8.GetByteCount(value);

    /// <summary>
    /// Fits only elements that all take the same room: three ints need 1 + 3 * 4 = 13 bytes.
    /// </summary>
    public static int GetListBytesAmount<T>(List<T> list, int bytesPerElement) => sizeof(byte) + list.Count * bytesPerElement;

    public static int GetDictionaryBytesAmount<TKey, TValue>(Dictionary<TKey, TValue> map, int bytesPerKey, int bytesPerValue)
        where TKey : notnull => sizeof(byte) + map.Count * (bytesPerKey + bytesPerValue);

    /// <summary>Writes the low bits of the source, lowest first, and leaves the bits around them as they are.</summary>
    public static void WriteBits(uint source, int bitsAmount, byte[] target, ref int offsetBits)
    {
        // Each round fills what is left of one byte. Writing 22 (binary 10110) in 5 bits at offset
        // 6 puts the low bits 10 into the top of byte 0, then the remaining 101 into the bottom of
        // byte 1, and leaves the offset at 11.
        while (bitsAmount > 0)
        {
            var shift = offsetBits & 7;
            var count = Math.Min(8 - shift, bitsAmount);
            var mask = ((1u << count) - 1) << shift;
            ref var current = ref target[offsetBits >> 3];
            current = (byte)((current & ~mask) | ((source << shift) & mask));

            source >>= count;
            bitsAmount -= count;
            offsetBits += count;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static uint ReadBits(int bitsAmount, byte[] source, ref int offsetBits)
    {
        // Reading no bits leaves the offset alone and works even at the very end of the buffer.
        if (bitsAmount <= 0)
            return 0;

        var start = offsetBits;
        ulong bits = 0;
        // Eight bytes from the starting byte cover any read of up to 32 bits, since at most 7 bits
        // are skipped first. Nearer the end the eight-byte read would itself overrun, so the bytes
        // are gathered singly.
        if (source.Length - (start >> 3) >= sizeof(ulong))
        {
            bits = BinaryPrimitives.ReadUInt64LittleEndian(source.AsSpan(start >> 3));
        }
        else
        {
            // Like writing, a read that runs past the end stops after the last bit there is.
            if (start + bitsAmount > source.Length * 8)
            {
                offsetBits = Math.Max(start, source.Length * 8);
                throw new IndexOutOfRangeException("Bits run past the end of their buffer");
            }

            // Goes from the last byte down so that the first ends up lowest, as in the
            // little-endian read above. For 5 bits at offset 6 with bytes 0x80, 0x05 this gives
            // 0x0580, and shifting by 6 yields 22.
            for (var i = (start + bitsAmount - 1) >> 3; i >= start >> 3; i--)
                bits = (bits << 8) | source[i];
        }

        offsetBits = start + bitsAmount;
        // The mask is built in 64 bits because shifting a uint by 32 would leave it unchanged and
        // make a full 32-bit read return 0.
        return (uint)((bits >> (start & 7)) & ((1ul << bitsAmount) - 1));
    }
}
