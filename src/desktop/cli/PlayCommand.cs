using System.CommandLine;
using KelEngine.Platform;
using KelEngine.Platform.Web;
using Wildkin.Content.Scenes;
using Wildkin.LocalServer;

namespace Wildkin.Desktop.Cli;

/// <summary>What <c>wildkin</c> does without a sub-command: it plays the game.</summary>
internal class PlayCommand : WindowCommand
{
    private readonly LaunchOptions _launch = new();

    public PlayCommand() : base("Wildkin: eat, grow and climb the leaderboard.") => _launch.AddTo(this);

    /// <summary>Null when the command line names a backend.</summary>
    protected BuiltInServer? Server { get; private set; }

    protected override EngineOptions Configure(EngineOptions options, ParseResult parsed) =>
        options with { PreferencesFile = _launch.PreferencesFile(parsed) ?? options.PreferencesFile };

    protected override IDisposable? Prepare(EngineOptions options, ParseResult parsed) => _launch.Read(parsed).BackendUrl is ""
        ? Server = new BuiltInServer(new ServerOptions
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
        var host = Server?.WaitUntilListening();
        if (host is not null)
        {
            settings = settings with
            {
                BackendUrl = host.BackendUrl,
                Balancers = [ServerHost.Address],
                BalancerPort = host.BalancerPort,
            };

            // The first request loads much code at both ends. This one does it behind the loading screen, ahead of the menu's.
            engine.Web.Send(WebRequest.Get($"{host.BackendUrl}/api/version"));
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
