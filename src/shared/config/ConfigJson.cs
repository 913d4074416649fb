using System.Text.Json;
using System.Text.Json.Serialization;

namespace Wildkin.Common.Config;

/// <summary>The configuration's JSON: keys are field names; enums are written by name, read by name or number.</summary>
public static class ConfigJson
{
    public static JsonSerializerOptions Options { get; } = new()
    {
        IncludeFields = true,
        WriteIndented = true,
        NewLine = "\n",
        Converters = { new JsonStringEnumConverter() },
    };

    public static T Parse<T>(string content) =>
        JsonSerializer.Deserialize<T>(content, Options) ?? throw new JsonException($"Expected {typeof(T).Name}, found null");
}
