/*
 * Opens a WebSocket for each request, sends a fixed byte message and turns the reply, or the lack
 * of one, into a callback. GetPing and GetServer differ in the handlers they pass to Exchange, the
 * routine that connects, settles, sends, polls for replies and closes. A ping is measured on the
 * socket's thread and dispatched to the main one, while a server reply is parsed inside the
 * routine. A failed or unanswered request reaches the caller as NO_PING or NO_SERVER_NAME.
 */
using System.Text.Json;
using KelEngine.Threading;
using KWS;

namespace Wildkin.Network.LoadBalancer;

/// <summary>Asks one load balancer, over a short-lived WebSocket for each request.</summary>
public sealed class ServerLoadBalancer(string url, bool isSecure, int port, Component routineHost) : IServerLoadBalancer
{
    private const float CONNECT_TIMEOUT_SECONDS = 30;
    private const float SETTLE_SECONDS = 1;
    private const int ANSWER_TIMEOUT_MS = 10_000;

    /// <summary>The message header and the start of the string parameter that holds the reply's JSON.</summary>
    private const int REPLY_PREFIX_LENGTH = 6;

    private static readonly byte[] PingRequest = [0x03, 0x00, 0x00, 0x00, 0x00];
    private static readonly byte[] ServerRequest = [0x00, 0x01, 0x00, 0x02, 0x01];

    public string Url => url;

    public bool IsSecure => isSecure;

    public int Port => port;

    public void GetPing(Action<int> onPingGetCallback, MainThreadDispatcher mainThreadDispatcher)
    {
        var time = Engine.Current.Time;
        var start = time.TickCount;
        // Shared by the socket's thread and the routine: whichever sets it first gives the answer,
        // so a reply that races the timeout cannot cause two callbacks.
        var isAnswered = false;

        routineHost.StartRoutine(Exchange(
            onConnect: socket =>
            {
                // Restarted just before the send, so that connecting and the settle second do not
                // count towards the ping.
                Volatile.Write(ref start, time.TickCount);
                Send(socket, PingRequest, "ping");
            },
            // Measured on the socket's thread, so that the wait for the next frame is not counted.
            onMessageThreaded: (socket, _) =>
            {
                var ping = time.TickCount - Volatile.Read(ref start);
                if (Interlocked.Exchange(ref isAnswered, true))
                    return;

                // Closing lets ReadReplies finish before its timeout.
                socket.Close();
                mainThreadDispatcher.Dispatch(() => onPingGetCallback(ping));
            },
            onEnd: () =>
            {
                if (!Interlocked.Exchange(ref isAnswered, true))
                    onPingGetCallback(IServerLoadBalancer.NO_PING);
            }));
    }

    public void GetServer(Action<string, int> onServerGetCallback)
    {
        ServerGetResponse? response = null;

        routineHost.StartRoutine(Exchange(
            onConnect: socket => Send(socket, ServerRequest, "server"),
            onMessage: (socket, message) =>
            {
                // Keeps the first reply that parses. One that does not leaves the socket open for
                // another until the timeout.
                response ??= ReadResponse(message);
                if (response is not null)
                    socket.Close();
            },
            onEnd: () =>
            {
                // Covers a failed connection, a timeout and a reply without an address alike.
                if (string.IsNullOrWhiteSpace(response?.address))
                    onServerGetCallback(ServerLoadBalancersManager.NO_SERVER_NAME, 0);
                else
                    onServerGetCallback(response.address, response.port);
            }));
    }

    private IEnumerable<Wait> Exchange(
        Action<WebSocket> onConnect, Action onEnd,
        Action<WebSocket, byte[]>? onMessage = null, Action<WebSocket, byte[]>? onMessageThreaded = null)
    {
        var address = WebSocket.FormatAddress(isSecure, url, port);
        if (!WebSocket.TryParseAddress(address, out var uri))
        {
            WarnOfConnectionError(address, "Not a valid host and port");
            onEnd();
            yield break;
        }

        var socket = new WebSocket(uri, buffersManager: null);
        // Subscribed before connecting, so that no early message is missed.
        socket.OnMessageThreaded += message => onMessageThreaded?.Invoke(socket, message);
        try
        {
            foreach (var wait in socket.Connect(CONNECT_TIMEOUT_SECONDS))
                yield return wait;

            // After a failed connect nothing is sent, and ReadReplies below ends after a single
            // pass.
            if (IsUsable(socket))
            {
                yield return Wait.Seconds(SETTLE_SECONDS);
                onConnect(socket);
            }

            foreach (var wait in ReadReplies(socket, onMessage))
                yield return wait;
        }
        finally
        {
            // Also reached when the scene goes in the middle of the exchange.
            socket.Close();
        }

        if (socket.Error is { } error)
            WarnOfConnectionError(address, error);
        onEnd();
    }

    private static IEnumerable<Wait> ReadReplies(WebSocket socket, Action<WebSocket, byte[]>? onMessage)
    {
        var time = Engine.Current.Time;
        // Taken once, after the send, and not renewed by messages: all replies together have
        // 10,000 ms.
        var start = time.TickCount;
        while (true)
        {
            // Looked at before reading, so that a reply which came just before the end is still read.
            var isOver = !IsUsable(socket) || time.TickCount - start >= ANSWER_TIMEOUT_MS;
            while (socket.Recv() is { } message)
                onMessage?.Invoke(socket, message);

            if (isOver)
                yield break;
            yield return Wait.NextFrame;
        }
    }

    private static bool IsUsable(WebSocket socket) => socket.IsConnected && socket.Error is null;

    private void Send(WebSocket socket, byte[] request, string kind)
    {
        // The socket may have closed during the settle second. Nothing is sent then, and onEnd
        // reports the failure.
        if (socket.IsConnected)
            socket.Send(request, expectsReply: true);
        else
            Log.Warning($"An error occurred while sending {kind} request. Url: {url}, Error: The socket is closed");
    }

    private ServerGetResponse? ReadResponse(byte[] message)
    {
        // Six bytes or fewer leave no JSON to parse; a message of 10 bytes leaves 4.
        if (message.Length <= REPLY_PREFIX_LENGTH)
            return null;

        try
        {
            return JsonSerializer.Deserialize<ServerGetResponse>(message.AsSpan(REPLY_PREFIX_LENGTH));
        }
        catch (JsonException exception)
        {
            Log.Warning($"An error occurred while deserializing load balancer response. Url: {url}, Error: {exception.Message} ");
            return null;
        }
    }

    private static void WarnOfConnectionError(string address, string error) =>
        Log.Warning($"An error occurred while connecting to load balancer. Url: {address}, Error: {error}");

    /// <summary>
    /// The names must match the reply's JSON keys in case too, since the serializer's default
    /// options are case-sensitive; a key without a match leaves its default value.
    /// </summary>
    private sealed record ServerGetResponse(string? address, int port);
}
