using System.CommandLine;
using KelEngine.Platform;
using Wildkin.Desktop.Audio;
using Wildkin.Desktop.Window;

namespace Wildkin.Desktop.Cli;

/// <summary>A command that opens the window, starts an engine in it, and returns when either is told to stop.</summary>
public abstract class WindowCommand : RootCommand
{
    private readonly DataFolderOption _dataFolder = new();
    private readonly SizeOption _size = new();

    protected WindowCommand(string description) : base(description)
    {
        Options.Add(_dataFolder);
        Options.Add(_size);
        SetAction(Run);
    }

    protected virtual EngineOptions Configure(EngineOptions options, ParseResult parsed) => options;

    /// <summary>Begins work that can go on while the window opens. What it returns is disposed after the engine.</summary>
    protected virtual IDisposable? Prepare(EngineOptions options, ParseResult parsed) => null;

    /// <summary>Gives the new engine its first scene.</summary>
    protected abstract void Start(Engine engine, ParseResult parsed);

    private void Run(ParseResult parsed)
    {
        var (width, height) = parsed.GetValue(_size);
        var options = new EngineOptions
        {
            DataFolder = _dataFolder.Open(parsed),
            Identifier = "com.example.wildkin",
            Seed = Random.Shared.Next(),
            Width = width,
            Height = height,
        };

        using var stop = new StopSignal();
        using var services = Prepare(options, parsed);
        using var window = GameWindow.Open(width, height);
        using var engine = new Engine(new DesktopHost(), Configure(options, parsed));
        using var quitting = stop.Token.Register(engine.Application.Quit);
        engine.Audio.Device = AudioDevice.Open();
        window.Run(engine, () => Start(engine, parsed));
    }
}
