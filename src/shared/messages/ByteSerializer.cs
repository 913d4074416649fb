/*
 * Moves simple values between variables and a byte array that the caller owns. The caller's index
 * is the only state and goes by reference from call to call, so values must be read in the order
 * they were written; nothing here marks their type. Values of several bytes go through Take, which
 * checks the room and moves the index, while single bytes rely on the array's own bounds check.
 * Strings carry their length in front.
 */
using System.Buffers.Binary;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Text;

namespace KWebSockets.Serialization;

/// <summary>Little-endian writers and readers of simple values. Each moves the index past what it handled.</summary>
public static class ByteSerializer
{
    public static void WriteByte(byte value, byte[] data, ref int index) => data[index++] = value;

    public static void WriteBool(bool value, byte[] data, ref int index) => data[index++] = value ? (byte)1 : (byte)0;

    public static void WriteInt16(short value, byte[] data, ref int index) =>
        BinaryPrimitives.WriteInt16LittleEndian(Take(sizeof(short), data, ref index), value);

    public static void WriteInt32(int value, byte[] data, ref int index) =>
        BinaryPrimitives.WriteInt32LittleEndian(Take(sizeof(int), data, ref index), value);

    public static void WriteInt64(long value, byte[] data, ref int index) =>
        BinaryPrimitives.WriteInt64LittleEndian(Take(sizeof(long), data, ref index), value);

    public static void WriteSingle(float value, byte[] data, ref int index) =>
        BinaryPrimitives.WriteSingleLittleEndian(Take(sizeof(float), data, ref index), value);

    public static void WriteDouble(double value, byte[] data, ref int index) =>
        BinaryPrimitives.WriteDoubleLittleEndian(Take(sizeof(double), data, ref index), value);

    public static void WriteString(string value, byte[] data, ref int index)
    {
        // Counts bytes, not characters: "é" is one character but two bytes, and the reader needs
        // the bytes.
        var length = Encoding.UTF8.GetByteCount(value);
        if (length > short.MaxValue)
            throw new ArgumentException($"A string holds at most {short.MaxValue} bytes of UTF-8, not {length}", nameof(value));

        // The length goes first because ReadString must know how much to take; "ab" becomes 2, 0,
        // 97, 98, and an empty string is two zero bytes.
        WriteInt16((short)length, data, ref index);
        Encoding.UTF8.GetBytes(value, Take(length, data, ref index));
    }

    /// <summary>Writes the one byte that precedes a collection's entries.</summary>
    public static void WriteCount(int count, byte[] data, ref int index)
    {
        // Without this check the cast below would turn 256 into 0, and the reader would take the
        // entries for whatever follows the collection.
        if (count > byte.MaxValue)
            throw new ArgumentException($"A collection holds at most {byte.MaxValue} entries, not {count}", nameof(count));

        data[index++] = (byte)count;
    }

    /// <summary>Copies all that is left of the source.</summary>
    public static void CopyBytes(byte[] from, byte[] to, ref int fromOffset, ref int toOffset)
    {
        // Taking the whole rest moves the source offset to the end of the source; the target
        // offset moves by the same count, which may be zero.
        var rest = Take(from.Length - fromOffset, from, ref fromOffset);
        rest.CopyTo(Take(rest.Length, to, ref toOffset));
    }

    public static byte ReadByte(byte[] data, ref int index) => data[index++];

    /// <summary>
    /// Any byte but zero reads as true, although WriteBool writes only 0 and 1.
    /// </summary>
    public static bool ReadBool(byte[] data, ref int index) => data[index++] != 0;

    public static short ReadInt16(byte[] data, ref int index) =>
        BinaryPrimitives.ReadInt16LittleEndian(Take(sizeof(short), data, ref index));

    public static int ReadInt32(byte[] data, ref int index) =>
        BinaryPrimitives.ReadInt32LittleEndian(Take(sizeof(int), data, ref index));

    public static long ReadInt64(byte[] data, ref int index) =>
        BinaryPrimitives.ReadInt64LittleEndian(Take(sizeof(long), data, ref index));

    public static float ReadSingle(byte[] data, ref int index) =>
        BinaryPrimitives.ReadSingleLittleEndian(Take(sizeof(float), data, ref index));

    public static double ReadDouble(byte[] data, ref int index) =>
        BinaryPrimitives.ReadDoubleLittleEndian(Take(sizeof(double), data, ref index));

    public static string ReadString(byte[] data, ref int index)
    {
        var length = ReadInt16(data, ref index);
        // Take checks only the upper limit, so a negative length has to stop here; the bytes 255,
        // 255 read as -1.
        if (length < 0)
            throw new InvalidDataException("A string has a negative length");

        return Encoding.UTF8.GetString(Take(length, data, ref index));
    }

    /// <summary>
    /// Claims the next bytes as a span over the array itself, so what is written to the span lands
    /// in the buffer. If the room is too small it throws and leaves the index where it was.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Span<byte> Take(int count, byte[] data, ref int index)
    {
        // Subtracting avoids the overflow that index + count could have with a huge count. With 10
        // bytes and index 8, a count of 4 exceeds the 2 left and throws.
        if (count > data.Length - index)
            ThrowPastTheEnd();

        var bytes = data.AsSpan(index, count);
        index += count;
        return bytes;
    }

    /// <summary>
    /// Kept apart so that Take stays small enough to inline well. The exception has the type that a
    /// plain array access throws, so running out of buffer looks the same for single bytes and
    /// longer values.
    /// </summary>
    [DoesNotReturn]
    private static void ThrowPastTheEnd() => throw new IndexOutOfRangeException("A value runs past the end of its buffer");
}
