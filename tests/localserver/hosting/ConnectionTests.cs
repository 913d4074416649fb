/*
 * Exercises the game's WebSocket port from greeting to shutdown, along with the errors that stop a
 * server from starting. ConnectAsync gives a bare connection, whereas JoinAsync also enters the
 * game, so tests of admission use the first and tests of play the second. Most outcomes are read
 * from the close code the client receives. Two clocks are moved by hand: Clock for the game and
 * NetworkClock for connection timeouts.
 */
using System.Net.WebSockets;
using KWebSockets.Serialization;
using Wildkin.Common.Protocol;
using Wildkin.Common.Records;
using Wildkin.LocalServer.Accounts;
using Wildkin.Testing;

namespace Wildkin.LocalServer.Tests;

public sealed class ConnectionTests
{
    [Fact]
    public async Task TheServerGreetsAndAnswersPingsAndTimeFetches()
    {
        await using var server = await TestServer.StartAsync();
        using var client = await ProtocolClient.ConnectAsync(server.Host.GamePort);
        server.Clock.Advance(TimeSpan.FromMilliseconds(1000));
        // One frame carries two messages, each after its length with the low byte first: 2, 0
        // before [2, 0] and 5, 0 before [3, 0, 0, 0, 42].
        await client.SendFrameAsync([4, 2, 0, 2, 0, 5, 0, 3, 0, 0, 0, 42]);

        Assert.Equal("GpBinaryV16", client.Socket.SubProtocol);
        Assert.Equal([0, 254], await client.ReceiveFrameAsync());
        // The last four bytes are the server's time, low byte first: 0x03E8 is 1000, the
        // milliseconds advanced above. The ping after it comes back unchanged.
        Assert.Equal([2, 0, 0, 6, 0xE8, 3, 0, 0], await client.ReceiveFrameAsync());
        Assert.Equal([3, 0, 0, 0, 42], await client.ReceiveFrameAsync());
    }

    [Fact]
    public async Task OnlyAGameTokenLetsAClientIn()
    {
        await using var server = await TestServer.StartAsync();
        // A genuine token of the wrong kind has to fail like an empty or missing one.
        var accessToken = server.Host.Accounts.IssueToken(server.Host.Accounts.CreateGuest(), TokenKind.access);
        foreach (var token in new[] { accessToken, "", null })
        {
            using var client = await ProtocolClient.ConnectAsync(server.Host.GamePort);
            await client.ExpectAsync(OperationCodes.clientConnected);
            await client.SendAsync(OperationCodes.activeConnection, new() { [1] = "Moo", [5] = token, [3] = true });

            // A null frame means the server has closed the connection, and only then is
            // CloseStatus worth reading.
            Assert.Null(await client.ReceiveFrameAsync());
            Assert.Equal(WebSocketCloseStatus.PolicyViolation, client.Socket.CloseStatus);
        }

        // A request sent before being let in is treated as a malformed message, hence 1007 rather
        // than the policy code.
        using var hasty = await ProtocolClient.ConnectAsync(server.Host.GamePort);
        await hasty.SendGlobalAsync(OperationCodes.getSkins);
        Assert.Equal(1007, await hasty.WaitForCloseAsync());
    }

    [Fact]
    public async Task SilenceClosesAConnectionAndPingsKeepOneOpen()
    {
        await using var server = await TestServer.StartAsync();
        using var silent = await server.JoinAsync("Silent");
        using var pinging = await server.JoinAsync("Pinging");
        // Silent goes 16 seconds without a word, Pinging never more than 8, so the timeout must
        // lie between the two. Syncing before each advance is what restarts Pinging's count.
        for (var i = 0; i < 2; i++)
        {
            await pinging.SyncAsync();
            server.NetworkClock.Advance(TimeSpan.FromSeconds(8));
        }

        Assert.Equal(4002, await silent.WaitForCloseAsync());
        await pinging.SyncAsync();
    }

    [Fact]
    public async Task GarbageAndFloodsCloseOnlyTheirOwnConnection()
    {
        // Each message in the flood is valid; it is their number, 3000 in one frame, that earns
        // 1008 instead of 1007.
        var flood = MessageSerializer.Aggregate([.. Enumerable.Repeat<byte[]>([2, 0], 3000)]);
        (byte[] Frame, int CloseCode)[] offences =
        [
            ([], 1007), ([4], 1007), ([9, 9, 9], 1007), ([3, 0], 1007), ([1, 0], 1007),
            ([0, 0, 1, .. Enumerable.Repeat<byte>(13, 10_000)], 1007),
            ([0, (byte)OperationCodes.gameOver], 1007),
            ([0, (byte)OperationCodes.input, 3, 2, 1], 1007),
            ([0, (byte)OperationCodes.unlockSkin, 3, 2, 1], 1007),
            (new byte[100_000], 1009),
            (flood, 1008),
        ];
        await using var server = await TestServer.StartAsync();
        using var bystander = await server.JoinAsync("Bystander");

        foreach (var (frame, closeCode) in offences)
        {
            // A fresh client joins for every offence, so each frame comes from a player already
            // let in and each close has a single cause.
            using var offender = await server.JoinAsync("Offender");
            await offender.SendFrameAsync(frame);
            Assert.Equal(closeCode, await offender.WaitForCloseAsync());
        }

        // The bystander receiving a count of one player proves both that it is still connected and
        // that the offenders have been removed.
        await WaitUntilAloneAsync(server, bystander);
    }

