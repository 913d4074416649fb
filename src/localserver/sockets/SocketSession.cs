/*
 * Accepts WebSockets and runs two loops for each: ReadAsync assembles frames and passes their
 * messages to OnOperation, while WriteAsync empties the outbox that SendFrame fills. Every ending
 * goes through Close, whose first call fixes the reason, completes the outbox and starts a grace
 * period, after which pending socket calls are cancelled. The writer then sends what is left and a
 * close frame. OnOpened, OnOperation and OnClosed follow one another on the reading side, and a
 * session serves a single connection.
 */
using System.Net.WebSockets;
using System.Threading.Channels;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.WebSockets;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Options;
using static KWebSockets.Serialization.MessageSerializer;

namespace Wildkin.LocalServer.Sockets;

/// <summary>One client's WebSocket. It answers pings and time fetches, and closes on a client that misbehaves.</summary>
internal abstract class SocketSession(ServerClock clock, ServerOptions options)
{
    private const WebSocketCloseStatus TIMED_OUT = (WebSocketCloseStatus)4002;
    private const int MAX_RECEIVED_FRAME_BYTES = 16 * 1024;
    /// <summary>
    /// The outbox itself has no bound, so this is what limits the memory that a slow reader can
    /// hold.
    /// </summary>
    private const int MAX_UNSENT_BYTES = 4 * 1024 * 1024;

    // A player sends about a dozen messages a second. The burst leaves room for all that a stalled network held back.
    private const int MESSAGES_PER_SECOND = 100;
    /// <summary>
    /// At 100 messages a second, a spent burst takes 20 seconds to come back in full.
    /// </summary>
    private const int MESSAGE_BURST = 2000;

    private static readonly TimeSpan MaxSilence = TimeSpan.FromSeconds(15);
    private static readonly TimeSpan CloseGrace = TimeSpan.FromSeconds(2);

    private readonly Channel<byte[]> _outbox = Channel.CreateUnbounded<byte[]>(new() { SingleReader = true });
    /// <summary>
    /// Has no deadline until Close sets one.
    /// </summary>
    private readonly CancellationTokenSource _abort = new(Timeout.InfiniteTimeSpan, options.NetworkClock);
    /// <summary>
    /// Null while the session is open, and set once, by the first Close.
    /// </summary>
    private CloseReason? _closeReason;
    private int _unsentBytes;
    private int _frameBalance;
    private double _allowance = MESSAGE_BURST;
    private int _allowanceTime;

    /// <summary>Frames queued less frames handled.</summary>
    public int FrameBalance => Volatile.Read(ref _frameBalance);

    protected ServerClock Clock { get; } = clock;
    protected Action<string> Log { get; } = options.Log;

    /// <summary>A request handler that gives every WebSocket a session of its own, listed for as long as it is open.</summary>
    public static RequestDelegate Serve(Func<SocketSession> newSession, List<SocketSession> open, CancellationToken stopping)
    {
        return new WebSocketMiddleware(AcceptAsync, Options.Create(new WebSocketOptions()), NullLoggerFactory.Instance).Invoke;

        async Task AcceptAsync(HttpContext context)
        {
            if (!context.WebSockets.IsWebSocketRequest)
            {
                context.Response.StatusCode = StatusCodes.Status400BadRequest;
                return;
            }

            // Without a match this is null, and the socket is accepted with no subprotocol.
            var subProtocol = context.WebSockets.WebSocketRequestedProtocols.FirstOrDefault(WireFormat.SUB_PROTOCOL.Equals);
            using var socket = await context.WebSockets.AcceptWebSocketAsync(subProtocol);
            var session = newSession();
            // The list is shared between connections and is its own lock, so whoever else walks it
            // must lock it too.
            lock (open)
                open.Add(session);
            try
            {
                await session.RunAsync(socket, stopping);
            }
            finally
            {
                lock (open)
                    open.Remove(session);
            }
        }
    }

    protected virtual void OnOpened()
    {
    }

    /// <summary>Returns false for an operation that no honest client sends.</summary>
    protected abstract bool OnOperation(byte code, Dictionary<byte, object?> parameters);

    /// <summary>Runs once, after the last operation.</summary>
    protected virtual void OnClosed()
    {
    }

    /// <summary>Queues a frame, from any thread, without ever waiting for the client.</summary>
    protected void SendFrame(byte[] frame)
    {
        Interlocked.Increment(ref _frameBalance);
        // Once Close has completed the outbox, TryWrite returns false and the frame is dropped
        // without counting its bytes.
        if (_outbox.Writer.TryWrite(frame) && Interlocked.Add(ref _unsentBytes, frame.Length) > MAX_UNSENT_BYTES)
            Close(WebSocketCloseStatus.PolicyViolation, "Not reading");
    }

    /// <summary>Sends what is queued, then closes. A client that does not play along is cut off.</summary>
    protected void Close(WebSocketCloseStatus status, string text)
    {
        // Only the first caller gets past this, on whichever thread, so later calls are harmless
        // and the first reason stands.
        if (Interlocked.CompareExchange(ref _closeReason, new CloseReason(status, text), null) is not null)
            return;

        // Comes before Complete, which lets the writer finish and RunAsync dispose the source;
        // CancelAfter would then throw.
        _abort.CancelAfter(CloseGrace);
        _outbox.Writer.Complete();
    }

    private static bool IsCut(Exception exception) =>
        exception is WebSocketException or OperationCanceledException or IOException;

