/*
 * Plays a short match over each listed transport against the local server and checks that the
 * animal follows the pointer.
 */
using Wildkin.Content.Network;
using Wildkin.Testing;
using static Wildkin.Config.GameConfig;

namespace Wildkin.Scenarios.Tests.Matches;

public sealed class TransportScenarios
{
    [Theory]
    [InlineData(Transport.socket)]
    [InlineData(Transport.socketThread)]
    [InlineData(Transport.realtime)]
    public void EveryTransportPlaysAgainstTheLocalServer(Transport transport)
    {
        using var game = new LocalGame(settings => settings with { Transport = transport, Page = new(GameScreenID.game) });
        // The game's clock is manual but the socket's thread is not, so each frame leaves it a
        // millisecond.
        if (transport == Transport.socketThread)
            game.FramePause = TimeSpan.FromMilliseconds(1);
        game.WaitForMatch();
        var animal = game.Level.PlayerNetworkView!.Transform;

        // Towards the middle of the world, where there is room to run.
        var start = animal.Position.X;
        // At X = 3 the way is -1 and the pointer goes to 140, left of the centre at 640; at X = 0
        // it goes right.
        var way = start > 0 ? -1 : 1;
        game.Engine.Input.QueuePointerMove(new Vector2(640 + way * 500, 360));

        game.WaitUntil("the animal follows the pointer", () => (animal.Position.X - start) * way > 2);
        Assert.Empty(game.Errors);
    }
}
