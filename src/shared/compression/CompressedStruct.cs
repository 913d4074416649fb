/*
 * Packs enums, flags, counts, scales and times into a short or an int, and unpacks them again.
 * Each Compress method has a Decompress partner that must read the same byte positions, since
 * nothing in the number tells which layout it has. PackShort, PackInt and PackTimed build the
 * three layouts, and ExtractByte and ExtractShort take them apart. Scales and times are quantised
 * through CompressionHelper, so they come back rounded, while enums and counts must fit in a byte
 * to come back unchanged.
 */
namespace Wildkin.Common.Compression;

/// <summary>Packs several small fields into one integer parameter. Byte 0 is the least significant.</summary>
public static class CompressedStruct
{
    /// <summary>
    /// The top of the 16-bit time scale, used by both PackTimed and ExtractTime. Longer times are
    /// sent as 500, and a change here alters the meaning of the bits on both ends.
    /// </summary>
    private const float MAX_ABILITY_TIME = 500;

    /// <summary>
    /// The type comes first and the scale second here, so the reader cannot use LeadingScale, which
    /// expects the scale in byte 0.
    /// </summary>
    public static int CompressSpitProjectileData(SpitType spitType, bool isPuddle, float normalizedScale) =>
        PackInt((byte)spitType, NormalizedFloatToByte(normalizedScale), BoolToByte(isPuddle));

    public static void DecompressSpitProjectileData(int data, out SpitType spitType, out bool isPuddle, out float normalizedScale)
    {
        spitType = (SpitType)ExtractByte(data, 0);
        normalizedScale = ByteToNormalizedFloat(ExtractByte(data, 1));
        isPuddle = ByteToBool(ExtractByte(data, 2));
    }

    /// <summary>
    /// The scale is in byte 0 and the enum in byte 1, an order that bushes and flowers share.
    /// </summary>
    public static short CompressFootprintProjectileData(FootprintType footprintType, float normalizedScale) =>
        PackShort(NormalizedFloatToByte(normalizedScale), (byte)footprintType);

    public static void DecompressFootprintProjectileData(
        short data, out FootprintType footprintType, out float normalizedScale) =>
        (normalizedScale, footprintType) = (LeadingScale(data), (FootprintType)ExtractByte(data, 1));

    public static int CompressStoneData(StoneType stoneType, StoneColor stoneColor, float normalizedScale) =>
        PackInt(NormalizedFloatToByte(normalizedScale), (byte)stoneType, (byte)stoneColor);

    public static void DecompressStoneData(
        int data, out StoneType stoneType, out StoneColor stoneColor, out float normalizedScale)
    {
        normalizedScale = LeadingScale(data);
        stoneType = (StoneType)ExtractByte(data, 1);
        stoneColor = (StoneColor)ExtractByte(data, 2);
    }

    public static short CompressBushData(BushColor bushColor, float normalizedScale) =>
        PackShort(NormalizedFloatToByte(normalizedScale), (byte)bushColor);

    /// <summary>
    /// Widening the short to an int for LeadingScale extends the sign but leaves byte 0 as it was.
    /// </summary>
    public static void DecompressBushData(short data, out BushColor bushColor, out float normalizedScale) =>
        (normalizedScale, bushColor) = (LeadingScale(data), (BushColor)ExtractByte(data, 1));

    public static short CompressFlowerData(FlowerColor flowerColor, float normalizedScale) =>
        PackShort(NormalizedFloatToByte(normalizedScale), (byte)flowerColor);

    public static void DecompressFlowerData(short data, out FlowerColor flowerColor, out float normalizedScale) =>
        (normalizedScale, flowerColor) = (LeadingScale(data), (FlowerColor)ExtractByte(data, 1));

    public static int CompressTreeData(TreeType treeType, TreeColor treeColor, float normalizedScale) =>
        PackInt(NormalizedFloatToByte(normalizedScale), (byte)treeType, (byte)treeColor);

    public static void DecompressTreeData(int data, out TreeType treeType, out TreeColor treeColor, out float normalizedScale)
    {
        normalizedScale = LeadingScale(data);
        treeType = (TreeType)ExtractByte(data, 1);
        treeColor = (TreeColor)ExtractByte(data, 2);
    }

    public static short CompressAbilityPickData(AbilityID abilityID, AbilityUpgradeID abilityUpgradeID) =>
        PackShort((byte)abilityID, (byte)abilityUpgradeID);

    public static void DecompressAbilityPickData(short data, out AbilityID abilityID, out AbilityUpgradeID abilityUpgradeID) =>
        (abilityID, abilityUpgradeID) = ((AbilityID)ExtractByte(data, 0), (AbilityUpgradeID)ExtractByte(data, 1));

    /// <summary>
    /// The ability is in byte 0 here and the value in byte 1, the reverse of the scale layouts.
    /// </summary>
    public static short CompressAbilityValueChangedData(AbilityID abilityID, float normalizedValue) =>
        PackShort((byte)abilityID, NormalizedFloatToByte(normalizedValue));

    public static void DecompressAbilityValueChangedData(short data, out AbilityID abilityID, out float normalizedValue) =>
        (abilityID, normalizedValue) = ((AbilityID)ExtractByte(data, 0), ByteToNormalizedFloat(ExtractByte(data, 1)));

    /// <summary>
    /// The count saturates instead of wrapping: 300 is sent as 255 and -5 as 0.
    /// </summary>
    public static int CompressAbilityChosenData(AbilityID abilityID, AbilityUpgradeID abilityUpgradeID, int fullChargesAmount) =>
        PackInt((byte)abilityID, (byte)abilityUpgradeID, byte.CreateSaturating(fullChargesAmount));

