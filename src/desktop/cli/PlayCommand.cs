using System.CommandLine;
using KelEngine.Platform;
using Wildkin.Content.Scenes;
using Wildkin.LocalServer;

namespace Wildkin.Desktop.Cli;

/// <summary>What <c>wildkin</c> does without a sub-command: it plays the game.</summary>
internal sealed class PlayCommand : WindowCommand
{
    private readonly LaunchOptions _launch = new();
    private BuiltInServer? _server;

    public PlayCommand() : base("Wildkin: eat, grow and climb the leaderboard.") => _launch.AddTo(this);

    protected override EngineOptions Configure(EngineOptions options, ParseResult parsed) =>
        options with { PreferencesFile = _launch.PreferencesFile(parsed) ?? options.PreferencesFile };

    protected override IDisposable? Prepare(EngineOptions options, ParseResult parsed) => _launch.Read(parsed).BackendUrl is ""
        ? _server = new BuiltInServer(new ServerOptions
        {
            DataFolder = options.DataFolder,
            IsDataFolderOptional = true,
            Seed = options.Seed,
            Log = Log.Error,
        })
        : null;

    protected override void Start(Engine engine, ParseResult parsed)
    {
        var settings = _launch.Read(parsed);
        var host = _server?.WaitUntilListening();
        if (host is not null)
        {
            settings = settings with
            {
                BackendUrl = host.BackendUrl,
                Balancers = [ServerHost.Address],
                BalancerPort = host.BalancerPort,
            };
        }

        try
        {
            WildkinGame.Start(engine, settings);
        }
        catch (InvalidDataException error)
        {
            throw new LaunchException(error.Message, error);
        }

        // Only now is there a log file to say it in.
        if (host?.DataFolderProblem is { } problem)
            Log.Warning($"Progress will not be kept. {problem}");
    }
}
