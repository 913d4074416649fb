using System.CommandLine;
using Wildkin.Desktop.Cli;
using Wildkin.Testing;

namespace Wildkin.Window.Tests;

/// <summary>Protects a secret of its own with the data folder's key the moment a go-ahead file appears, and prints both.</summary>
internal sealed class ProtectCommand : Command
{
    private readonly DataFolderOption _dataFolder = new();

    public ProtectCommand() : base("protect")
    {
        Options.Add(_dataFolder);
        SetAction(parsed => Protect(_dataFolder.Open(parsed)));
    }

    public static string GoAheadFile(string folder) => Path.Combine(folder, "go");

    private static void Protect(string folder)
    {
        using var headless = new HeadlessEngine(folder);
        Console.WriteLine("ready");

        // Spinning, so that several of these set off within microseconds of each other.
        SpinWait.SpinUntil(() => File.Exists(GoAheadFile(folder)));
        var secret = Guid.NewGuid().ToString();
        Console.WriteLine($"{secret} {headless.Engine.ProtectedStorage.Protect(secret)}");
    }
}
