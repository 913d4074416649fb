/*
 * Writes a float into a byte array as a fixed-point number and reads it back. Settings must be
 * filled in before either call, as only the quantised bits are written, not the range or the
 * width. Both directions turn the caller's byte offset into a bit offset for the settings to work
 * at, then move it on by the same whole number of bytes.
 */
using System.Runtime.CompilerServices;
using Wildkin.Common.Serialization;

namespace Wildkin.Common.Compression;

/// <summary>A float that travels as a fixed-point number. Reader and writer must hold the same settings.</summary>
public struct CompressedFloat
{
    public float Value;
    public FloatCompressionData Settings;

    public readonly int GetCompressedSize() => CompressionHelper.GetSizeInBytesToFit(Settings.valueBits);

    public readonly void Compress(byte[] target, ref int offsetBytes)
    {
        var offsetBits = offsetBytes * 8;
        Settings.Write(Value, target, ref offsetBits);
        // Advances by whole bytes, not by the bits written, so the next value starts on a byte
        // boundary: 16 bits take 2 bytes, 9 would too.
        offsetBytes += GetCompressedSize();
    }

    public void Decompress(byte[] source, ref int offsetBytes)
    {
        var offsetBits = offsetBytes * 8;
        Value = Settings.Read(source, ref offsetBits);
        offsetBytes += GetCompressedSize();
    }

    /// <summary>A range and the number of bits that cover it.</summary>
    public readonly record struct FloatCompressionData(float rangeFrom, float rangeTo, int valueBits)
    {
        internal void Write(float value, byte[] target, ref int offsetBits) => ProtocolHelper.WriteBits(
            CompressionHelper.QuantizeFloat(valueBits, value, rangeFrom, rangeTo), valueBits, target, ref offsetBits);

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        internal float Read(byte[] source, ref int offsetBits) => CompressionHelper.DequantizeFloat(
            valueBits, ProtocolHelper.ReadBits(valueBits, source, ref offsetBits), rangeFrom, rangeTo);
    }
}
