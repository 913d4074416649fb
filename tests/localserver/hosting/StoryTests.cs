/*
 * Two stories drive a running server from outside, as a player's client would, and check what
 * comes back over HTTP and the socket. A connection asks the balancer for an address, trades the
 * access token for a game token and then authenticates on the game socket. Time moves only as
 * PlayUntilAsync or a test advances the clock, so waits for an animal, a level or a game over take
 * little real time. PlayUntilAsync drops the messages it passes over, so the waits have to stand
 * in the order in which the server sends things.
 */
using System.Net.WebSockets;
using System.Text.Json.Nodes;
using Wildkin.Common;
using Wildkin.Common.Compression;
using Wildkin.Common.Protocol;
using Wildkin.Common.Records;
using Wildkin.Testing;

namespace Wildkin.LocalServer.Tests;

/// <summary>Whole visits, through the backend, the balancer and the game socket.</summary>
public sealed class StoryTests
{
    [Fact]
    public async Task APlayerEarnsSpendsAndFindsItAllAfterARestart()
    {
        // Declared first and so disposed last: the folder has to outlive both servers that keep
        // their data in it.
        using var folder = new TemporaryFolder();
        var options = new ServerOptions { Bots = 0, DataFolder = folder.Path };
        BackendClient backend;
        int fuds;
        await using (var server = await TestServer.StartAsync(options))
        {
            backend = await server.Backend().RegisterAsync();
            var result = await PlayTwoLivesAsync(server, backend);
            // The last game over reports the balance at the session's start and the gain. Their
            // sum has to be what the backend stored, so a reward paid out twice would show here.
            Assert.Equal(result.sessionStartFuds + result.fudsDelta, await backend.GetFudsAsync());

            using var shop = await ConnectAsync(server, backend, spawn: false);
            await shop.SendGlobalAsync(OperationCodes.unlockSkin, SkinID.bear);
            await shop.SendGlobalAsync(OperationCodes.selectSkin, SkinID.bear);
            for (var i = 0; i < 3; i++)
                await shop.SendGlobalAsync(OperationCodes.assembleAbilityGene, AbilityID.lunge);
            await shop.SendGlobalAsync(OperationCodes.upgradeAbility, AbilityID.lunge);
            // The shop requests are sent without waiting for replies. The ping comes after them on
            // the same socket, so its answer means that they have been handled and the balance can
            // be read.
            await shop.SyncAsync();
            fuds = await backend.GetFudsAsync();
            // The upper bound is one below the earlier balance, so at least one fud must have been
            // spent, and the lower bound forbids debt.
            Assert.InRange(fuds, 0, result.sessionStartFuds + result.fudsDelta - 1);
        }

        // The first server has been disposed by now. The same options name the same data folder,
        // and the old access token has to be accepted by the new server.
        await using var restarted = await TestServer.StartAsync(options);
        backend = restarted.Backend(backend.AccessToken);
        using var client = await ConnectAsync(restarted, backend, spawn: true);
        var (_, animal) = await WaitForAnimalAsync(restarted, client, isOwn: true);
        await client.SendGlobalAsync(OperationCodes.getAbilityUpgrades);
        var update = await restarted.PlayUntilAsync(client, OperationCodes.abilitiesUpgradeUpdate);
        var upgrades = update.Get<AbilitiesUpgradeData>();
        var best = (await backend.GetAsync("/api/leaderboard/4"))["AllTimeLeaderboardData"]![0]!;

        Assert.Equal(SkinID.bear, animal.transform.skin);
        // Level 2 shows that the upgrade bought before the restart was kept, and the fuds must
        // equal the balance read just before it.
        Assert.Equal((fuds, 2), (upgrades.fuds, (int)upgrades.abilitiesUpgrades[AbilityID.lunge].level));
        Assert.Equal("Moo", (string?)best["Nickname"]);
        Assert.InRange((int)best["Mass"]!, 2000, 3000);
        Assert.InRange((int)(await backend.GetAsync("/api/quests/1"))["WaitTimeSeconds"]!, 1, int.MaxValue);
    }

    [Fact]
    public async Task TwoPlayersSeeEachOtherChatAndLeave()
    {
        await using var server = await TestServer.StartAsync();
        using var ann = await server.JoinAsync("Ann");
        using var bob = await server.JoinAsync("Bob");
        // Both joins have to be handled before the stages are looked up by nickname.
        await Task.WhenAll(ann.SyncAsync(), bob.SyncAsync());
        var (annsStage, bobsStage) = (server.Host.Arena.Stage("Ann"), server.Host.Arena.Stage("Bob"));
        // Bob is kept far away until Ann has seen her own animal. Were he near, his instantiate
        // message could arrive before hers and be dropped by that wait, and the later wait for him
        // would time out.
        bobsStage.MoveTo(new(99, 99));
        annsStage.MoveTo(Vector2.Zero);
        var (annsID, _) = await WaitForAnimalAsync(server, ann, isOwn: true);
        bobsStage.MoveTo(new(4, 0));

        var (annAsBobSeesHer, seenByBob) = await WaitForAnimalAsync(server, bob, isOwn: false);
        var (bobAsAnnSeesHim, seenByAnn) = await WaitForAnimalAsync(server, ann, isOwn: false);
        await ann.SendAsync(OperationCodes.chatInput, annsID, "Hello!");
        // Two sockets have no order between them, so Ann's ping makes sure that her chat has been
        // handled before Bob starts to wait for it.
        await ann.SyncAsync();
        var chat = await server.PlayUntilAsync(bob, OperationCodes.chatOutput);

        Assert.Equal(("Ann", "Bob"), (seenByBob.nickname, seenByAnn.nickname));
        // The speaker is checked against the ID under which Bob was shown Ann's animal, as that is
        // the one his client can look up.
        Assert.Equal((annAsBobSeesHer, "Hello!"), (chat.Get<short>(ParameterKeys.OBJECT_ID), chat.Get<string>()));

        await bob.Socket.CloseAsync(WebSocketCloseStatus.NormalClosure, "", CancellationToken.None);
        // The operation is tested first because Get fails the test when parameter 1 of another
        // message is missing or is not a short.
        await server.PlayUntilAsync(
            ann, message => message.Is(OperationCodes.destroy) && message.Get<short>(1) == bobAsAnnSeesHim, "farewell of Bob");
    }