    public static void DecompressAbilityChosenData(
        int data, out AbilityID abilityID, out AbilityUpgradeID abilityUpgradeID, out int fullChargesAmount)
    {
        abilityID = (AbilityID)ExtractByte(data, 0);
        abilityUpgradeID = (AbilityUpgradeID)ExtractByte(data, 1);
        fullChargesAmount = ExtractByte(data, 2);
    }

    public static int CompressAbilityActiveTimeChangedData(AbilityID abilityID, float activeTime, int chargesLeft) =>
        PackTimed(abilityID, activeTime, byte.CreateSaturating(chargesLeft));

    /// <summary>
    /// The time fills bytes 1 and 2, which is why the charges are read from byte 3.
    /// </summary>
    public static void DecompressAbilityActiveTimeChangedData(
        int data, out AbilityID abilityID, out float activeTime, out int chargesLeft) =>
        (abilityID, activeTime, chargesLeft) = ((AbilityID)ExtractByte(data, 0), ExtractTime(data), ExtractByte(data, 3));

    public static int CompressAbilityCooldownTimeChangedData(AbilityID abilityID, float cooldownTime, bool isInnerCooldown) =>
        PackTimed(abilityID, cooldownTime, BoolToByte(isInnerCooldown));

    public static void DecompressAbilityCooldownTimeChangedData(
        int data, out AbilityID abilityID, out float cooldownTime, out bool isInnerCooldown)
    {
        abilityID = (AbilityID)ExtractByte(data, 0);
        cooldownTime = ExtractTime(data);
        isInnerCooldown = ByteToBool(ExtractByte(data, 3));
    }

    /// <summary>
    /// The cast keeps the lowest 8 bits, which also drops the copies of the sign bit that the shift
    /// brings in when the value is negative.
    /// </summary>
    public static byte ExtractByte(int value, int index) => (byte)(value >> Shift(index, lastIndex: 3));

    public static byte ExtractByte(short value, int index) => (byte)(value >> Shift(index, lastIndex: 1));

    /// <summary>
    /// The index counts bytes, not shorts: index 1 takes bytes 1 and 2, and 2 is the last that
    /// leaves two bytes to read.
    /// </summary>
    public static short ExtractShort(int value, int index) => (short)(value >> Shift(index, lastIndex: 2));

    public static void InjectByte(ref short target, int index, byte value)
    {
        var shift = Shift(index, lastIndex: 1);
        // Clears the chosen byte before setting it, so an old value does not mix with the new one
        // and the other byte is kept.
        target = (short)((target & ~(0xFF << shift)) | (value << shift));
    }

    public static float ByteToNormalizedFloat(byte value) => value / (float)byte.MaxValue;

    public static float ShortToNormalizedFloat(ushort value) => value / (float)ushort.MaxValue;

    public static bool ByteToBool(byte value) => value != 0;

    /// <summary>
    /// A fraction outside 0 to 1 is clamped first, so the result stays in the range: from 2 to 6,
    /// 0.25 gives 3 and 1.5 gives 6.
    /// </summary>
    public static float DenormalizeFloat(float minValue, float maxValue, float normalizedValue) =>
        (maxValue - minValue) * Math.Clamp(normalizedValue, 0, 1) + minValue;

    /// <summary>
    /// The check is needed because C# uses only the low 5 bits of an int's shift count: index 4
    /// would shift by 32, which acts as 0, and quietly return byte 0.
    /// </summary>
    private static int Shift(int index, int lastIndex) =>
        index >= 0 && index <= lastIndex ? index * 8 : throw new ArgumentException();

    private static float LeadingScale(int data) => ByteToNormalizedFloat(ExtractByte(data, 0));

    /// <summary>
    /// The cast to ushort undoes the sign that a short gives to the upper half of the scale. A time
    /// of 250 is stored as 32768, extracted as -32768, cast back to 32768 and read as about
    /// 250.004.
    /// </summary>
    private static float ExtractTime(int data) =>
        DenormalizeFloat(0, MAX_ABILITY_TIME, ShortToNormalizedFloat((ushort)ExtractShort(data, 1)));

    /// <summary>
    /// Steps are 1/255 wide, so 0.5 becomes 128 and is read back as about 0.502. Values outside 0
    /// to 1 are clamped, and NaN becomes 0.
    /// </summary>
    private static byte NormalizedFloatToByte(float value) => (byte)CompressionHelper.QuantizeFloat(8, value, 0, 1);

    private static byte BoolToByte(bool value) => value ? (byte)1 : (byte)0;

    private static short PackShort(byte low, byte high)
    {
        // The result is negative when the high byte is 128 or more: low 0x12 and high 0x80 give
        // 0x8012, which is -32750. Extraction still returns both bytes intact.
        short packed = low;
        InjectByte(ref packed, 1, high);
        return packed;
    }

    /// <summary>
    /// Byte 3 stays zero, so the result is never negative.
    /// </summary>
    private static int PackInt(byte first, byte second, byte third) => first | second << 8 | third << 16;

    /// <summary>
    /// Byte 0 holds the ability, bytes 1 and 2 the time, byte 3 the last value. The time has at
    /// most 16 bits, so it cannot spill into byte 3.
    /// </summary>
    private static int PackTimed(AbilityID abilityID, float time, byte last) =>
        (byte)abilityID | (int)CompressionHelper.QuantizeFloat(16, time, 0, MAX_ABILITY_TIME) << 8 | last << 24;
}
