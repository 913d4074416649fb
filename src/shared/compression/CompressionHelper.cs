/*
 * Scales a float's place in its range to an integer of the given width, and back. Both directions
 * must be given the same width and range.
 */
using System.Runtime.CompilerServices;

namespace Wildkin.Common.Compression;

/// <summary>Maps floats onto integers of a few bits. Every change of precision here is part of the protocol.</summary>
public static class CompressionHelper
{
    public static uint QuantizeFloat(int bits, float value, float min, float max)
    {
        // Equal bounds would make the division below 0 by 0; such a range reads back as about its
        // minimum.
        if (float.IsNaN(value) || AreApproximatelyEqual(min, max))
            return 0;

        double fraction = (Math.Clamp(value, min, max) - min) / (max - min);
        return (uint)Math.Round(Math.Clamp(fraction, 0, 1) * LargestValue(bits), MidpointRounding.ToEven);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float DequantizeFloat(int bits, uint quantizedValue, float min, float max)
    {
        var fraction = quantizedValue / LargestValue(bits);
        return (float)((fraction < 1 ? fraction : 1) * (max - min) + min);
    }

    public static int GetSizeInBytesToFit(int bits) => (bits + 7) >> 3;

    /// <summary>
    /// The long shift lets a width of 32 work, where an int shift would give 1 - 1 = 0. Eight bits
    /// give 255.
    /// </summary>
    private static double LargestValue(int bits) => (1L << bits) - 1;

    private static bool AreApproximatelyEqual(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), 8 * float.Epsilon);
}
