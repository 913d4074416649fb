/*
 * Runs one connection on a background task that Connect starts: it opens the socket, exchanges
 * messages until the close, then raises Closed. While the connection is open, one loop drains the
 * outgoing queue and another reads. A close goes through BeginClose, whether the caller, the
 * server or an oversized message brings it on, and completing the queue there makes the send loop
 * finish with a close frame. The state and counters change under _stateLock, and _abort times both
 * the handshake and the close. Call Connect once, as the queue is set up for a single reader.
 */
using System.Net.WebSockets;
using System.Threading.Channels;

namespace KelEngine.Platform.Sockets;

/// <summary>
/// One WebSocket connection. No call blocks, events are raised on pool threads, and once started it always ends with
/// exactly one <see cref="Closed"/>. TLS versions and certificate checks are the system's; Nagle's delay is off.
/// </summary>
public sealed class WebSocketClient(Uri address, IReadOnlyList<string> subProtocols, SocketService service)
{
    public const int MAX_MESSAGE_BYTES = 1 << 20;
    private const int INITIAL_READ_BYTES = 4096;

    private readonly Channel<byte[]> _outgoing = Channel.CreateUnbounded<byte[]>(new() { SingleReader = true });
    private readonly CancellationTokenSource _abort = new(Timeout.InfiniteTimeSpan, service.Clock);
    private readonly Lock _stateLock = new();
    private volatile SocketState _state = SocketState.Connecting;
    private ushort _closeCode;
    private bool _isCancelled;
    /// <summary>
    /// Counts deliveries still awaited, not particular replies: whichever message arrives next
    /// settles one.
    /// </summary>
    private int _repliesOwed;
    private int _messageBalance;
    private bool _isPending;

    public event Action<byte[]>? MessageReceived;
    public event Action<string, Exception?>? Failed;
    public event Action<ushort>? Closed;

    /// <summary>The client's own log: a level, what the entry is about, and its message.</summary>
    public event Action<SocketLogLevel, string, string>? Logged;

    public SocketState State => _state;

    /// <summary>Whoever takes a message from <see cref="MessageReceived"/> gives its array back.</summary>
    public IReceiveBuffers? Buffers { get; init; }

    public void Connect()
    {
        lock (_stateLock)
            SetPending(true);
        _abort.CancelAfter(service.HandshakeTimeout);
        _ = Task.Run(RunAsync);
    }

    /// <summary>Queues one binary message. It is dropped if the connection is closing or closed.</summary>
    public void Send(byte[] message, bool expectsReply = false)
    {
        lock (_stateLock)
        {
            // The queue is unbounded, so a write fails only once the queue is completed, which is
            // how closing makes Send drop messages. During the handshake messages are accepted and
            // wait.
            if (!_outgoing.Writer.TryWrite(message))
                return;

            CountMessages(1);
            if (!expectsReply)
                return;

            _repliesOwed++;
            SetPending(true);
        }
    }

    /// <summary>Sends what is queued and then a close frame, or gives up a handshake that is still under way.</summary>
    public void Close() => BeginClose(CloseCodes.NORMAL);

    private void BeginClose(ushort code)
    {
        lock (_stateLock)
        {
            // The first close wins: after an oversized message the code stays 1009, whatever the
            // server's close frame says.
            if (_state >= SocketState.Closing)
                return;

            _isCancelled = _state == SocketState.Connecting;
            _closeCode = code;
            _state = SocketState.Closing;
            _outgoing.Writer.Complete();
            SetPending(true);
            // CancelAsync keeps the token's callbacks from running under this lock. An open
            // connection instead gets CloseTimeout to send what is queued and receive the answer.
            if (_isCancelled)
                _ = _abort.CancelAsync();
            else
                _abort.CancelAfter(service.CloseTimeout);
        }
    }

    private async Task RunAsync()
    {
        // Stays 1006 unless ExchangeAsync returns, so a handshake that failed or was given up ends
        // with the same code as a broken connection.
        var code = CloseCodes.ABNORMAL;

        // The runtime's shared handler would keep the connection of a handshake that was given up just as it connected.
        using (var invoker = new HttpMessageInvoker(new SocketsHttpHandler { UseProxy = !address.IsLoopback }))
        using (var socket = new ClientWebSocket())
        {
            try
            {
                if (await TryOpenAsync(socket, invoker))
                    code = await ExchangeAsync(socket);
            }
            catch (Exception exception)
            {
                Report(exception);
            }
        }

        lock (_stateLock)
        {
            _state = SocketState.Closed;
            // TryComplete, because BeginClose may have completed the queue already. From here on
            // Send can add nothing to the counts given back below.
            _outgoing.Writer.TryComplete();
            _abort.CancelAfter(Timeout.InfiniteTimeSpan);
        }

        // Raised before the counts are given back, so a connection that is still pending stays so
        // until the handlers return.
        Closed?.Invoke(code);
        lock (_stateLock)
        {
            CountMessages(-_messageBalance);
            SetPending(false);
        }
    }

