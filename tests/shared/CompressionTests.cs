/*
 * Pins down the exact numbers and bytes that the compression helpers produce, so that a change to
 * the wire format shows up at once. It goes from single floats, through vectors and loose bits, to
 * whole values packed into a short or an int. Most tests go both ways, comparing the packed form
 * with a literal and then reading it back, because two matching mistakes would pass a plain round
 * trip. The values read back may differ from the input by the rounding of a step.
 */
using Wildkin.Common.Compression;
using Wildkin.Common.Serialization;
using static Wildkin.Common.Compression.CompressedStruct;

namespace Wildkin.Common.Tests;

public sealed class CompressionTests
{
    /// <summary>
    /// A value becomes (value - min) / (max - min) * (2^bits - 1), rounded. Zero between -360 and
    /// 360 gives 32767.5, which goes to the even 32768 and reads back as 0.0054932; with one bit,
    /// 0.5 goes to the even 0. Values outside the range are clamped to its ends. NaN gives 0, and
    /// so does a range as narrow as the last one, even for a value above it.
    /// </summary>
    [Theory]
    [InlineData(16, -360, 360, 0, 32768u, 0.0054932f)]
    [InlineData(16, -360, 360, -360, 0u, -360)]
    [InlineData(16, -360, 360, 360, 65535u, 360)]
    [InlineData(16, -360, 360, 999, 65535u, 360)]
    [InlineData(24, -128, 128, 1.5f, 8486911u, 1.4999925f)]
    [InlineData(8, 0, 10, 5, 128u, 5.019608f)]
    [InlineData(8, 0, 11, 5.5f, 128u, 5.5215686f)]
    [InlineData(8, 0, 1, 0.5f, 128u, 0.5019608f)]
    [InlineData(8, 0, 1, 1, 255u, 1)]
    [InlineData(1, 0, 1, 0.5f, 0u, 0)]
    [InlineData(8, 0, 1, float.NaN, 0u, 0)]
    [InlineData(8, 5, 5.000001f, 6, 0u, 5)]
    public void QuantisingClampsAndRoundsTiesToEven(int bits, float min, float max, float value, uint step, float readBack)
    {
        Assert.Equal(step, CompressionHelper.QuantizeFloat(bits, value, min, max));
        // The tolerance is far below one step of the ranges tested, so a result that is one step
        // off fails.
        Assert.Equal(readBack, CompressionHelper.DequantizeFloat(bits, step, min, max), 5e-7f);
    }

    /// <summary>
    /// A position takes three bytes for each axis, low byte first, and a normalized vector takes
    /// one. In the direction rows the lowest bit is set when Y is the long axis and the next bit
    /// when that axis is negative. The short axis is stored as a step, here 64 of 127, which reads
    /// back as 1/127 = 0.007874, and the long one follows from the unit length. A zero vector has
    /// no direction and comes back pointing along positive Y.
    /// </summary>
    [Theory]
    [InlineData(CompressedVector2Settings.position, 0, 0, "00 00 80 00 00 80", 7.63e-6f, 7.63e-6f)]
    [InlineData(CompressedVector2Settings.normalizedVector, 1, 0.5f, "FF 80", 1, 0.50196f)]
    [InlineData(CompressedVector2Settings.direction, 1, 0, "00 01", 0.99997f, 0.007874f)]
    [InlineData(CompressedVector2Settings.direction, -1, 0, "02 01", -0.99997f, 0.007874f)]
    [InlineData(CompressedVector2Settings.direction, 0, -1, "03 01", 0.007874f, -0.99997f)]
    [InlineData(CompressedVector2Settings.direction, 0, 0, "01 01", 0.007874f, 0.99997f)]
    public void VectorsFillWholeBytes(
        CompressedVector2Settings settings, float x, float y, string hex, float readX, float readY)
    {
        var vector = CompressionSettings.Create(new Vector2(x, y), settings);
        var bytes = new byte[vector.GetCompressedSize()];
        // Both positions are advanced by the calls and must end at the size that the vector
        // announced.
        int written = 0, read = 0;
        vector.Compress(bytes, ref written);
        vector.Decompress(bytes, ref read);

        Assert.Equal(Wire.Hex(hex), bytes);
        Assert.Equal((bytes.Length, bytes.Length), (written, read));
        Assert.Equal(readX, vector.Value.X, 2e-6f);
        Assert.Equal(readY, vector.Value.Y, 2e-6f);
    }

    [Fact]
    public void BitsCrossBytesAndLeaveTheirNeighboursAlone()
    {
        var bytes = Wire.Hex("FF FF FF FF FF");
        // Starting at bit 4 forces the 32 bits across five bytes. The low digit 1 lands in the
        // upper half of the first byte and the high digit 8 in the lower half of the last, so the
        // outer halves keep their F.
        int written = 4, read = 4;
        ProtocolHelper.WriteBits(0x87654321, 32, bytes, ref written);

        Assert.Equal(Wire.Hex("1F 32 54 76 F8"), bytes);
        Assert.Equal(0x87654321, ProtocolHelper.ReadBits(32, bytes, ref read));
        Assert.Equal((36, 36), (written, read));
        // Four bits are left after position 36, so asking for five runs over the end.
        Assert.Throws<IndexOutOfRangeException>(() => ProtocolHelper.ReadBits(5, bytes, ref read));
        Assert.Throws<IndexOutOfRangeException>(() => ProtocolHelper.WriteBits(0, 5, bytes, ref written));

        // Past the end, both stop after the last bit that the buffer holds.
        Assert.Equal((40, 40), (written, read));
        // The failed write still cleared the last four bits, which turned F8 into 08.
        Assert.Equal(Wire.Hex("1F 32 54 76 08"), bytes);
    }

