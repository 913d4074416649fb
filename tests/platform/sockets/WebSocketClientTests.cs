/*
 * Runs the client against a scripted server on real connections, while a fake clock drives the
 * handshake and close timeouts. `Connect` hooks the client's events to shared queues before it
 * starts, and `Open` also waits until the connection stands. Network work goes on while the test
 * thread waits, so results are awaited with `RealTime.WaitUntil` and collected in concurrent
 * queues. `AssertEnds` checks the common ending: both sides let go, one close code, and the
 * expected number of failures. The certificate test plays the server itself.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Authentication;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using KelEngine.Platform.Sockets;
using Microsoft.Extensions.Time.Testing;
using Wildkin.Testing;

namespace KelEngine.Platform.Tests.Sockets;

public sealed class WebSocketClientTests : IDisposable
{
    private readonly ScriptedServer _server = new();
    private readonly FakeTimeProvider _clock = new();
    private readonly SocketService _service;
    private readonly ConcurrentQueue<byte[]> _messages = new();
    private readonly ConcurrentQueue<string> _failures = new();
    private readonly ConcurrentQueue<ushort> _closes = new();

    public WebSocketClientTests() => _service = new SocketService(_clock);

    public void Dispose() => _server.Dispose();

    [Fact]
    public void MessagesArriveInLentBuffersAndAllThatIsQueuedLeavesBeforeTheCloseFrame()
    {
        // The lender has a buffer for exactly three bytes, so the first message must arrive in it
        // and the large one, for which it returns null, in an array from elsewhere.
        var lender = new OneBuffer(new byte[3]);
        var client = Open(lender);
        // Exactly at the limit, so it must still be accepted.
        var large = new byte[WebSocketClient.MAX_MESSAGE_BYTES];
        new Random(1).NextBytes(large);

        _server.Client.Send([1, 2, 3]);
        _server.Client.Send(large);
        RealTime.WaitUntil("both arrive", () => _messages.Count == 2);
        for (byte i = 0; i < 100; i++)
            client.Send([i]);
        // Close follows the sends without a pause; the server must nevertheless get all 100
        // frames, in order.
        client.Close();

        AssertEnds(client, CloseCodes.NORMAL, failures: 0);
        Assert.Same(lender.Buffer, _messages.First());
        Assert.Equal([[1, 2, 3], large], _messages);
        Assert.Equal(Enumerable.Range(0, 100), _server.Client.Frames.Select(frame => (int)frame[0]));
    }

    [Fact]
    public void AMessageOverTheLimitClosesTheConnection()
    {
        var client = Open();

        // One byte over the limit. The client sends the close code to the server as well as
        // reporting it, and delivers nothing of the message.
        _server.Client.Send(new byte[WebSocketClient.MAX_MESSAGE_BYTES + 1]);

        AssertEnds(client, CloseCodes.MESSAGE_TOO_BIG, failures: 0);
        Assert.Empty(_messages);
        Assert.Equal(CloseCodes.MESSAGE_TOO_BIG, _server.Client.CloseCode);
    }

    [Fact]
    public void AnUnansweredHandshakeFailsAfterFifteenSecondsButAnOpenConnectionHasNoSuchLimit()
    {
        // Shares the service and clock with the silent one, so the same 15 seconds pass for it
        // too.
        var open = Open();
        using var silent = new ScriptedServer { IsSilent = true };
        var client = Connect(silent.Address);
        _ = silent.Client;

        // 14.9 seconds must change nothing; the next 0.1 reaches 15 exactly.
        _clock.Advance(TimeSpan.FromSeconds(14.9));
        Assert.Equal(SocketState.Connecting, client.State);
        _clock.Advance(TimeSpan.FromSeconds(0.1));

        RealTime.WaitUntil("it is dropped", () => silent.Client.HasEnded && !_closes.IsEmpty);
        Assert.Equal(["The server did not finish the handshake in time"], _failures);
        Assert.Equal(SocketState.Open, open.State);
    }

    [Fact]
    public void UnansweredKeepAlivesEndTheConnection()
    {
        _server.IsDeaf = true;
        // This timeout runs in real time, as the test does not advance the clock. It is set before
        // connecting so that it applies from the start.
        _service.KeepAliveTimeout = TimeSpan.FromMilliseconds(100);

        // Uses `Connect`, because a wait for the open state could miss it if the connection ended
        // quickly.
        AssertEnds(Connect(_server.Address), CloseCodes.ABNORMAL, failures: 1);
    }

    [Fact]
    public void AnUnansweredCloseFrameIsNotWaitedForForEver()
    {
        _server.IsDeaf = true;
        var client = Open();

        client.Close();
        Assert.Equal(SocketState.Closing, client.State);
        _clock.Advance(_service.CloseTimeout);

        // The code is abnormal because no answer came, yet it is no failure, since the client
        // asked to close.
        AssertEnds(client, CloseCodes.ABNORMAL, failures: 0);
    }

    [Fact]
    public void AHandshakeGivenUpJustAsItConnectsLeavesNoConnection()
    {
        // The moment is a narrow one, so it takes many tries to hit.
        for (var i = 0; i < 200; i++)
        {
            using var server = new ScriptedServer { IsSilent = true };
            var client = Connect(server.Address);
            var connection = server.Client;

            client.Close();

            // The close may fall before, during or after the connection is made. In each case both
            // ends must be released, and giving up counts as no failure.
            RealTime.WaitUntil("both ends let go", () => connection.HasEnded && client.State == SocketState.Closed);
        }

        Assert.Empty(_failures);
    }

    [Fact]
    public async Task ACertificateThatNobodyVouchesForIsRefused()
    {
        using var key = ECDsa.Create();
        // Valid from yesterday until tomorrow, so an expired date cannot be the reason for the
        // refusal.
        using var certificate = new CertificateRequest("CN=127.0.0.1", key, HashAlgorithmName.SHA256)
            .CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var failure = new TaskCompletionSource<Exception?>();
        var client = new WebSocketClient(new Uri($"wss://{listener.LocalEndpoint}"), [], _service);
        // Hooked up by hand because the shared helper keeps only the message, and this test needs
        // the exception.
        client.Failed += (_, exception) => failure.SetResult(exception);

        client.Connect();
        await using var tls = new SslStream(new NetworkStream(await listener.AcceptSocketAsync(), ownsSocket: true));
        // The server's side may throw when the client breaks off the handshake; that is caught, as
        // only the client's verdict counts here.
        await Record.ExceptionAsync(() => tls.AuthenticateAsServerAsync(certificate));

        // The limit turns a missing event into a failed test instead of a hanging one.
        var error = await failure.Task.WaitAsync(TimeSpan.FromSeconds(30));
        Assert.IsType<AuthenticationException>(error?.InnerException?.InnerException);
    }

    private WebSocketClient Connect(Uri address, IReceiveBuffers? buffers = null)
    {
        var client = new WebSocketClient(address, ["test"], _service) { Buffers = buffers };
        client.MessageReceived += _messages.Enqueue;
        client.Failed += (message, _) => _failures.Enqueue(message);
        client.Closed += _closes.Enqueue;
        client.Connect();
        return client;
    }

    private WebSocketClient Open(IReceiveBuffers? buffers = null)
    {
        var client = Connect(_server.Address, buffers);
        RealTime.WaitUntil("it opens", () => client.State == SocketState.Open);
        return client;
    }

    private void AssertEnds(WebSocketClient client, ushort code, int failures)
    {
        // Waits for the event, the server's end and the service's pending work together, since
        // they can finish in any order. The queues are shared by all clients of a test, so this
        // fits only tests in which one client closes.
        RealTime.WaitUntil("both ends let go", () => !_closes.IsEmpty && _server.Client.HasEnded && _service.PendingCount == 0);
        Assert.Equal(SocketState.Closed, client.State);
        Assert.Equal([code], _closes);
        Assert.Equal(failures, _failures.Count);
    }

    private sealed record OneBuffer(byte[] Buffer) : IReceiveBuffers
    {
        public byte[]? GetFreeBuffer(long size) => size == Buffer.Length ? Buffer : null;

        /// <summary>
        /// Does nothing, so the buffer keeps its message for the test to compare.
        /// </summary>
        public void ReleaseBuffer(byte[]? buffer) { }
    }
}
