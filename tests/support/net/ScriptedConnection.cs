/*
 * Plays the server's end of one WebSocket for a test. RunAsync reads the client's HTTP upgrade
 * request, answers it by hand, wraps the same stream in a WebSocket and then reads frames until
 * the client closes, queueing each whole message and handing it to the server's Received callback.
 * Send and Close come from the test's side and block until the handshake has completed the shared
 * _webSocket source. Whichever way the run stops, the socket is disposed and HasEnded turns true.
 */
using System.Collections.Concurrent;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Security.Cryptography;
using System.Text;

namespace Wildkin.Testing;

/// <summary>One client as a <see cref="ScriptedServer"/> sees it.</summary>
public sealed class ScriptedConnection(ScriptedServer server, Socket socket)
{
    /// <summary>
    /// The WebSocket standard fixes this text; the client hashes it with its own key and compares
    /// the result with Sec-WebSocket-Accept.
    /// </summary>
    private const string HANDSHAKE_SUFFIX = "258EAFA5-E914-47DA-95CA-C5AB0DC85B11";

    private readonly TaskCompletionSource<WebSocket> _webSocket = new();
    private readonly Lock _sending = new();
    private volatile bool _hasEnded;

    public string? SubProtocol { get; private set; }
    public ConcurrentQueue<byte[]> Frames { get; } = new();

    /// <summary>The client's close code, if it sent one.</summary>
    public int? CloseCode { get; private set; }

    public bool HasEnded => _hasEnded;

    public void Send(params WireMessage[] messages) => Send(WireMessage.Encode(messages));

    public void Send(byte[] frame) => Write(open => open.SendAsync(frame, WebSocketMessageType.Binary, true, default));

    public void Close(int code) => Write(open => open.CloseOutputAsync((WebSocketCloseStatus)code, null, default));

    /// <summary>Drops the connection without a close frame.</summary>
    public void Cut() => socket.Dispose();

    internal async Task RunAsync()
    {
        try
        {
            var stream = new NetworkStream(socket);
            socket.NoDelay = true;
            if (server.IsSilent)
            {
                // Reading on without an answer keeps the connection open and lets the copy finish
                // when the client hangs up.
                await stream.CopyToAsync(Stream.Null);
                return;
            }

            await ShakeHandsAsync(stream);
            var webSocket = WebSocket.CreateFromStream(stream, new WebSocketCreationOptions { IsServer = true });
            // The source is completed before Opened is raised, so that a callback may call Send at
            // once without waiting for itself.
            _webSocket.SetResult(webSocket);
            server.Opened?.Invoke(this);
            await (server.IsDeaf ? stream.CopyToAsync(Stream.Null) : ReadAsync(webSocket));
        }
        finally
        {
            socket.Dispose();
            _hasEnded = true;
        }
    }

    private async Task ShakeHandsAsync(Stream stream)
    {
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        using var reader = new StreamReader(stream, leaveOpen: true);
        while (await reader.ReadLineAsync() is { Length: > 0 } line)
        {
            if (line.Split(": ", 2) is [var name, var value])
                headers[name] = value;
        }

        SubProtocol = headers["Sec-WebSocket-Protocol"];
        var key = Encoding.ASCII.GetBytes(headers["Sec-WebSocket-Key"] + HANDSHAKE_SUFFIX);
        var accept = Convert.ToBase64String(SHA1.HashData(key));
        await stream.WriteAsync(Encoding.ASCII.GetBytes(
            "HTTP/1.1 101 Switching Protocols\r\nConnection: Upgrade\r\nUpgrade: websocket\r\n"
            + $"Sec-WebSocket-Accept: {accept}\r\nSec-WebSocket-Protocol: {SubProtocol}\r\n\r\n"));
    }

    private async Task ReadAsync(WebSocket webSocket)
    {
        var buffer = new byte[64 * 1024];
        var length = 0;
        while (await webSocket.ReceiveAsync(buffer.AsMemory(length), default)
            is { MessageType: not WebSocketMessageType.Close } piece)
        {
            // Pieces of one message line up behind each other in the buffer, so a message has to
            // fit into its 64 KiB: after pieces of 1000 and 200 bytes, the frame is the first
            // 1200.
            length += piece.Count;
            if (!piece.EndOfMessage)
                continue;

            var frame = buffer[..length];
            length = 0;
            Frames.Enqueue(frame);
            server.Received?.Invoke(this, frame);
        }

        CloseCode = (int?)webSocket.CloseStatus;
        // If the test has closed first, the state is already Closed here and no second close frame
        // goes out.
        if (webSocket.State == WebSocketState.CloseReceived)
            Close(CloseCode!.Value);
    }

    private void Write(Func<WebSocket, Task> write)
    {
        RealTime.WaitUntil("the handshake ends", () => _webSocket.Task.IsCompleted);
        // A WebSocket allows one outstanding send at a time, so writers queue on the lock and each
        // blocks until its frame is written.
        lock (_sending)
            write(_webSocket.Task.Result).GetAwaiter().GetResult();
    }
}
