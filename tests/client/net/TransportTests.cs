/*
 * Holds one set of tests that the nested classes at the end run against three transports, each by
 * passing its own ProtocolFactory to the constructor. The constructor makes the scripted server
 * confirm a new connection and pass every decoded message to Answer. Tests drive the client by
 * stepping the host's clock through the rig, then compare its notices, its journal and the frames
 * the server got. Sockets and threads end in real time, so their release is awaited with
 * RealTime.WaitUntil instead of by stepping.
 */
using KWS;
using Wildkin.Common;
using Wildkin.Common.Protocol;
using Wildkin.Network;
using Wildkin.Testing;
using static KWebSockets.Serialization.MessageSerializer;

namespace Wildkin.Client.Tests.Net;

/// <summary>What every transport must do, over a real socket.</summary>
public abstract class TransportTests : IDisposable
{
    /// <summary>
    /// Puts the server's clock far ahead of the client's own tick count. An interpolation time
    /// above this value therefore shows that the server's time reply has been applied.
    /// </summary>
    private const int SERVER_CLOCK_OFFSET = 5_000_000;

    private protected readonly ScriptedServer _server = new();
    private protected readonly NetworkRig _rig;

    private protected TransportTests(ProtocolFactory factory)
    {
        _rig = new NetworkRig(factory);
        _server.Opened = client => client.Send(WireMessage.Operation(OperationCodes.clientConnected));
        // One frame can carry several messages, and each gets its own answer.
        _server.Received = (client, frame) => WireMessage.Decode(frame).ForEach(message => Answer(client, message));
    }

    private protected HeadlessEngine Host => _rig.Host;
    private protected IClientPeer Peer => _rig.Network.Peer;
    private protected int ServerTime => Host.Engine.Time.TickCount + SERVER_CLOCK_OFFSET;
    private protected virtual string TimeoutText => "Timeout disconnect";
    private protected virtual double TimeToleranceMs => 20;

    public void Dispose()
    {
        _rig.Dispose();
        _server.Dispose();
    }

    [Fact]
    public void ConnectsAuthenticatesAndLearnsTheServersTime()
    {
        Join();
        _rig.Network.SendActiveConnectionData("Pip", "", "token", spawnPlayer: true);
        _rig.StepUntil("it is authenticated", () => _rig.Notices.Count == 2);
        // The round trip reads 300 until a reply corrects it, so a value below that proves that a
        // ping came back.
        _rig.StepUntil("the round trip is measured", () => Peer.RoundTripTime is > 0 and < 300);

        Assert.Equal(["connected", "authenticated"], _rig.Notices);
        Assert.Equal("GpBinaryV16", _server.Client.SubProtocol);
        Assert.Equal([MessageType.timestampFetchType, MessageType.pingType], Received().Take(2).Select(message => message.Type));
        Assert.Single(Received(), message => message.Type == MessageType.timestampFetchType);
        var connectionData = Received().Single(message => message.Code == OperationCodes.activeConnection);
        Assert.Equal(["Pip", "token", true], connectionData.Parameters.Values);
        // The client's ideal time trails the server's by half a round trip: with 20 ms and a
        // server time of 5,001,000 it should be near 5,000,990.
        Assert.Equal(ServerTime - Peer.RoundTripTime / 2.0, Peer.IdealInterpolationTime, TimeToleranceMs);
        Assert.Equal(Peer.IdealInterpolationTime - 50, Peer.MainInterpolationTime);
    }

    [Fact]
    public void QueuedOperationsLeaveInOrderInFramesOfTwentyAndAnUnsendableOneCostsOnlyItsFrame()
    {
        // There is no wait for the confirmation here, so the 45 operations pile up first and leave
        // as 0-19, 20-39 and 40-44. Number 30 carries a plain object that cannot be serialized,
        // which costs the whole middle frame but neither its neighbours nor the connection.
        _rig.Network.Connect(_server.Host, _server.Port, isActiveConnection: true);
        for (var i = 0; i < 45; i++)
            Peer.OpCustom((byte)OperationCodes.chatInput, new() { [3] = i == 30 ? new object() : i }, 0);

        // The first message decides whether a frame counts, which leaves out the frames of the
        // time fetch and the pings.
        List<List<WireMessage>> Batches() =>
            [.. _server.Client.Frames.Select(WireMessage.Decode).Where(frame => frame[0].Code == OperationCodes.chatInput)];
        _rig.StepUntil("two frames arrive", () => Batches().Count == 2);

        Assert.Equal([Enumerable.Range(0, 20), Enumerable.Range(40, 5)], Batches().Select(f => f.Select(m => (int)m.Payload!)));
        Assert.True(Peer.IsConnected);
    }

