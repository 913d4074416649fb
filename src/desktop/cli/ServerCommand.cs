/*
 * Runs the local server in the foreground until a stop signal arrives. The constructor registers
 * the options and hands Run to the command line library, which calls it only when parsing found no
 * error. Run starts a BuiltInServer, waits until it listens, prints the command that joins it,
 * then blocks until the StopSignal's token is cancelled.
 */
using System.CommandLine;
using System.Globalization;
using Wildkin.Content.Scenes;
using Wildkin.LocalServer;

namespace Wildkin.Desktop.Cli;

/// <summary><c>wildkin server</c>: the local server by itself, so that several windows can share one arena.</summary>
internal sealed class ServerCommand : Command
{
    private const int DEFAULT_BACKEND_PORT = 9080;
    private const int MAX_BOTS = 200;

    private readonly DataFolderOption _dataFolder = new() { Description = "Where the accounts are kept" };
    private readonly Option<int?> _backendPort = Port("--backend-port", "backend", DEFAULT_BACKEND_PORT);
    private readonly Option<int?> _gamePort = Port("--game-port", "game server", LaunchSettings.DEFAULT_SERVER_PORT);
    private readonly Option<int?> _balancerPort = Port("--balancer-port", "load balancer", LaunchSettings.DEFAULT_BALANCER_PORT);
    private readonly Option<int?> _bots = Number("--bots", "How many bots play; by default, as the world layout says", MAX_BOTS);
    private readonly Option<int?> _seed = Number("--seed", "The same seed grows the same world", int.MaxValue);
    private readonly Option<bool> _debugColliders = new("--debug-colliders")
    {
        Description = "Send players the colliders around them, which Debug builds draw",
    };

    public ServerCommand() : base("server", "Run the local server without a window, for this machine only")
    {
        foreach (var option in (Option[])[_dataFolder, _backendPort, _gamePort, _balancerPort, _bots, _seed, _debugColliders])
            Options.Add(option);

        SetAction(Run);
    }

    /// <summary>
    /// Wraps Number with a default, so a port left out gets the usual number, while a typed 0
    /// passes through as 0.
    /// </summary>
    private static Option<int?> Port(string name, string service, int usual)
    {
        var option = Number(name, $"The port of the {service}; 0 takes any free one", ushort.MaxValue);
        option.DefaultValueFactory = _ => usual;
        return option;
    }

    private static Option<int?> Number(string name, string description, int largest) => new(name)
    {
        Description = description,
        HelpName = "N",
        CustomParser = argument =>
        {
            var text = argument.Tokens[0].Value;
            // Signs, spaces and separators fail, as does a number too long for an int. With a
            // largest of 200, 200 passes and 201 is an error.
            if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var number) && number <= largest)
                return number;

            argument.AddError($"{name} takes a number from 0 to {largest}.");
            // The value is not used, since the error keeps Run from being called.
            return null;
        },
    };

    private void Run(ParseResult parsed)
    {
        // Declared before the server, so it is disposed after it and still handles signals during
        // the shutdown. A signal that comes while the server starts is kept in the token, and the
        // wait below then returns at once.
        using var stop = new StopSignal();
        using var server = new BuiltInServer(new ServerOptions
        {
            DataFolder = _dataFolder.Open(parsed),
            BackendPort = parsed.GetValue(_backendPort) ?? 0,
            GamePort = parsed.GetValue(_gamePort) ?? 0,
            BalancerPort = parsed.GetValue(_balancerPort) ?? 0,
            Bots = parsed.GetValue(_bots),
            Seed = parsed.GetValue(_seed) ?? Random.Shared.Next(),
            DebugColliders = parsed.GetValue(_debugColliders),
            Log = Console.Error.WriteLine,
        });

        // The ports to print come from the host, not the options, because a port given as 0 is
        // only known once the server listens.
        var host = server.WaitUntilListening();
        Console.WriteLine("The server is running; Ctrl+C stops it. Join it with:");
        Console.WriteLine(
            $"wildkin --backend {host.BackendUrl} --balancer {ServerHost.Address} --balancer-port {host.BalancerPort}");
        stop.Token.WaitHandle.WaitOne();
    }
}
