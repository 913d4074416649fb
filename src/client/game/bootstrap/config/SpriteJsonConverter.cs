/*
 * Turns a sprite into its name in JSON and back, so the sprite must be known to Sprite.Find under
 * that name when it is read.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Wildkin.Config;

/// <summary>Reads a sprite written as the name of its art file.</summary>
internal sealed class SpriteJsonConverter : JsonConverter<Sprite>
{
    public override Sprite Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        // A JSON null does not reach this line, as the serializer handles it for reference types.
        var name = reader.GetString()!;
        return Sprite.Find(name) ?? throw new JsonException($"There is no sprite \"{name}\"");
    }

    public override void Write(Utf8JsonWriter writer, Sprite value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value.Name);
}
