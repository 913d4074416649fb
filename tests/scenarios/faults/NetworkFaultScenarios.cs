/*
 * Plays real matches against the local server through a loopback proxy, then spoils the connection
 * with delay, jitter, a stall or a cut and checks that play goes on or can be resumed. A scenario
 * calls Launch first, because the properties and Dispose read the game it stores, and then
 * EnterMatch. Shown is where the client draws the animal and Stage.Position is where the server
 * has it, so the distance between the two tells how far the picture lags. Scenarios that delay or
 * stall the proxy also call StopHoldingTheClock.
 */
using KelEngine.Platform;
using Wildkin.Common.Protocol;
using Wildkin.Content.Network;
using Wildkin.LocalServer;
using Wildkin.LocalServer.Arenas;
using Wildkin.Testing;
using static KelEngine.Config.EngineConfig;
using static Wildkin.Config.GameConfig;

namespace Wildkin.Scenarios.Tests.Faults;

public sealed class NetworkFaultScenarios : IDisposable
{
    private readonly LoopbackProxy _proxy = new();
    private LocalGame _game = null!;

    /// <summary>
    /// A normal run covers the plain socket only; a long run repeats the scenarios for each
    /// Transport value.
    /// </summary>
    public static TheoryData<Transport> Transports { get; } =
        LongRun.IsOn ? [.. Enum.GetValues<Transport>()] : [Transport.socket];

    private Stage Stage => _game.Server.Arena.Stage();

    private IClientPeer Peer => _game.Level.GetNetworkManager().Peer;

    private Vector2 Shown => _game.Level.PlayerNetworkView!.Transform.Position.XY();

    public void Dispose()
    {
        // The errors are copied before the game is disposed and asserted last, so that a failed
        // assertion cannot keep the proxy or the game from being released.
        string[] errors = [.. _game.Errors];
        _proxy.Dispose();
        _game.Dispose();
        Assert.Empty(errors);
    }

    [Theory]
    [MemberData(nameof(Transports))]
    public void ASlowAndJitteryLineIsPlayable(Transport transport)
    {
        Launch(transport);
        // The line is slowed only once the socket is open, so the delay affects the match and not
        // the opening of the connection.
        _game.WaitUntil("the socket opens", () => _game.Screen != GUIState.none && Peer.IsConnected);
        (_proxy.RoundTripMs, _proxy.JitterMs) = (300, 100);
        StopHoldingTheClock();
        EnterMatch();

        // With 300 ms set on the proxy, a measured 200 proves that the delay reaches the client's
        // own estimate before the laps begin.
        _game.WaitUntil("the delay is measured", () => Peer.RoundTripTime >= 200);
        for (var lap = 0; lap < (LongRun.IsOn ? 30 : 1); lap++)
            RunAndStop();
    }

    [Theory]
    [MemberData(nameof(Transports))]
    public void MotionRecoversFromAStall(Transport transport)
    {
        Launch(transport);
        EnterMatch();
        StopHoldingTheClock();

        for (var stall = 0; stall < (LongRun.IsOn ? 10 : 1); stall++)
        {
            StartRunning();
            // The server keeps moving the animal towards the pointer while the picture gets no
            // news, so the gap grows past 8. After release it must shrink below 2, and RunAndStop
            // then checks that motion is smooth again.
            _proxy.IsStalled = true;
            _game.Run(3);
            _game.WaitUntil("the picture is far behind the server", () => Vector2.Distance(Shown, Stage.Position) > 8);

            _proxy.IsStalled = false;
            _game.WaitUntil("it has caught up", () => Vector2.Distance(Shown, Stage.Position) < 2);
            RunAndStop();
        }
    }

    [Theory]
    [MemberData(nameof(Transports))]
    public void AfterACutTheNextMatchIsAClickAway(Transport transport)
    {
        Launch(transport);
        EnterMatch();

        _proxy.Cut();

        _game.WaitFor(GUIState.mainMenu);
        _game.GetIntoMatch();
    }

    [Theory]
    [MemberData(nameof(Transports))]
    public void ASilentConnectionIsGivenUp(Transport transport)
    {
        Launch(transport);
        // A short run cuts the keep-alive timeout to 4 seconds; a long run waits out the
        // configured one.
        if (!LongRun.IsOn)
            _game.Engine.Sockets.KeepAliveTimeout = TimeSpan.FromSeconds(4);
        EnterMatch();
        StopHoldingTheClock();

        _proxy.IsStalled = true;

        // The first load belongs to the launch, so a second one shows that the client has left the
        // match by itself.
        _game.WaitUntil("the match is given up", () => _game.Loads == 2, seconds: 300);
        _proxy.IsStalled = false;
        // StopHoldingTheClock has set the patience to zero, and the way into a new match needs it
        // back.
        _game.NetworkPatience = TimeSpan.FromSeconds(5);
        _game.GetIntoMatch();
    }

    private void Launch(Transport transport)
    {
        // The ports are passed as delegates because _game is assigned only after the constructor
        // has returned.
        _game = new LocalGame(launch => launch with
        {
            Balancers = [],
            ServerHost = ServerHost.Address,
            ServerPort = _proxy.Route(() => _game.Server.GamePort),
            Transport = transport,
            Page = new(GameScreenID.game),
        });
        _proxy.Clock = _game.Clock;
        if (transport == Transport.socketThread)
            _game.FramePause = TimeSpan.FromMilliseconds(3);
    }

    private void EnterMatch()
    {
        _game.WaitForMatch();
        Stage.Crowd(animals: 0, critters: 0, fruit: 0, scenery: 0);
    }

    /// <summary>The proxy lets go of a reply only as the clock moves, so the clock must not wait for one.</summary>
    private void StopHoldingTheClock() =>
        (_game.NetworkPatience, _game.FramePause) = (TimeSpan.Zero, TimeSpan.FromMilliseconds(3));

    /// <summary>
    /// Runs towards the middle of the arena, away from the nearer side. From X = 3 the way is -1,
    /// the pointer goes to 140, and the wait ends once X is below 2.
    /// </summary>
    private void StartRunning()
    {
        var (start, way) = (Shown.X, Shown.X > 0 ? -1 : 1);
        _game.MovePointer(new Vector2(640 + way * 500, 360));
        _game.WaitUntil("the animal follows the pointer", () => (Shown.X - start) * way > 1);
    }

    private void RunAndStop()
    {
        StartRunning();
        var (last, steadyFrames) = (Shown, 0);
        // A frame counts if the animal moved by more than 0 and less than 0.5. A standstill or a
        // jump sets the count back to zero, so the twenty frames must be consecutive.
        _game.WaitUntil("it has moved on in each of twenty frames, without a jump", () =>
        {
            steadyFrames = Vector2.Distance(Shown, last) is > 0 and < 0.5f ? steadyFrames + 1 : 0;
            last = Shown;
            return steadyFrames == 20;
        });

        _game.MovePointer(new Vector2(640, 360));
        _game.WaitUntil("it stands where the server has it", () => Vector2.Distance(Shown, Stage.Position) < 0.01f);
    }
}
