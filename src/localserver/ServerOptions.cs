namespace Wildkin.LocalServer;

/// <summary>How to run a <see cref="ServerHost"/>. A port of 0 is any free one.</summary>
public sealed record ServerOptions
{
    /// <summary>Where the accounts are kept; without a folder they last as long as the server.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Whether to carry on in memory, rather than fail, when the accounts in the folder cannot be opened.</summary>
    public bool IsDataFolderOptional { get; init; }

    /// <summary>Where the rules that are shared with the client are read from.</summary>
    public string ConfigFolder { get; init; } = ShippedConfigFolder;

    public int BackendPort { get; init; }
    public int GamePort { get; init; }
    public int BalancerPort { get; init; }

    /// <summary>By default, as many as the world layout asks for.</summary>
    public int? Bots { get; init; }
    public int Seed { get; init; }
    public bool DebugColliders { get; init; }

    /// <summary>Without one, nobody can log in by password.</summary>
    public string? AdminPassword { get; init; }

    /// <summary>The game's time. Advancing a manual clock runs the ticks that fall due.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>The time of socket time-outs: bytes travel in real time, however fast the game's clock is driven.</summary>
    public TimeProvider NetworkClock { get; init; } = TimeProvider.System;

    /// <summary>Takes one line for each thing that went wrong, on any thread.</summary>
    public Action<string> Log { get; init; } = _ => { };

    internal static string ShippedConfigFolder => Path.Join(AppContext.BaseDirectory, "assets", "config");
}
