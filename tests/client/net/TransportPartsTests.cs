/*
 * Checks the pieces under the client's transport one at a time: the pool of receive buffers, the
 * estimate of server time and round trip, and a socket's connect time-out. The HeadlessEngine
 * supplies the clock, so Step moves time by a chosen amount and the expected milliseconds are
 * exact.
 */
using KWS;
using Wildkin.Testing;

namespace Wildkin.Client.Tests.Net;

public sealed class TransportPartsTests : IDisposable
{
    private readonly HeadlessEngine _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ReceiveBuffersAreReusedByLengthAndNeverPileUp()
    {
        var buffers = new WebSocketBuffersManager(0, 4, 2, 5, 8, 1);
        var lent = buffers.GetFreeBuffer(5);
        Assert.Equal(5, lent?.Length);
        Assert.Null(buffers.GetFreeBuffer(5));

        // The lent array alone may be taken back. An unknown array of the right length, one of
        // another length and null must be dropped without an exception.
        foreach (var buffer in new[] { lent, new byte[5], new byte[9], null })
            buffers.ReleaseBuffer(buffer);

        Assert.Same(lent, buffers.GetFreeBuffer(5));
        Assert.Null(buffers.GetFreeBuffer(5));
        Assert.Null(buffers.GetFreeBuffer(9));
    }

    [Fact]
    public void TheServerTimeAllowsForHalfTheFetch()
    {
        var synchronizer = new ServerTimeSynchronizer(5);

        synchronizer.BeginTimestampFetch();
        _host.Step(TimeSpan.FromMilliseconds(80));
        // Half of the 80 ms is added to the server's time: 1,000,000 + 40 - 400,000 = 600,040.
        synchronizer.EndTimestampFetch(1_000_000, 400_000);

        Assert.Equal(600_040, synchronizer.ServerTimeDelta);
    }

    [Fact]
    public void TheRoundTripEasesTowardsTheLatestKnownPing()
    {
        var synchronizer = new ServerTimeSynchronizer(5);
        _host.Add(new KWSProtocolFactory()).StartRoutine(synchronizer.RoundTripTimeUpdating());
        // No ping 9 was begun, so this reply must leave the starting value of 300 alone.
        synchronizer.EndPing(9);
        _host.Step(10);
        Assert.Equal(300, synchronizer.RoundTripTime);

        // These calls use up the ids 0 to 255, so the next ping gets 0 again. Its reply must be
        // timed from that latest use, 100 ms ago, and not from the first one.
        for (var i = 0; i < 256; i++)
            synchronizer.BeginPing();
        _host.Step(TimeSpan.FromSeconds(5));
        Assert.Equal(0, synchronizer.BeginPing());
        _host.Step(TimeSpan.FromMilliseconds(100));
        synchronizer.EndPing(0);

        // The value moves by 1 ms per elapsed ms, 300 - 16 = 284, and stops at the measured 100,
        // although another 250 ms could carry it to 34.
        _host.Step(TimeSpan.FromMilliseconds(16));
        Assert.Equal(284, synchronizer.RoundTripTime);
        _host.Step(TimeSpan.FromMilliseconds(250));
        Assert.Equal(100, synchronizer.RoundTripTime);
    }

    [Fact]
    public void AConnectWithATimeOutGivesUpWithAWarningAndNoError()
    {
        using var server = new ScriptedServer { IsSilent = true };
        var socket = new WebSocket(server.Address, buffersManager: null);
        _host.NetworkPatience = TimeSpan.Zero;

        var connecting = _host.Add(new KWSProtocolFactory()).StartRoutine(socket.Connect(timeoutSeconds: 5));
        var client = server.Client;
        _host.WaitUntil("it gives up", () => connecting.IsDone, seconds: 5.1);
        RealTime.WaitUntil("the socket is released", () => socket.IsDisconnected && client.HasEnded);

        Assert.Contains($"Connection timed out. Url: {server.Address}", _host.LogLines);
        Assert.Null(socket.Error);
    }
}
