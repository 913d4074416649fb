using Microsoft.Extensions.Time.Testing;
using Wildkin.Content.Scenes;
using Wildkin.LocalServer;
using Wildkin.LocalServer.Accounts;

namespace Wildkin.Testing;

/// <summary>The whole game and its own local server on one manual clock, meeting on real sockets.</summary>
public sealed class LocalGame : HeadlessGame
{
    /// <param name="launch">Changes the settings that lead to the server, as the command line would.</param>
    /// <param name="server">By default an arena without bots.</param>
    /// <param name="dataFolder">Pass the same one again to restart both with what they saved.</param>
    public LocalGame(
        Func<LaunchSettings, LaunchSettings>? launch = null,
        ServerOptions? server = null,
        string? dataFolder = null,
        int width = 1280,
        int height = 720)
        : this(Start(server ?? new ServerOptions { Bots = 0 }, dataFolder), launch ?? (same => same), dataFolder, width, height)
    {
    }

    private LocalGame(
        (ServerHost Host, FakeTimeProvider Clock) server,
        Func<LaunchSettings, LaunchSettings> launch,
        string? dataFolder,
        int width,
        int height)
        : base(launch(SettingsFor(server.Host)), dataFolder, width, height, server.Clock) => Server = server.Host;

    public ServerHost Server { get; }

    /// <summary>The server's side of the account that the game holds now.</summary>
    public Account Account => Server.Accounts.FindByToken(Controller.AccessToken, TokenKind.access)
        ?? throw new InvalidOperationException("The game holds no account");

    /// <summary>Every message arrives before the next frame, so a scenario plays out alike on a busy machine.</summary>
    protected override bool IsNetworkPending => base.IsNetworkPending || Engine.Sockets.MessageBalance + Server.FrameBalance != 0;

    public override void Dispose()
    {
        base.Dispose();
        Task.Run(async () => await Server.DisposeAsync()).Wait();
    }

    private static (ServerHost, FakeTimeProvider) Start(ServerOptions options, string? dataFolder)
    {
        var clock = new FakeTimeProvider();
        return (Task.Run(() => ServerHost.StartAsync(options with { Clock = clock, DataFolder = dataFolder })).Result, clock);
    }

    private static LaunchSettings SettingsFor(ServerHost server) =>
        new() { BackendUrl = server.BackendUrl, Balancers = [ServerHost.Address], BalancerPort = server.BalancerPort };
}