    [Fact]
    public async Task AClientThatStopsReadingIsDropped()
    {
        await using var server = await TestServer.StartAsync();
        using var deaf = await server.JoinAsync("Deaf");
        // The sync makes sure the join has been handled before the arena is filled. After it, the
        // test stops reading until the end.
        await deaf.SyncAsync();
        server.Host.Arena.Stage().Crowd(animals: 150, critters: 0, fruit: 0, scenery: 0);

        // Some 20 MB: more than the server and the system's socket buffers will hold between them.
        for (var second = 0; second < 150; second++)
            server.Clock.Advance(TimeSpan.FromSeconds(1));

        // The tuple is evaluated from left to right, so the description is read after the close
        // has arrived.
        Assert.Equal((1008, "Not reading"), (await deaf.WaitForCloseAsync(), deaf.Socket.CloseStatusDescription));
    }

    [Theory]
    [InlineData(" \n ", "Wildkin")]
    [InlineData(" Moo\r\n\0 ", "Moo")]
    [InlineData("nineteen characters🦊🦊", "nineteen characters🦊")]
    public async Task NicknamesAreTidied(string typed, string shown)
    {
        await using var server = await TestServer.StartAsync();
        using var client = await server.JoinAsync(typed);
        var spawn = await server.PlayUntilAsync(
            client, message => message.Parameters.GetValueOrDefault((byte)2) is AnimalInstantiateData, "animal");

        Assert.Equal(shown, spawn.Get<AnimalInstantiateData>(2).nickname);
    }

    [Fact]
    public async Task StoppingSaysGoodbyeAndPaysThoseStillPlaying()
    {
        using var folder = new TemporaryFolder();
        await using (var server = await TestServer.StartAsync(new() { Bots = 0, DataFolder = folder.Path }))
        {
            using var client = await server.JoinAsync("Moo");
            await client.SyncAsync();
            server.Host.Arena.Stage().Feed(400);

            // Not awaited at once, so that the client can read its goodbye, code 1001, while the
            // server is shutting down.
            var stopping = server.Host.DisposeAsync();
            Assert.Equal(1001, await client.WaitForCloseAsync());
            await stopping;
        }

        // The store is reopened from disk after the server has let go of it, which proves the
        // unfinished run was saved. Its 500 is the 400 fed on top of the 100 already there.
        using var accounts = new AccountStore(folder.Path, TimeProvider.System, seed: 0);
        Assert.Equal([new Score("Moo", 500)], accounts.Scores.GetAllTime(5));
    }

    [Fact]
    public async Task ATakenPortOrDamagedAccountsGetOnePlainLine()
    {
        using var folder = new TemporaryFolder();
        await File.WriteAllTextAsync(Path.Combine(folder.Path, AccountStore.FILE_NAME), "This is no database.");
        await using var first = await TestServer.StartAsync();

        var taken = await Assert.ThrowsAsync<ServerStartException>(
            () => TestServer.StartAsync(new() { GamePort = first.Host.GamePort }));
        var damaged = await Assert.ThrowsAsync<ServerStartException>(
            () => TestServer.StartAsync(new() { DataFolder = folder.Path }));

        Assert.Equal($"Port {first.Host.GamePort} is already in use.", taken.Message);
        Assert.StartsWith($"Cannot keep accounts in {folder.Path}", damaged.Message);

        // With the folder optional, the same damage no longer stops the start: accounts still work
        // and the message is kept in DataFolderProblem.
        await using var lenient = await TestServer.StartAsync(new() { DataFolder = folder.Path, IsDataFolderOptional = true });
        await lenient.Backend().RegisterAsync();
        Assert.Equal(damaged.Message, lenient.Host.DataFolderProblem);
    }

    [Fact]
    public async Task ABrokenConfigurationFileIsNamed()
    {
        using var folder = new TemporaryFolder();
        await File.WriteAllTextAsync(Path.Join(folder.Path, "abilities.json"), "{ oops");

        var error = await Assert.ThrowsAsync<ServerStartException>(
            () => TestServer.StartAsync(new() { ConfigFolder = folder.Path }));

        // The message must open with the file's full path, so that whoever edits the configuration
        // knows where to look.
        Assert.StartsWith(Path.Join(folder.Path, "abilities.json") + ": ", error.Message);
    }

    private static Task WaitUntilAloneAsync(TestServer server, ProtocolClient client) => server.PlayUntilAsync(
        client,
        message => message.Is(OperationCodes.playerStatus) && message.Get<PlayerStatus>().playersAmount == 1,
        "status of the only player");
}