    [Fact]
    public void OperationsWaitForTheDelayedClockAndEarlyStatesForTheirObject()
    {
        Join();
        _rig.StepUntil("the server's time is known", () => Peer.MainInterpolationTime > SERVER_CLOCK_OFFSET);
        var due = ServerTime + 2000;

        // The state comes before its object exists and must be kept until the object is created.
        // The call is due a second before the creation but arrived after it, so it must wait its
        // turn rather than overtake.
        _server.Client.Send(
            WireMessage.State(7, due, "early"),
            WireMessage.Instantiate(7, ObjectTypeID.fruit, due),
            WireMessage.Rpc(7, OperationCodes.massGet, due - 1000, "behind"));
        _rig.StepUntil("the fruit appears", () => _rig.Journal.Count > 0);

        Assert.Equal(["7 created", "7 state early", "7 massGet behind"], _rig.Journal);
        Assert.True(Peer.MainInterpolationTime >= due);
    }

    [Theory]
    [InlineData("refused")]
    [InlineData("silent")]
    [InlineData("no host")]
    [InlineData("")]
    [InlineData("user@127.0.0.1")]
    [InlineData("127.0.0.1/path?")]
    [InlineData("port")]
    public void AConnectionThatCannotBeMadeFailsOnce(string how)
    {
        // Apart from "refused", "silent" and "port", the case name is itself the host to connect
        // to. The port case uses 70,000, beyond the highest valid port of 65,535.
        if (how == "refused")
            _server.StopListening();
        _server.IsSilent = how == "silent";
        Host.NetworkPatience = TimeSpan.Zero;

        var host = how is "refused" or "silent" or "port" ? _server.Host : how;
        _rig.Network.Connect(host, how == "port" ? 70_000 : _server.Port, isActiveConnection: true);
        if (how == "silent")
        {
            // The property is read for its effect alone, before the clock runs on for 15 seconds
            // to let the attempt time out.
            _ = _server.Client;
            Host.Run(15);
        }

        AssertEnding(["failed"], "Failed to connect");
        // A silent server has accepted one connection, and a second one here would mean that the
        // client had tried again. In the other cases no connection may reach the server.
        Assert.Equal(how == "silent" ? 1 : 0, _server.Connections.Count);
    }

