using System.Text.RegularExpressions;

namespace KelEngine.Extensions;

/// <summary>Cleans text that players type.</summary>
public static partial class StringExtension
{
    /// <summary>The text without its rich-text tags.</summary>
    public static string RemoveAllTags(this string str) => Tag().Replace(str, "");

    [GeneratedRegex("</?[^>]*>")]
    private static partial Regex Tag();
}