    [Fact]
    public void CreationValuesKeepTheirByteOrder()
    {
        // The type is in the lowest byte, the scale in the middle and the puddle flag on top. A
        // scale is stored as a byte out of 255, so 127 / 255 becomes 7F; the values below keep it
        // in the lowest byte.
        Assert.Equal(0x017F02, CompressSpitProjectileData(SpitType.acid, true, 127 / 255f));
        DecompressSpitProjectileData(0x017F02, out var spit, out var isPuddle, out var scale);
        Assert.Equal((SpitType.acid, true, 127 / 255f), (spit, isPuddle, scale));

        Assert.Equal(0x02FF, CompressFootprintProjectileData(FootprintType.poison, 1));
        DecompressFootprintProjectileData(0x02FF, out var footprint, out scale);
        Assert.Equal((FootprintType.poison, 1f), (footprint, scale));

        // 0.2 * 255 = 51, which is 33 in hexadecimal.
        Assert.Equal(0x050333, CompressStoneData(StoneType.stone3, StoneColor.violet, 0.2f));
        DecompressStoneData(0x050333, out var stone, out var stoneColor, out scale);
        Assert.Equal((StoneType.stone3, StoneColor.violet, 0.2f), (stone, stoneColor, scale));

        Assert.Equal(0x0402FF, CompressTreeData(TreeType.large, TreeColor.red, 1));
        DecompressTreeData(0x0402FF, out var tree, out var treeColor, out scale);
        Assert.Equal((TreeType.large, TreeColor.red, 1f), (tree, treeColor, scale));

        Assert.Equal(0x0333, CompressBushData(BushColor.pink, 0.2f));
        DecompressBushData(0x0333, out var bush, out scale);
        Assert.Equal((BushColor.pink, 0.2f), (bush, scale));

        Assert.Equal(0x06FF, CompressFlowerData(FlowerColor.yellow, 1));
        DecompressFlowerData(0x06FF, out var flower, out scale);
        Assert.Equal((FlowerColor.yellow, 1f), (flower, scale));
    }

    [Fact]
    public void AbilityValuesKeepTheirByteOrderAndIgnoreTheSignBit()
    {
        Assert.Equal(0x120D, CompressAbilityPickData(AbilityID.spit, AbilityUpgradeID.spitDouble));
        DecompressAbilityPickData(0x120D, out var ability, out var upgrade);
        Assert.Equal((AbilityID.spit, AbilityUpgradeID.spitDouble), (ability, upgrade));

        // The chosen data are the two bytes of the pick data with the charges above them: 200 is
        // C8.
        Assert.Equal(0xC8120D, CompressAbilityChosenData(AbilityID.spit, AbilityUpgradeID.spitDouble, 200));
        DecompressAbilityChosenData(0xC8120D, out ability, out upgrade, out var charges);
        Assert.Equal((AbilityID.spit, AbilityUpgradeID.spitDouble, 200), (ability, upgrade, charges));

        // The value's byte fills the top of the short, so a full value makes the number negative
        // and the literal needs an unchecked cast.
        Assert.Equal(unchecked((short)0xFF06), CompressAbilityValueChangedData(AbilityID.roar, 1));
        DecompressAbilityValueChangedData(unchecked((short)0xFF06), out ability, out var value);
        Assert.Equal((AbilityID.roar, 1f), (ability, value));

        // The time takes 16 bits over a range of 0 to 500, between the ability below and the
        // charges above. The step 8000 in the next line is 32768 of 65535 and reads back as
        // 250.00381.
        Assert.Equal(0x02FFFF0B, CompressAbilityActiveTimeChangedData(AbilityID.agility, 500, 2));
        DecompressAbilityActiveTimeChangedData(0x0280000B, out ability, out var time, out charges);
        Assert.Equal((AbilityID.agility, 250.00381f, 2), (ability, time, charges));
        DecompressAbilityActiveTimeChangedData(0x02FFFF0B, out ability, out time, out charges);
        Assert.Equal((AbilityID.agility, 500f, 2), (ability, time, charges));

        Assert.Equal(0x01800001, CompressAbilityCooldownTimeChangedData(AbilityID.lunge, 250, true));
        // The top byte holds the flag, and 80 counts as true just like 01. The number is negative
        // here, yet the time and the ability below it must come out unharmed.
        DecompressAbilityCooldownTimeChangedData(unchecked((int)0x80FFFF01), out ability, out time, out var isInner);
        Assert.Equal((AbilityID.lunge, 500f, true), (ability, time, isInner));
        DecompressAbilityCooldownTimeChangedData(0x00FFFF01, out _, out _, out isInner);
        Assert.False(isInner);
    }

    [Fact]
    public void BytesOutsideAValueAreRefused()
    {
        short target = 0x1234;
        // Index 1 is the high byte, so 12 is replaced and 34 stays.
        InjectByte(ref target, 1, 0xAB);

        // The cast is needed because the new top bit makes the short negative.
        Assert.Equal(0xAB34, (ushort)target);
        // A short has bytes 0 and 1 and an int has 0 to 3, so these indexes fall just outside and
        // must throw instead of wrapping round.
        Assert.Throws<ArgumentException>(() => InjectByte(ref target, 2, 0));
        Assert.Throws<ArgumentException>(() => ExtractByte(0, 4));
        Assert.Throws<ArgumentException>(() => ExtractByte(target, -1));
        Assert.Throws<ArgumentException>(() => ExtractShort(0, 3));
    }
}
