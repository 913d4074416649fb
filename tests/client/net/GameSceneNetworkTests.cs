/*
 * Runs the whole game scene against a scripted peer, from the first message sent, through a
 * spawned object, to the reload that follows a closed connection.
 */
using Wildkin.Common;
using Wildkin.Common.Protocol;
using Wildkin.Testing;

namespace Wildkin.Client.Tests.Net;

public sealed class GameSceneNetworkTests
{
    [Fact]
    public void TheGameSceneShowsWhatTheServerSpawnsAndReloadsAfterADisconnect()
    {
        using var game = new ScriptedGame();
        Assert.Equal(true, game.Peer.SentOf(OperationCodes.activeConnection).Single().Payload);

        game.Peer.Spawn(1, ObjectTypeID.stone, new Vector2(1, 2), otherParams: 0);
        game.Step();
        Assert.Empty(game.Errors);
        Assert.True(game.Level.GetMessageQuery().GetNetworkBehaviour(1)?.IsRunning);

        game.Peer.Close(4002);
        // The first load counts too, so 2 means exactly one reload.
        game.WaitUntil("the scene is reloaded", () => game.Loads == 2, seconds: 1.1);
    }
}
