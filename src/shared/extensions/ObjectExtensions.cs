/*
 * Formats a value for reading by recursion: ToStringDetailed picks a formatter by runtime type,
 * and the formatters call it again for each element, so nested collections open up too. A map from
 * 1 to the array 2, 3 gives { 1: { 2, 3 } }.
 */
using System.Collections;
using System.Globalization;

namespace Wildkin.Common.Extensions;

/// <summary>One-line debug texts that look inside arrays, lists and maps.</summary>
public static class ObjectExtensions
{
    /// <summary>
    /// Arrays are also IList, so their case comes first. Casting to object boxes the elements,
    /// which lets one generic formatter serve each element type. A string is none of these
    /// collections and is converted whole.
    /// </summary>
    public static string ToStringDetailed(this object? obj) => obj switch
    {
        null => "null",
        IDictionary map => DictionaryToString(map.Keys.Cast<object>().ToDictionary(key => key, key => map[key])),
        Array array => ArrayToString(array.Cast<object?>().ToArray()),
        IList list => ListToString(list.Cast<object?>().ToList()),
        _ => Convert.ToString(obj, CultureInfo.InvariantCulture) ?? "",
    };

    public static string ArrayToString<T>(T[] array) => ListToString(array);

    public static string ListToString<T>(IList<T> list) => InBraces([.. list.Select(element => ToStringDetailed(element))]);

    public static string DictionaryToString<TKey, TValue>(IDictionary<TKey, TValue> dictionary) =>
        InBraces([.. dictionary.Select(entry => $"{ToStringDetailed(entry.Key)}: {ToStringDetailed(entry.Value)}")]);

    /// <summary>
    /// Doubled braces in an interpolated string print one brace; an empty collection gets no inner
    /// spaces.
    /// </summary>
    private static string InBraces(string[] items) => items.Length == 0 ? "{}" : $"{{ {string.Join(", ", items)} }}";
}
