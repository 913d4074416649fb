/*
 * Turns the attributes of an SVG element into numbers, colours, enum values and a matrix. The
 * typed readers fetch the raw string through Text and read numbers through Parse, so a caller can
 * supply its own default or inherited value with ?? when the result is null. Transform differs:
 * without the attribute it gives the identity.
 */
using System.Globalization;
using System.Xml.Linq;
using SkiaSharp;

namespace KelEngine.Platform.Rendering;

/// <summary>Reads attribute values: null for one that is absent, a <see cref="FormatException"/> for a faulty one.</summary>
internal static class SvgAttributes
{
    public static string? Text(this XElement element, string name) => element.Attribute(name)?.Value;

    public static float? Number(this XElement element, string name) => element.Text(name) is { } text ? Parse(text) : null;

    public static float[]? Numbers(this XElement element, string name) => element.Text(name) is { } text ? ParseAll(text) : null;

    /// <summary>
    /// "none" gives a transparent colour rather than null, so that it overrides an inherited
    /// colour. The length test keeps out the forms with alpha, which SKColor.TryParse would accept.
    /// </summary>
    public static SKColor? Color(this XElement element, string name) => element.Text(name) switch
    {
        null => null,
        "none" => SKColor.Empty,
        { Length: 4 or 7 } and ['#', ..] and var text when SKColor.TryParse(text, out var color) => color,
        var text => throw new FormatException($"The colour {text} is not #rgb, #rrggbb or none."),
    };

    public static T? Keyword<T>(this XElement element, string name) where T : struct, Enum => element.Text(name) switch
    {
        null => null,
        var text when Enum.TryParse(text, ignoreCase: true, out T keyword) => keyword,
        var text => throw new FormatException($"{name} cannot be {text}."),
    };

    /// <summary>
    /// Splitting at the closing bracket leaves steps such as "translate(2 3" and "scale(2".
    /// PreConcat makes the rightmost step act first: with these two, the point (1, 1) is scaled to
    /// (2, 2) and then moved to (4, 5).
    /// </summary>
    public static SKMatrix Transform(this XElement element)
    {
        var whole = SKMatrix.Identity;
        var steps = element.Text("transform")?.Split(')', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        foreach (var step in steps ?? [])
        {
            var parts = step.Split('(');
            whole = whole.PreConcat((parts[0], ParseAll(parts[^1])) switch
            {
                ("translate", [var x]) => SKMatrix.CreateTranslation(x, 0),
                ("translate", [var x, var y]) => SKMatrix.CreateTranslation(x, y),
                ("scale", [var both]) => SKMatrix.CreateScale(both, both),
                ("scale", [var x, var y]) => SKMatrix.CreateScale(x, y),
                ("rotate", [var degrees]) => SKMatrix.CreateRotationDegrees(degrees),
                ("rotate", [var degrees, var x, var y]) => SKMatrix.CreateRotationDegrees(degrees, x, y),
                _ => throw new FormatException($"The transform {step}) is not supported."),
            });
        }

        return whole;
    }

    /// <summary>
    /// Spaces and commas separate alike, and runs of them count once: "1, 2" gives 1 and 2.
    /// </summary>
    private static float[] ParseAll(string text) =>
        Array.ConvertAll(text.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries), Parse);

    /// <summary>
    /// The invariant culture keeps "0.5" readable where the system's decimal mark is a comma.
    /// </summary>
    private static float Parse(string text) => float.Parse(text, CultureInfo.InvariantCulture);
}
