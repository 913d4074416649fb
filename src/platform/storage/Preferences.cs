/*
 * Holds the values in a dictionary that the first access loads, the setters edit and Flush writes
 * back whole. _hasChanges tells Flush whether there is anything to write. A file that cannot be
 * read is moved aside and the values start empty; if even the move fails, _mustKeepFile turns
 * Flush off so that the file is not overwritten. Nothing here locks, so calls must not overlap.
 */
using System.Buffers;
using System.Text.Json;

namespace KelEngine.Platform.Storage;

/// <summary>
/// Integers and strings by key, kept in one JSON file. The file is read at first use, and changes stay in memory until
/// <see cref="Flush"/>, which the engine also calls when it stops. A value of the other kind reads as absent.
/// </summary>
public sealed class Preferences(string path)
{
    /// <summary>
    /// Null until first use. Each value is a boxed int or a string, and Serialize relies on that.
    /// </summary>
    private Dictionary<string, object>? _values;
    private bool _hasChanges;
    private bool _mustKeepFile;

    private Dictionary<string, object> Values => _values ??= Load();

    public int GetInt(string key, int fallback = 0) => Values.GetValueOrDefault(key) is int value ? value : fallback;

    public string GetString(string key, string fallback = "") => Values.GetValueOrDefault(key) as string ?? fallback;

    public void SetInt(string key, int value) => Set(key, value);

    public void SetString(string key, string value) => Set(key, value);

    /// <summary>
    /// The |= operator evaluates its right side even when the flag is already set; with a
    /// short-circuiting || the key would stay.
    /// </summary>
    public void DeleteKey(string key) => _hasChanges |= Values.Remove(key);

    /// <summary>A failure is logged, and the changes are kept for the next try.</summary>
    public void Flush()
    {
        if (!_hasChanges || _mustKeepFile)
            return;

        try
        {
            AtomicFile.Write(path, Serialize());
            // Reached only when the write succeeded, so after a failure the next Flush tries
            // again.
            _hasChanges = false;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Cannot save the preferences: {error.Message}");
        }
    }

    /// <summary>
    /// One bad entry refuses the whole file: 1.5 or true makes GetInt32 throw, which Load catches.
    /// Of duplicate keys the last one wins.
    /// </summary>
    private static Dictionary<string, object> Parse(byte[] content)
    {
        using var document = JsonDocument.Parse(content);
        var values = new Dictionary<string, object>();
        foreach (var (key, value) in document.RootElement.EnumerateObject().Select(entry => (entry.Name, entry.Value)))
            values[key] = value.ValueKind == JsonValueKind.String ? value.GetString()! : value.GetInt32();
        return values;
    }

    private void Set(string key, object value)
    {
        // Compared before the value is replaced. An int never equals a string, so a change of kind
        // counts as a change, while setting the same value again causes no write.
        _hasChanges |= !value.Equals(Values.GetValueOrDefault(key));
        Values[key] = value;
    }

    private Dictionary<string, object> Load()
    {
        try
        {
            return File.Exists(path) ? Parse(File.ReadAllBytes(path)) : [];
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or FormatException
            or IOException or UnauthorizedAccessException)
        {
            SetAside(error.Message);
            return [];
        }
    }

    private void SetAside(string fault)
    {
        // Takes the first free name, .damaged, then .damaged2, .damaged3 and so on, so files set
        // aside earlier are kept.
        var target = path + ".damaged";
        for (var number = 2; File.Exists(target); number++)
            target = $"{path}.damaged{number}";

        try
        {
            File.Move(path, target);
            Log.Warning($"The preferences cannot be read and were set aside as {Path.GetFileName(target)}: {fault}");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            _mustKeepFile = true;
            Log.Warning($"The preferences can neither be read nor set aside, so this run saves none: {fault}");
        }
    }

    private ReadOnlySpan<byte> Serialize()
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in Values)
            {
                if (value is int number)
                    writer.WriteNumber(key, number);
                else
                    writer.WriteString(key, (string)value);
            }

            writer.WriteEndObject();
        }

        // Read only after the writer is disposed, because disposing flushes its last bytes into
        // the buffer.
        return buffer.WrittenSpan;
    }
}
