using System.CommandLine;
using KelEngine.Platform;
using Wildkin.Desktop.Cli;

namespace Wildkin.Window.Tests;

/// <summary>Opens the game's window on the probe scene, and prints the log.</summary>
internal sealed class ProbeCommand() : WindowCommand("Shows the probe scene.")
{
    protected override void Start(Engine engine, ParseResult parsed)
    {
        Log.MessageLogged += (message, stackTrace, type) =>
            (type is LogType.Log ? Console.Out : Console.Error).WriteLine(message + stackTrace);
        engine.Application.RunInBackground = true;
        ProbeScene.Build(engine.Scenes.Active);
    }
}
