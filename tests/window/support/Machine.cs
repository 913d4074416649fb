namespace Wildkin.Window.Tests;

/// <summary>How the machine under a <see cref="GameProcess"/> differs from the usual one.</summary>
public sealed record Machine
{
    /// <summary>The folder with the program and its assets.</summary>
    public string Installation { get; init; } = AppContext.BaseDirectory;

    public bool HasAudioDevice { get; init; } = true;

    public string? Locale { get; init; }

    /// <summary>Takes away root's right to write where a file's mode forbids it.</summary>
    public bool EnforcesFileModes { get; init; }
}
