/*
 * Runs a message protocol over a transport by polling: the owner calls Service again and again,
 * and each call reads the clock once, compares its own State with the transport's, and then
 * receives, sends or ends accordingly. Pings and time answers are used up in TryReadFrame to keep
 * the estimates, while responses and events go on to the listener. There are no locks, so one
 * thread must make all the calls. A listener may call Close from a callback, which is why State is
 * tested again before each step.
 */
namespace KelEngine.Platform.Sockets;

/// <summary>
/// A single-threaded client for operations and events that keeps its own estimate of the round trip and the server's time.
/// It reads, writes and calls back only inside <see cref="Service"/>.
/// </summary>
public class RealtimeClient(IRealtimeTransport transport, TimeProvider clock)
{
    private const int MAX_MESSAGES_PER_FRAME = 20;
    private const byte VALUE_KEY = 0;

    /// <summary>The share of each new measurement in the round-trip time.</summary>
    private const float ROUND_TRIP_WEIGHT = 0.125f;

    private readonly long _origin = clock.GetTimestamp();
    private readonly List<RealtimeMessage> _incoming = [];
    /// <summary>
    /// Reused for each frame and cleared as soon as the transport's Send returns, so a transport
    /// must not hold on to it. It has to be empty between sends, or SendAlone would send more than
    /// its one message.
    /// </summary>
    private readonly List<RealtimeMessage> _frame = [];
    private readonly Queue<RealtimeMessage> _outgoing = [];
    /// <summary>
    /// When each unanswered ping was sent, by its id.
    /// </summary>
    private readonly Dictionary<byte, int> _pingStarts = [];
    private bool _hasOpened;
    private int _now;
    private int _openedAt;
    private int _lastPingAt;
    private byte _nextPingId;
    /// <summary>
    /// Server time less _now, with half the wait since opening added for the answer's way back.
    /// Opened at 100 and answered at 180 with 5000, it is 5000 - 180 + 40 = 4860, so ServerTime
    /// reads 5040.
    /// </summary>
    private int _serverTimeOffset;
    private float? _roundTripTime;

    public IRealtimeListener? Listener { get; set; }

    public SocketState State { get; private set; } = SocketState.Closed;

    /// <summary>The least grave entry that reaches the listener.</summary>
    public SocketLogLevel LogLevel { get; set; } = SocketLogLevel.Warning;

    /// <summary>In milliseconds, like every time here.</summary>
    public int PingInterval { get; set; } = 1000;

    public int RoundTripTime => (int)(_roundTripTime ?? 0);

    /// <summary>
    /// Moves only when Service runs, since _now is read there.
    /// </summary>
    public int ConnectionTime => State == SocketState.Open ? _now - _openedAt : 0;

    public int ServerTime => _now + _serverTimeOffset;

    public void Connect(string address, string applicationName)
    {
        if (State != SocketState.Closed)
            return;

        Write(SocketLogLevel.Info, $"Connecting {applicationName} to {address}");
        State = SocketState.Connecting;
        _hasOpened = false;
        transport.Open(address);
    }

    /// <summary>
    /// Only asks for the close. The listener gets its status from a later step of Service, once the
    /// transport reports that it is closed.
    /// </summary>
    public void Close()
    {
        if (State >= SocketState.Closing)
            return;

        State = SocketState.Closing;
        transport.Close();
    }

    /// <summary>Queues an operation until the client is connected and serviced.</summary>
    public void SendOperation(byte code, Dictionary<byte, object?> parameters, byte channel) =>
        _outgoing.Enqueue(new RealtimeMessage(RealtimeMessageKind.Operation, code, parameters, channel));

    /// <summary>
    /// The order matters. Begin lets the same call go on to receive and send, and End comes last so
    /// that frames which arrived before the close are still delivered.
    /// </summary>
    public void Service()
    {
        _now = (int)(clock.GetElapsedTime(_origin).Ticks / TimeSpan.TicksPerMillisecond);

        if (State == SocketState.Connecting && transport.State == SocketState.Open)
            Begin();
        if (State == SocketState.Open)
            Receive();
        if (State == SocketState.Open)
            SendQueued();
        if (State != SocketState.Closed && transport.State == SocketState.Closed)
            End();
    }

