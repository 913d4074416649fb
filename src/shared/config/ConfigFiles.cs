using System.Text.Json;

namespace Wildkin.Common.Config;

/// <summary>Reads a folder of JSON files, so that a fault is reported with the file that has it.</summary>
public static class ConfigFiles
{
    /// <summary>Gives the parser the texts by name ("player"), and blames a failure on the last one it asked for.</summary>
    /// <exception cref="InvalidDataException">A file is missing or broken; the message names it and the fault.</exception>
    public static T Read<T>(string folder, Func<Func<string, string>, T> parse)
    {
        var file = folder;
        try
        {
            return parse(name => File.ReadAllText(file = Path.Join(folder, Path.ChangeExtension(name, "json"))));
        }
        catch (Exception error) when (error is JsonException or ArgumentException or IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"{file}: {error.Message}", error);
        }
    }
}
