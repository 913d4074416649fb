using System.Net;
using Microsoft.AspNetCore.Http;
using Microsoft.Data.Sqlite;
using Wildkin.LocalServer.Accounts;
using Wildkin.LocalServer.Arenas;
using Wildkin.LocalServer.Backend;
using Wildkin.LocalServer.Sockets;

namespace Wildkin.LocalServer;

/// <summary>A backend, a load balancer and a game server with one arena, on three loopback ports.</summary>
public sealed class ServerHost : IAsyncDisposable
{
    private readonly ServerOptions _options;
    private readonly ServerClock _clock;
    private readonly ITimer _ticker;
    private readonly CancellationTokenSource _stopping = new();
    private readonly List<LoopbackListener> _listeners = [];
    private readonly List<SocketSession> _sessions = [];

    private ServerHost(ServerOptions options)
    {
        _options = options;
        Arena = CreateArena(options);
        try
        {
            Accounts = new AccountStore(options.DataFolder, options.Clock, options.Seed);
        }
        catch (ServerStartException exception) when (options.IsDataFolderOptional)
        {
            DataFolderProblem = exception.Message;
            Accounts = new AccountStore(options.DataFolder, options.Clock, options.Seed, isCopy: true);
        }

        _clock = new ServerClock(options.Clock);
        _ticker = options.Clock.CreateTimer(_ => Tick(), null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
    }

    public static string Address { get; } = IPAddress.Loopback.ToString();

    public int BackendPort { get; private set; }
    public int GamePort { get; private set; }
    public int BalancerPort { get; private set; }
    public string BackendUrl => $"http://{Address}:{BackendPort}";

    public AccountStore Accounts { get; }
    public Arena Arena { get; }

    /// <summary>Why the accounts are in memory although a folder was given.</summary>
    public string? DataFolderProblem { get; }

    /// <summary>
    /// Frames sent less frames handled, over the open sockets. Added to the same figure of the clients, it is the number of
    /// frames on their way, for which whoever drives a manual clock should wait.
    /// </summary>
    public int FrameBalance
    {
        get
        {
            lock (_sessions)
                return _sessions.Sum(session => session.FrameBalance);
        }
    }

    /// <exception cref="ServerStartException">A port is taken, or the configuration or accounts are unusable.</exception>
    public static async Task<ServerHost> StartAsync(ServerOptions options)
    {
        var server = new ServerHost(options);
        try
        {
            await server.ListenAsync();
        }
        catch
        {
            await server.DisposeAsync();
            throw;
        }

        server.Tick();
        return server;
    }

    /// <summary>Tells every client that the server is going away, waits briefly for them, and closes the accounts.</summary>
    public async ValueTask DisposeAsync()
    {
        if (_stopping.IsCancellationRequested)
            return;

        await _stopping.CancelAsync();
        await Task.WhenAll(_listeners.Select(listener => listener.StopAsync()));
        await _ticker.DisposeAsync();
        RecordBots();
        Accounts.Dispose();
    }

    private static Arena CreateArena(ServerOptions options)
    {
        try
        {
            var configs = ConfigFiles.Read(options.ConfigFolder, ConfigsManager.LoadAll);
            return new Arena(new ArenaOptions(options.Bots, options.Seed, options.DebugColliders), configs);
        }
        catch (InvalidDataException error)
        {
            throw new ServerStartException(error.Message, error);
        }
    }

    private async Task ListenAsync()
    {
        var backend = new BackendApi(Accounts, _options.AdminPassword, refreshScores: RecordBots);
        BackendPort = await ListenAsync(_options.BackendPort, backend.HandleAsync);
        GamePort = await ListenAsync(_options.GamePort, Serve(() => new GameSession(Arena, Accounts, _clock, _options)));
        BalancerPort = await ListenAsync(
            _options.BalancerPort, Serve(() => new BalancerSession(Address, GamePort, _clock, _options)));
    }

    private async Task<int> ListenAsync(int port, RequestDelegate handler)
    {
        var listener = await LoopbackListener.StartAsync(port, handler, _options.Log);
        _listeners.Add(listener);
        return listener.Port;
    }

    private RequestDelegate Serve(Func<SocketSession> newSession) => SocketSession.Serve(newSession, _sessions, _stopping.Token);

    private void RecordBots()
    {
        try
        {
            Accounts.Scores.RecordBots(Arena.TakeBotRecords());
        }
        catch (SqliteException exception)
        {
            _options.Log($"Cannot save the bots' scores: {exception.Message}");
        }
    }

    // The timer is set anew each time, so that ticks never overlap and a jump of the clock wakes it only once.
    private void Tick()
    {
        try
        {
            Arena.AdvanceTo(_clock.Now);
        }
        catch (Exception exception)
        {
            _options.Log($"A tick of the arena failed: {exception}");
        }

        if (!_stopping.IsCancellationRequested)
            _ticker.Change(TimeSpan.FromMilliseconds(Math.Max(1, Arena.NextTickTime - _clock.Now)), Timeout.InfiniteTimeSpan);
    }
}
