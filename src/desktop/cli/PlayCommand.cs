using System.CommandLine;
using KelEngine.Platform;
using Wildkin.Content.Scenes;

namespace Wildkin.Desktop.Cli;

/// <summary>What <c>wildkin</c> does without a sub-command: it plays the game.</summary>
internal sealed class PlayCommand : WindowCommand
{
    private readonly LaunchOptions _launch = new();

    public PlayCommand() : base("Wildkin: eat, grow and climb the leaderboard.") => _launch.AddTo(this);

    protected override EngineOptions Configure(EngineOptions options, ParseResult parsed) =>
        options with { PreferencesFile = _launch.PreferencesFile(parsed) ?? options.PreferencesFile };

    protected override IDisposable? Start(Engine engine, ParseResult parsed)
    {
        try
        {
            WildkinGame.Start(engine, _launch.Read(parsed));
            return null;
        }
        catch (InvalidDataException error)
        {
            throw new LaunchException(error.Message, error);
        }
    }
}