    private async Task<bool> TryOpenAsync(ClientWebSocket socket, HttpMessageInvoker invoker)
    {
        foreach (var subProtocol in subProtocols)
            socket.Options.AddSubProtocol(subProtocol);
        socket.Options.KeepAliveTimeout = service.KeepAliveTimeout;
        socket.Options.KeepAliveInterval = service.KeepAliveTimeout / 10;

        await socket.ConnectAsync(address, invoker, _abort.Token);

        lock (_stateLock)
        {
            // Close may have come after the handshake succeeded but before this lock was taken,
            // and Open must not overwrite Closing.
            if (_isCancelled)
                return false;

            // Left armed, the handshake's timer would later abort the open connection.
            _abort.CancelAfter(Timeout.InfiniteTimeSpan);
            _state = SocketState.Open;
            SetPending(_repliesOwed > 0);
            return true;
        }
    }

    private async Task<ushort> ExchangeAsync(ClientWebSocket socket)
    {
        // Reads and writes are given no token, so aborting the socket is what ends them when
        // CloseTimeout runs out.
        using var aborting = _abort.Token.Register(socket.Abort);
        var sending = SendQueuedAsync(socket);

        await ReceiveUntilClosedAsync(socket);
        BeginClose((ushort)(socket.CloseStatus ?? WebSocketCloseStatus.Empty));
        await sending;
        return _closeCode;
    }

    private async Task SendQueuedAsync(ClientWebSocket socket)
    {
        try
        {
            await foreach (var message in _outgoing.Reader.ReadAllAsync())
                await socket.SendAsync(message.AsMemory(), WebSocketMessageType.Binary, true, CancellationToken.None);

            await socket.CloseOutputAsync((WebSocketCloseStatus)_closeCode, null, CancellationToken.None);
        }
        catch (Exception error) when (error is WebSocketException or OperationCanceledException or ObjectDisposedException)
        {
            // The receiving side sees the same break and reports it, after reading whatever arrived before.
        }
    }

    private async Task ReceiveUntilClosedAsync(ClientWebSocket socket)
    {
        var scratch = new byte[INITIAL_READ_BYTES];
        var length = 0;
        var isDiscarding = false;
        while (true)
        {
            // The extra byte lets a read go past the limit and reveal it, while a message of
            // exactly MAX_MESSAGE_BYTES still passes.
            if (length == scratch.Length)
                Array.Resize(ref scratch, Math.Min(length * 2, MAX_MESSAGE_BYTES + 1));

            var piece = await socket.ReceiveAsync(scratch.AsMemory(length), CancellationToken.None);
            if (piece.MessageType == WebSocketMessageType.Close)
                return;
            // After an oversized message the loop reads on only to reach the server's close frame,
            // reusing the buffer from its start.
            if (isDiscarding)
                continue;

            length += piece.Count;
            if (length > MAX_MESSAGE_BYTES)
            {
                Logged?.Invoke(SocketLogLevel.Fatal, $"Closing {address}", $"A message is over {MAX_MESSAGE_BYTES} bytes long");
                BeginClose(CloseCodes.MESSAGE_TOO_BIG);
                isDiscarding = true;
                length = 0;
            }
            else if (piece.EndOfMessage)
            {
                var message = Buffers?.GetFreeBuffer(length) ?? new byte[length];
                scratch.AsSpan(0, length).CopyTo(message);
                length = 0;
                MessageReceived?.Invoke(message);
                // Counted after the handlers, so one that sends a new request keeps the connection
                // pending: one reply owed becomes two, then one, without touching zero.
                CountDelivery();
            }
        }
    }

    private void CountDelivery()
    {
        lock (_stateLock)
        {
            CountMessages(-1);
            // Messages that nobody asked for leave the count at zero. Once closing, the connection
            // stays pending until RunAsync ends.
            if (_repliesOwed > 0 && --_repliesOwed == 0 && _state == SocketState.Open)
                SetPending(false);
        }
    }

    private void CountMessages(int change)
    {
        _messageBalance += change;
        service.CountMessages(change);
    }

    /// <summary>
    /// The caller holds _stateLock. Only a change is passed on, so a connection adds at most one to
    /// PendingCount however many replies it is owed.
    /// </summary>
    private void SetPending(bool isPending)
    {
        if (_isPending != isPending)
            service.CountPending(isPending ? 1 : -1);
        _isPending = isPending;
    }

    private void Report(Exception exception)
    {
        switch (_state)
        {
            // Close would have moved the state on to Closing, so a cancelled token here means that
            // the handshake timer ran out.
            case SocketState.Connecting when _abort.IsCancellationRequested:
                Failed?.Invoke("The server did not finish the handshake in time", null);
                break;
            case SocketState.Connecting:
                Failed?.Invoke("The connection could not be opened", exception);
                break;
            case SocketState.Open:
                Failed?.Invoke("The connection was lost", exception);
                break;
            case SocketState.Closing when !_isCancelled:
                Logged?.Invoke(SocketLogLevel.Info, $"Closing {address}", "The server did not answer the close frame");
                break;
        }
    }
}