    private void Begin()
    {
        State = SocketState.Open;
        _hasOpened = true;
        _openedAt = _now;
        // Sent at _openedAt, which the time answer later relies on as the moment of the request.
        SendAlone(new RealtimeMessage(RealtimeMessageKind.TimeFetch, 0, []));
        Ping();
        Listener?.OnStatus(RealtimeStatus.Connected);
    }

    private void End()
    {
        // Set before the listener hears of the end, so that it can call Connect from OnStatus.
        State = SocketState.Closed;
        if (transport.Error is { } error)
            Write(SocketLogLevel.Warning, error);

        var ending = transport.CloseCode == CloseCodes.TIMED_OUT ? RealtimeStatus.TimedOut : RealtimeStatus.Disconnected;
        Listener?.OnStatus(_hasOpened ? ending : RealtimeStatus.ConnectFailed);
    }

    private void Receive()
    {
        // A listener that closes the client stops further frames, but the rest of the current one
        // is still delivered. It must not call Service, which would clear the list being walked.
        while (State == SocketState.Open && TryReadFrame())
        {
            foreach (var message in _incoming)
            {
                if (message.Kind == RealtimeMessageKind.Operation)
                    Listener?.OnResponse(message);
                else if (message.Kind == RealtimeMessageKind.Event)
                    Listener?.OnEvent(message);
            }
        }
    }

    private bool TryReadFrame()
    {
        // The whole frame is checked before the listener sees any of it, so a malformed one
        // delivers nothing. A ping or time answer whose value is missing or of another type throws
        // and counts as malformed too.
        _incoming.Clear();
        try
        {
            if (!transport.TryReceive(_incoming))
                return false;

            foreach (var message in _incoming)
            {
                if (message.Kind == RealtimeMessageKind.Ping)
                    MeasureRoundTrip((byte)message.Parameters[VALUE_KEY]!);
                else if (message.Kind == RealtimeMessageKind.TimeFetch)
                    _serverTimeOffset = (int)message.Parameters[VALUE_KEY]! - _now + (_now - _openedAt) / 2;
            }

            return true;
        }
        catch (Exception exception)
        {
            Write(SocketLogLevel.Fatal, $"The server sent a malformed frame: {exception.Message}");
            Close();
            return false;
        }
    }

    /// <summary>
    /// The first measurement is taken whole, and later ones move the estimate by an eighth: from
    /// 80, a measurement of 160 gives 90. An id that is unknown or already answered is ignored.
    /// </summary>
    private void MeasureRoundTrip(byte pingId)
    {
        if (_pingStarts.Remove(pingId, out var start))
            _roundTripTime = float.Lerp(_roundTripTime ?? _now - start, _now - start, ROUND_TRIP_WEIGHT);
    }

    private void Ping()
    {
        _pingStarts[_nextPingId] = _lastPingAt = _now;
        SendAlone(new RealtimeMessage(RealtimeMessageKind.Ping, 0, new() { [VALUE_KEY] = _nextPingId++ }));
    }

    private void SendQueued()
    {
        if (_now - _lastPingAt >= PingInterval)
            Ping();

        // One frame goes out per call, so 45 queued operations take three calls: 20, 20 and 5.
        while (_frame.Count < MAX_MESSAGES_PER_FRAME && _outgoing.TryDequeue(out var message))
            _frame.Add(message);
        if (_frame.Count > 0)
            SendFrame();
    }

    private void SendAlone(RealtimeMessage message)
    {
        _frame.Add(message);
        SendFrame();
    }

    private void SendFrame()
    {
        // A failed frame is logged and dropped, not tried again. The end of the connection is
        // learnt from the transport's state instead.
        try
        {
            transport.Send(_frame);
        }
        catch (Exception exception)
        {
            Write(SocketLogLevel.Warning, $"A frame could not be sent: {exception.Message}");
        }

        _frame.Clear();
    }

    private void Write(SocketLogLevel level, string text)
    {
        if (level >= LogLevel)
            Listener?.OnLog(level, text);
    }
}
