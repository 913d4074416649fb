using System.Collections;
using System.Globalization;

namespace Wildkin.Common.Extensions;

/// <summary>One-line debug texts that look inside arrays, lists and maps.</summary>
public static class ObjectExtensions
{
    public static string ToStringDetailed(this object? obj) => obj switch
    {
        null => "null",
        IDictionary map => DictionaryToString(map),
        IList list => ListToString(list),
        _ => Convert.ToString(obj, CultureInfo.InvariantCulture) ?? "",
    };

    private static string ListToString(IList list) => InBraces([.. list.Cast<object?>().Select(ToStringDetailed)]);

    private static string DictionaryToString(IDictionary map) =>
        InBraces([.. map.Keys.Cast<object>().Select(key => $"{ToStringDetailed(key)}: {ToStringDetailed(map[key])}")]);

    private static string InBraces(string[] items) => items.Length == 0 ? "{}" : $"{{ {string.Join(", ", items)} }}";
}