    private async Task RunAsync(WebSocket socket, CancellationToken stopping)
    {
        // Declared first and so disposed last, after the stop registration and the timer, whose
        // callbacks may call Close.
        using var abort = _abort;
        using var stop = stopping.Register(() => Close(WebSocketCloseStatus.EndpointUnavailable, "The server is stopping"));
        await using var silence = options.NetworkClock.CreateTimer(
            _ => Close(TIMED_OUT, "Silent"), null, MaxSilence, Timeout.InfiniteTimeSpan);

        // Runs beside the reader and is awaited at the end, so frames queued by OnOpened go out at
        // once.
        var writing = WriteAsync(socket);
        try
        {
            OnOpened();
            await ReadAsync(socket, silence);
            Close(WebSocketCloseStatus.NormalClosure, "");
        }
        catch (Exception exception) when (IsCut(exception))
        {
            // There is nobody left to tell.
        }
        finally
        {
            // Takes effect only if no reason is set, as after an exception. Without it the outbox
            // would never complete and the await below would hang.
            Close(WebSocketCloseStatus.InternalServerError, "");
            OnClosed();
            await writing;
        }
    }

    private async Task WriteAsync(WebSocket socket)
    {
        try
        {
            await foreach (var frame in _outbox.Reader.ReadAllAsync())
            {
                await socket.SendAsync(frame.AsMemory(), WebSocketMessageType.Binary, endOfMessage: true, _abort.Token);
                // Subtracted after the send, so a frame in flight still counts as unsent.
                Interlocked.Add(ref _unsentBytes, -frame.Length);
            }

            // The reason is set by now, since Close stores it before it completes the outbox. This
            // sends the close frame without waiting for the client's, which is left to the reader.
            await socket.CloseOutputAsync(_closeReason!.Status, _closeReason.Text, _abort.Token);
        }
        catch (Exception exception) when (IsCut(exception))
        {
            // Also makes a pending receive fail, so the reader ends as well.
            socket.Abort();
        }
    }

    private async Task ReadAsync(WebSocket socket, ITimer silence)
    {
        var buffer = new byte[MAX_RECEIVED_FRAME_BYTES];
        var length = 0;
        // Keeps reading after Close, dropping what arrives, until the client's close frame comes
        // or the grace period cancels the receive.
        while (true)
        {
            var piece = await socket.ReceiveAsync(buffer.AsMemory(length), _abort.Token);
            if (piece.MessageType == WebSocketMessageType.Close)
                return;

            length += piece.Count;
            // Goes on while the frame is unfinished and the buffer has room. Leaving with an
            // unfinished frame means that the buffer is full and the frame too long.
            if (!piece.EndOfMessage && length < buffer.Length)
                continue;

            // Pieces do not restart the timer: a client that takes over 15 seconds to finish a
            // frame counts as silent.
            silence.Change(MaxSilence, Timeout.InfiniteTimeSpan);
            if (piece.MessageType != WebSocketMessageType.Binary)
                Close(WebSocketCloseStatus.InvalidMessageType, "Binary frames only");
            else if (!piece.EndOfMessage)
                Close(WebSocketCloseStatus.MessageTooBig, "Frame too long");
            else if (_closeReason is null)
                Receive(buffer[..length]);
            Interlocked.Decrement(ref _frameBalance);
            length = 0;
        }
    }

    private void Receive(byte[] frame)
    {
        // The pattern needs at least one message, so a frame that is unreadable (null) or empty is
        // refused.
        if (TryRead(frame) is not [_, ..] messages)
        {
            Close(WebSocketCloseStatus.InvalidPayloadData, "Malformed frame");
            return;
        }

        // The reason is checked again before each message, so one that closes the session also
        // stops the rest of its frame.
        foreach (var message in messages.TakeWhile(_ => _closeReason is null))
        {
            if (!TrySpendAllowance())
                Close(WebSocketCloseStatus.PolicyViolation, "Too many messages");
            else if (!TryHandle(message.messageType, message.opRequest.OperationCode, message.opRequest.Parameters))
                Close(WebSocketCloseStatus.InvalidPayloadData, "Unexpected message");
        }
    }

    private static List<DeserializationData>? TryRead(byte[] frame)
    {
        try
        {
            return WireFormat.Read(frame);
        }
        catch (SystemException)
        {
            // Bad bytes can surface as index, cast or format errors, which share this base class;
            // null lets the caller close with a proper reason.
            return null;
        }
    }

    private bool TrySpendAllowance()
    {
        var now = Clock.Now;
        // Refills for the time passed, caps, then pays for this message. With 50 left and 200 ms
        // gone, 50 + 20 - 1 leaves 69; below zero the client is closed.
        _allowance = Math.Min(MESSAGE_BURST, _allowance + (now - _allowanceTime) / 1000.0 * MESSAGES_PER_SECOND) - 1;
        _allowanceTime = now;
        return _allowance >= 0;
    }

    private bool TryHandle(MessageType type, byte code, Dictionary<byte, object?> parameters)
    {
        object? answer = type switch
        {
            MessageType.pingType => parameters.GetValueOrDefault(ParameterKeys.CLOCK_VALUE) as byte?,
            MessageType.timestampFetchType => Clock.Now,
            _ => null,
        };
        // A ping without a byte value also has no answer, and as it is no operation it returns
        // false and ends the session.
        if (answer is null)
            return type == MessageType.operationType && OnOperation(code, parameters);

        SendFrame(WireFormat.Write(type, code, new() { [ParameterKeys.CLOCK_VALUE] = answer }));
        return true;
    }

    private sealed record CloseReason(WebSocketCloseStatus Status, string Text);
}
