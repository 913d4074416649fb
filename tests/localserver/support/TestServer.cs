using System.Collections.Concurrent;
using Microsoft.Extensions.Time.Testing;
using Wildkin.Common.Protocol;
using Wildkin.LocalServer.Accounts;

namespace Wildkin.LocalServer.Tests;

/// <summary>A real server on free ports, with clocks that only a test moves. Anything it logs fails the test.</summary>
internal sealed class TestServer : IAsyncDisposable
{
    private static readonly TimeSpan Step = TimeSpan.FromMilliseconds(100);

    private readonly ConcurrentQueue<string> _log = [];

    public FakeTimeProvider Clock { get; } = new();
    public FakeTimeProvider NetworkClock { get; } = new();
    public ServerHost Host { get; private set; } = null!;

    public static async Task<TestServer> StartAsync(ServerOptions? options = null)
    {
        var server = new TestServer();
        options ??= new ServerOptions { Bots = 0 };
        server.Host = await ServerHost.StartAsync(
            options with { Clock = server.Clock, NetworkClock = server.NetworkClock, Log = server._log.Enqueue });
        return server;
    }

    public BackendClient Backend(string? accessToken = null) => new(Host.BackendUrl) { AccessToken = accessToken };

    /// <summary>Lets a client in with a new account, or with the one given.</summary>
    public async Task<ProtocolClient> JoinAsync(string nickname, bool spawn = true, Account? account = null)
    {
        var client = await ProtocolClient.ConnectAsync(Host.GamePort);
        var token = Host.Accounts.IssueToken(account ?? Host.Accounts.CreateGuest(), TokenKind.game);
        await client.AuthenticateAsync(nickname, token, spawn);
        return client;
    }

    /// <summary>Runs the game until the client is sent a matching message, and drops the messages before it.</summary>
    public async Task<ServerMessage> PlayUntilAsync(ProtocolClient client, Func<ServerMessage, bool> matches, string what)
    {
        for (var played = TimeSpan.Zero; played < TimeSpan.FromMinutes(1); played += Step)
        {
            await client.SyncAsync();
            while (client.Inbox.TryDequeue(out var message))
            {
                if (matches(message))
                    return message;
            }

            Clock.Advance(Step);
        }

        throw new TimeoutException($"A minute of play brought no {what}");
    }

    public Task<ServerMessage> PlayUntilAsync(ProtocolClient client, OperationCodes code) =>
        PlayUntilAsync(client, message => message.Is(code), code.ToString());

    public async ValueTask DisposeAsync()
    {
        await Host.DisposeAsync();
        Assert.Empty(_log);
    }
}
