using System.Text.Json;

namespace KelEngine.Platform.Sdks;

/// <summary>Stands in for an analytics service: each event becomes a line of JSON in a local file.</summary>
public sealed class AnalyticsSdk(TimeProvider clock, string path)
{
    private bool _isInitialized;

    public void Initialize() => _isInitialized = true;

    public void SendDesignEvent(string name, float value)
    {
        if (_isInitialized)
            Record(name, value);
    }

    internal void Record(string name, float value)
    {
        try
        {
            File.AppendAllLines(path, [JsonSerializer.Serialize(new { time = clock.GetUtcNow(), name, value })]);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Cannot record the event {name}: {error.Message}");
        }
    }
}
