namespace KelEngine.Platform;

/// <summary>What a host decides before the engine starts.</summary>
public sealed record EngineOptions
{
    /// <summary>The folder for everything that outlives the process. It must exist.</summary>
    public required string DataFolder { get; init; }

    public string PreferencesFile { get; init; } = "preferences.json";
    public string AssetFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "assets");
    public string Identifier { get; init; } = "";
    public TimeProvider Clock { get; init; } = TimeProvider.System;
    public int Seed { get; init; }
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
}