    [Theory]
    [InlineData("1000", "Reason code: 1000")]
    [InlineData("4002", null)]
    [InlineData("cut", "The connection was lost")]
    [InlineData("deaf", "The connection was lost")]
    [InlineData("malformed", "Reason code: 1000")]
    [InlineData("wrong ping type", "Reason code: 1000")]
    [InlineData("own", "Reason code: 1000")]
    public void AnOpenConnectionEndsOnce(string how, string? logged)
    {
        // A server that stops answering keep-alives is given up, sooner here than in play. Its pings go unanswered too.
        if (how == "deaf")
        {
            (_server.IsDeaf, Host.NetworkPatience) = (true, TimeSpan.Zero);
            Host.Engine.Sockets.KeepAliveTimeout = TimeSpan.FromSeconds(3);
        }
        Join();
        var client = _server.Client;
        var spawn = WireMessage.Instantiate(1, ObjectTypeID.fruit, 0);
        // "deaf" has no action because the keep-alive time-out ends that connection by itself.
        // Names without an arm of their own are parsed as close codes, so a new case needs either
        // an arm or a number.
        Action? end = how switch
        {
            "cut" => client.Cut,
            "malformed" => () => client.Send([0, 4, 1, 99]),
            "wrong ping type" => () => client.Send(spawn, new WireMessage(MessageType.pingType, 0, new() { [0] = "text" })),
            "own" => _rig.Network.Disconnect,
            "deaf" => null,
            _ => () => client.Close(int.Parse(how)),
        };

        end?.Invoke();

        AssertEnding(["connected", "disconnected"], logged ?? TimeoutText);
        // In the wrong ping case a valid spawn precedes the bad message in the same frame. Its
        // time of 0 is long past, so it could have run at once, yet it must not be carried out.
        Assert.Empty(_rig.Journal);
        Assert.False(_rig.Network.Enabled || _rig.Messages.Enabled);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheEndOfTheSceneLeavesNoSocketAndNoThread(bool isStillConnecting)
    {
        _server.IsSilent = isStillConnecting;
        if (isStillConnecting)
            _rig.Network.Connect(_server.Host, _server.Port, isActiveConnection: true);
        else
            Join();
        var client = _server.Client;

        // The level is destroyed without a disconnect, both during the handshake and on an open
        // connection.
        _rig.Level.DestroyNow();

        RealTime.WaitUntil("all is released", () => client.HasEnded && Host.Engine.Sockets.PendingCount == 0 && !IsLoopAlive());
        // Ten more steps give a late callback the chance to show itself. The notices must not
        // grow: a scene that has ended is told of neither a failure nor a disconnect.
        Host.Step(10);
        Assert.Equal(isStillConnecting ? [] : ["connected"], _rig.Notices);
        Assert.Empty(Host.Errors);
    }

    [Fact]
    public void AFrameWithoutMessagesAllocatesNothing()
    {
        // A ping would allocate, so the interval is set out of reach before the connection starts.
        _rig.Network.activePingIntervalMs = int.MaxValue;
        Join();
        // The second message is due at int.MaxValue and so stays in the queue. The measured frames
        // thus include the check of a waiting operation and not just an empty queue.
        _server.Client.Send(
            WireMessage.Instantiate(1, ObjectTypeID.fruit, 0), WireMessage.Rpc(1, OperationCodes.onEaten, int.MaxValue));
        _rig.StepUntil("all is read", () => _rig.Journal.Count == 1 && Peer.MainInterpolationTime > SERVER_CLOCK_OFFSET);
        // These steps let one-time allocations happen before the measurement. The counter covers
        // the current thread, so work on a socket thread does not disturb it.
        Host.Step(60);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Host.Step(120);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private protected void Join(bool isActive = true)
    {
        _rig.Network.Connect(_server.Host, _server.Port, isActive);
        // The second call must change nothing: the tests expect a single "connected" notice and a
        // single time fetch after joining.
        _rig.Network.Connect(_server.Host, _server.Port, isActive);
        _rig.StepUntil("the server confirms", () => _rig.Notices.Contains("connected"));
    }

    private protected List<WireMessage> Received() => [.. _server.Client.Frames.SelectMany(WireMessage.Decode)];

    /// <summary>
    /// Yields false for any peer that is not a KWSClientPeer, so waiting on it does not hold up the
    /// other transport.
    /// </summary>
    private bool IsLoopAlive() => Peer is KWSClientPeer { IsThreadAlive: true };

    private void AssertEnding(string[] notices, string logged)
    {
        // The test is "at least" so that a surplus notice ends the wait and then fails the exact
        // comparison below, instead of running out the time.
        _rig.StepUntil("the ending is reported", () => _rig.Notices.Count >= notices.Length);
        RealTime.WaitUntil("all is released", () => _server.Connections.All(client => client.HasEnded) && !IsLoopAlive());
        // Another 20 seconds on the host's clock would bring out an ending that is reported twice.
        Host.Run(20);

        Assert.Equal(notices, _rig.Notices);
        Assert.Contains(Host.LogLines, line => line.Contains(logged));
        Assert.Empty(Host.Errors);
    }

    private void Answer(ScriptedConnection client, WireMessage message)
    {
        // A ping goes back unchanged, so the client finds its own id in it. A time fetch gets the
        // server's clock as parameter 0, the active connection data gets the authentication, and
        // other messages get no answer.
        if (message.Type == MessageType.pingType)
            client.Send(message);
        else if (message.Type == MessageType.timestampFetchType)
            client.Send(message with { Parameters = new() { [0] = ServerTime } });
        else if (message.Code == OperationCodes.activeConnection)
            client.Send(WireMessage.Operation(OperationCodes.authenticated));
    }

    public sealed class InFrames() : TransportTests(new KWSProtocolFactory())
    {
        [Theory]
        [InlineData(true, 10)]
        [InlineData(false, 5)]
        public void SettlesForASecondAndThenPingsAtTheConnectionsInterval(bool isActive, int pings)
        {
            _rig.Network.Connect(_server.Host, _server.Port, isActive);
            Host.Run(0.95);
            Assert.Empty(_rig.Notices);
            Assert.Empty(Received());

            Host.Run(9.6);

            // The first message is the time fetch, hence Skip(1). In the 10.55 seconds, ten pings
            // fit one a second from second 1 to 10, and five fit one every two seconds, at 1, 3,
            // 5, 7 and 9. The ids must run from 0 without a gap.
            Assert.Equal(Enumerable.Range(0, pings), Received().Skip(1).Select(ping => (int)(byte)ping.Parameters[0]!));
        }

        [Fact]
        public void BeforeAnyReplyTheClocksAssumeARoundTripOf300Ms()
        {
            Peer.AccumulatedLag = 20;

            // Half of the assumed 300 ms, the lag of 20 and the fixed delay of 50 are taken off
            // the client's own clock: at tick 1,000 the result is 780.
            Assert.Equal(Host.Engine.Time.TickCount - 150 - 20 - 50, Peer.MainInterpolationTime);
        }
    }

    public sealed class OnAThread() : TransportTests(new KWSProtocolFactory { runInSeparateThread = true })
    {
        // On a busy machine many frames can pass before the thread gets to read the time reply.
        private protected override double TimeToleranceMs => 10_000;

        [Fact]
        public void ReadsAndSendsNothingUntilItHasSettledForASecond()
        {
            // A short real pause per frame lets the socket thread run while the host's clock races
            // ahead.
            Host.FramePause = TimeSpan.FromMilliseconds(2);
            _rig.Network.Connect(_server.Host, _server.Port, isActiveConnection: true);

            Host.Run(0.95);
            Assert.Empty(_rig.Notices);
            Assert.Empty(Received());

            _rig.StepUntil("the server confirms", () => _rig.Notices.Count > 0);
            Assert.Equal(MessageType.timestampFetchType, Received()[0].Type);
        }
    }

    public sealed class Realtime() : TransportTests(new AlternateProtocolFactory())
    {
        /// <summary>
        /// This transport logs close code 4002 like any other code, without a text for time-outs.
        /// </summary>
        private protected override string TimeoutText => "Reason code: 4002";
    }
}
