/*
 * Turns colour strings in JSON assets into Color values and refuses any other text with a
 * JsonException.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Wildkin.Config;

/// <summary>Reads a colour written as "#RRGGBB" or "#RRGGBBAA".</summary>
internal sealed class ColorJsonConverter : JsonConverter<Color>
{
    public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var text = reader.GetString();
        // Six digits get FF as alpha: "#4CC463" becomes 4CC463FF, colour 4CC463 with alpha 255 /
        // 255 = 1, while an added 80 gives 128 / 255, about 0.5.
        if (text is not ['#', .. { Length: 6 or 8 } digits]
            || !uint.TryParse(digits.PadRight(8, 'F'), NumberStyles.AllowHexSpecifier, null, out var rgba))
        {
            throw new JsonException($"\"{text}\" is not a colour such as \"#4CC463\"");
        }

        return Color.Hex((int)(rgba >> 8), alpha: (rgba & 0xFF) / 255f);
    }

    public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options) =>
        throw new NotSupportedException("Assets are only read");
}