    /// <summary>
    /// Plays one life with a walk, a level, a quest and an ability, then a revived one, and returns
    /// the game over that follows the doubled reward. The caller checks it against the stored
    /// balance.
    /// </summary>
    private static async Task<PlayerProgressData> PlayTwoLivesAsync(TestServer server, BackendClient backend)
    {
        using var client = await ConnectAsync(server, backend, spawn: true);
        var (id, _) = await WaitForAnimalAsync(server, client, isOwn: true);
        var stage = server.Host.Arena.Stage();
        stage.Clear();
        var start = stage.Position;
        // The negated unit vector points from the animal to the origin: from (30, 40) it is (-0.6,
        // -0.8).
        await client.SendAsync(OperationCodes.input, id, new InputData(-Vector2.Normalize(start), 10));
        // The condition ignores the message and looks at the stage, but it is evaluated only when
        // a message arrives. From a distance of 50 it holds once the animal is closer than 48.
        await server.PlayUntilAsync(client, _ => stage.Position.Length() < start.Length() - 2, "walk towards the middle");

        stage.Feed(2000);
        await server.PlayUntilAsync(client, OperationCodes.levelUp);
        await server.PlayUntilAsync(client, OperationCodes.questCompleted);
        await client.SendAsync(OperationCodes.abilityPick, id, CompressedStruct.CompressAbilityPickData(AbilityID.lunge, 0));
        await server.PlayUntilAsync(client, OperationCodes.abilityChosen);
        stage.Kill();
        var first = (await server.PlayUntilAsync(client, OperationCodes.gameOver)).Get<PlayerProgressData>();

        // Moves the clock a minute beyond the revive time, so 30 seconds would become 90, without
        // any real waiting.
        server.Clock.Advance(TimeSpan.FromSeconds(first.reviveTimeSeconds + 60));
        await client.SendGlobalAsync(OperationCodes.revive);
        // A different ID proves that the revived animal is a new object and not the first one
        // announced again.
        Assert.NotEqual(id, (await WaitForAnimalAsync(server, client, isOwn: true)).ID);
        stage.Kill();
        var second = (await server.PlayUntilAsync(client, OperationCodes.gameOver)).Get<PlayerProgressData>();

        await client.SendGlobalAsync(OperationCodes.doubleReward);
        // The request is repeated on purpose. The gain must be twice that of the second life, not
        // four times, and the caller's look at the balance covers both requests.
        await client.SendGlobalAsync(OperationCodes.doubleReward);
        var doubled = (await server.PlayUntilAsync(client, OperationCodes.gameOver)).Get<PlayerProgressData>();
        Assert.Equal(first.revivesLeft - 1, second.revivesLeft);
        Assert.Equal((0, 2 * second.fudsDelta), (doubled.revivesLeft, doubled.fudsDelta));
        return doubled;
    }

    /// <summary>
    /// The caller owns the returned client and has to dispose it, while the balancer's connection
    /// ends here.
    /// </summary>
    private static async Task<ProtocolClient> ConnectAsync(TestServer server, BackendClient backend, bool spawn)
    {
        using var balancer = await ProtocolClient.ConnectAsync(server.Host.BalancerPort);
        await balancer.SyncAsync();
        await balancer.SendFrameAsync([0, 1, 0, 2, 1]);
        // The JSON with the port and address starts after the first 6 bytes of the reply.
        var offer = JsonNode.Parse((await balancer.ReceiveFrameAsync()).AsSpan(6))!;

        var client = await ProtocolClient.ConnectAsync((int)offer["port"]!, (string)offer["address"]!);
        await client.AuthenticateAsync("Moo", (string)(await backend.GetAsync("/api/auth/token"))["Value"]!, spawn);
        return client;
    }

    /// <summary>
    /// Waits for the announcement of a player's animal, the client's own or someone else's.
    /// Parameter 1 holds the general data with the ID, parameter 2 what is particular to an animal.
    /// </summary>
    private static async Task<(short ID, AnimalInstantiateData Animal)> WaitForAnimalAsync(
        TestServer server, ProtocolClient client, bool isOwn)
    {
        var spawn = await server.PlayUntilAsync(
            client,
            message => message.Is(OperationCodes.instantiate)
                && message.Get<InstantiateData>(1) is { objectTypeID: ObjectTypeID.player } data && data.belongsToPlayer == isOwn,
            "animal");
        return (spawn.Get<InstantiateData>(1).objectID, spawn.Get<AnimalInstantiateData>(2));
    }
}
