using System.Globalization;

namespace KelEngine.Extensions;

/// <summary>Whole numbers as the screens show them.</summary>
public static class IntExtension
{
    private static readonly NumberFormatInfo SpacedGroups = new() { NumberGroupSeparator = " " };

    /// <summary>1234567 becomes "1 234 567".</summary>
    public static string FormatWithSpaces(this int number) => number.ToString("n0", SpacedGroups);
}
