using Wildkin.Common.Serialization;

namespace Wildkin.Common.Compression;

/// <summary>A vector that travels as fixed-point numbers. Reader and writer must hold the same settings.</summary>
public struct CompressedVector2
{
    private const int UNIT_HEADER_BITS = 2;

    public Vector2 Value;
    public Vector2CompressionData Settings;

    /// <summary>The component of a unit vector that is left out and derived from the other.</summary>
    public enum Vector2Component : byte
    {
        x = 0,
        y = 1,
    }

    /// <summary>The sign of the derived component.</summary>
    public enum Vector2Sign : byte
    {
        plus = 0,
        minus = 1,
    }

    public readonly int GetCompressedSize() =>
        CompressionHelper.GetSizeInBytesToFit(Settings.xValueBits + (Settings.isUnit ? UNIT_HEADER_BITS : Settings.yValueBits));

    public readonly void Compress(byte[] target, ref int offsetBytes)
    {
        var offsetBits = offsetBytes * 8;
        if (Settings.isUnit)
        {
            WriteUnit(target, ref offsetBits);
        }
        else
        {
            Settings.X.Write(Value.X, target, ref offsetBits);
            Settings.Y.Write(Value.Y, target, ref offsetBits);
        }

        offsetBytes += GetCompressedSize();
    }

    public void Decompress(byte[] source, ref int offsetBytes)
    {
        var offsetBits = offsetBytes * 8;
        Value = Settings.isUnit
            ? ReadUnit(source, ref offsetBits)
            : new Vector2(Settings.X.Read(source, ref offsetBits), Settings.Y.Read(source, ref offsetBits));
        offsetBytes += GetCompressedSize();
    }

    // The smaller component is the one sent, because an error in it barely moves the derived one.
    private readonly void WriteUnit(byte[] target, ref int offsetBits)
    {
        var component = MathF.Abs(Value.X) > MathF.Abs(Value.Y) ? Vector2Component.x : Vector2Component.y;
        var sign = Value[(int)component] >= 0 ? Vector2Sign.plus : Vector2Sign.minus;
        ProtocolHelper.WriteBits((uint)component, 1, target, ref offsetBits);
        ProtocolHelper.WriteBits((uint)sign, 1, target, ref offsetBits);

        if (component == Vector2Component.x)
            Settings.Y.Write(Value.Y, target, ref offsetBits);
        else
            Settings.X.Write(Value.X, target, ref offsetBits);
    }

    private readonly Vector2 ReadUnit(byte[] source, ref int offsetBits)
    {
        var component = (Vector2Component)ProtocolHelper.ReadBits(1, source, ref offsetBits);
        var sign = (Vector2Sign)ProtocolHelper.ReadBits(1, source, ref offsetBits);
        var stored = (component == Vector2Component.x ? Settings.Y : Settings.X).Read(source, ref offsetBits);
        var derived = (sign == Vector2Sign.minus ? -1 : 1) * MathF.Sqrt(1 - Math.Clamp(stored * stored, 0, 1));
        return component == Vector2Component.x ? new Vector2(derived, stored) : new Vector2(stored, derived);
    }

    /// <summary>A range and a number of bits for each axis. A unit vector has as many bits on one as on the other.</summary>
    public readonly record struct Vector2CompressionData(
        bool isUnit, float xRangeFrom, float xRangeTo, float yRangeFrom, float yRangeTo, int xValueBits, int yValueBits)
    {
        internal CompressedFloat.FloatCompressionData X => new(xRangeFrom, xRangeTo, xValueBits);
        internal CompressedFloat.FloatCompressionData Y => new(yRangeFrom, yRangeTo, yValueBits);
    }
}
