/*
 * Keeps the caller's side of the connection: the socket, the queue of outgoing operations and the
 * clocks from which the game reads server and interpolation time. Connect makes a new socket and
 * starts two activities, a routine that opens it and the receive loop, which runs as a routine or
 * on a thread. OpCustom only fills the queue that the loop empties. Debug text, messages and
 * connection results pass through the main thread dispatcher before the events are raised.
 * Disconnect and Dispose close the socket.
 */
using KelEngine.Threading;
using KWebSockets.Serialization;
using Wildkin.Common.Protocol;
using Wildkin.Global;
using static KWebSockets.Serialization.MessageSerializer;

namespace KWS;

/// <summary>The game's transport: operations and events over a WebSocket. All of its events come on the main thread.</summary>
public sealed partial class KWSClientPeer : IClientPeer, IDisposable
{
    private readonly GameClock _time = Engine.Current.Time;
    private readonly GameController _gameController = GameController.GetInstance();
    private readonly Component _routineHost;
    private readonly ClientLagManager _lagManager;
    private readonly MessageSerializer _messageSerializer;
    private readonly ServerTimeSynchronizer _serverTimeSynchronizer;
    /// <summary>
    /// Also serves as its own lock, since OpCustom fills it while the receive loop may drain it on
    /// another thread.
    /// </summary>
    private readonly Queue<SerializationRequestData> _sendQueue = [];
    private readonly int _maxAggregatedMessages;
    private readonly bool _runInSeparateThread;
    private readonly int _interpolationDelay;
    private readonly float _pingMultiplier;

    private readonly WebSocketBuffersManager _webSocketBufferManager = new(
        smallBufferStartSize: 0, smallBufferEndSize: 256, smallBuffersAmount: 50,
        largeBuffersStartSize: 257, largeBuffersEndSize: 2200, largeBuffersAmount: 10);

    private WebSocket? _webSocket;
    private Thread? _thread;
    private int? _connectTimestamp;
    /// <summary>
    /// Volatile because Dispose sets it while the loop's thread polls it after each short sleep.
    /// </summary>
    private volatile bool _isDisposed;

    public KWSClientPeer(
        Component routineHost, SerializationTypeRegister typeRegister, int maxMessageSizeBytes, int maxAggregatedMessages,
        bool runInSeparateThread, int interpolationDelay, float pingMultiplier, float pingSmooth,
        int maxAccumulatedLag, float maxLagProcessSpeed, int lagSmoothTime)
    {
        _routineHost = routineHost;
        _lagManager = new ClientLagManager(maxAccumulatedLag, maxLagProcessSpeed, lagSmoothTime);
        // One buffer is enough while the receive loop alone uses the serializer and gives each
        // buffer back before it takes the next. Taking a second one from the empty pool would
        // throw.
        _messageSerializer = new MessageSerializer(typeRegister, new KWSBufferPool(maxMessageSizeBytes, buffersAmount: 1));
        _serverTimeSynchronizer = new ServerTimeSynchronizer(pingSmooth);
        _maxAggregatedMessages = maxAggregatedMessages;
        _runInSeparateThread = runInSeparateThread;
        _interpolationDelay = interpolationDelay;
        _pingMultiplier = pingMultiplier;
        // Default clocks, which stand at 0 while there is no open connection, until the owner sets
        // its own.
        LocalMsTimestampDelegate = RealMsTimestampDelegate = () => ConnectionTime;
        routineHost.StartRoutine(_serverTimeSynchronizer.RoundTripTimeUpdating());
    }

    public event Action<string>? OnDebugMessage;
    public event Action<OperationResponse>? OnOperationResponse;
    public event Action<OperationResponse>? OnReceiveEvent;
    public event Action<ushort>? OnDisconnect;
    public event Action? OnTimeoutDisconnect;
    public event Action? OnFailedConnect;

    /// <summary>
    /// The receive loop calls this when the server's time arrives, so with a separate thread it
    /// must be callable from there. It must also stay the same clock afterwards, because the server
    /// delta is measured against it.
    /// </summary>
    public IntegerMillisecondsDelegate LocalMsTimestampDelegate { get; set; }

    public IntegerMillisecondsDelegate RealMsTimestampDelegate { get; set; }

    public int TimePingInterval { get; set; }

    public int RoundTripTime => _serverTimeSynchronizer.RoundTripTime;

    /// <summary>
    /// Subtraction binds tighter than ??, so an open socket whose connect time is not yet noted
    /// gives 0.
    /// </summary>
    public int ConnectionTime => IsConnected ? _time.TickCount - _connectTimestamp ?? 0 : 0;

    public int RealConnectionTime => RealMsTimestampDelegate();

    public int LocalTimeInMilliSeconds => LocalMsTimestampDelegate();

    /// <summary>
    /// The delta is 0 until the first reply to a timestamp fetch, and until then this equals local
    /// time.
    /// </summary>
    public int ServerTimeInMilliSeconds => LocalTimeInMilliSeconds + _serverTimeSynchronizer.ServerTimeDelta;

    /// <summary>
    /// With a server time of 10000, a round trip of 120, a multiplier of 0.5 and a lag of 30, this
    /// is 10000 - 60 - 30 = 9910. A delay of 50 then puts MainInterpolationTime at 9860.
    /// </summary>
    public int IdealInterpolationTime =>
        ServerTimeInMilliSeconds - (int)MathF.Round(_pingMultiplier * RoundTripTime) - AccumulatedLag;

    public int MainInterpolationTime => IdealInterpolationTime - _interpolationDelay;

    public int AccumulatedLag
    {
        get => _lagManager.AccumulatedLag;
        set => _lagManager.AccumulatedLag = value;
    }

    public bool IsConnected => _webSocket is { IsConnected: true };

    public bool IsConnecting => _webSocket is { IsConnecting: true };

    public bool IsDisconnected => _webSocket is null or { IsDisconnected: true };

    public bool IsThreadAlive => _thread is { IsAlive: true };

    public string? ServerAddress => _webSocket?.ServerAddress.ToString();

    /// <summary>
    /// Looked up at each use. Without a level controller it is null, and whatever would be
    /// dispatched is dropped.
    /// </summary>
    private MainThreadDispatcher? Dispatcher => _gameController.GetLevelController()?.GetMainThreadDispatcher();

    public void Connect(string serverAddress)
    {
        if (!IsDisconnected)
            return;

        if (!WebSocket.TryParseAddress(serverAddress, out var url))
        {
            FailConnect("Not a valid server address: " + serverAddress);
            return;
        }

        _connectTimestamp = null;
        _webSocket = new WebSocket(url, _webSocketBufferManager);
        _routineHost.StartRoutine(Connecting(_webSocket));

        // Nothing in the loop runs until a driver steps it. It holds its own socket, not the
        // field, which a later Connect replaces.
        var loop = ReceiveLoop(_webSocket);
        if (!_runInSeparateThread)
        {
            _routineHost.StartRoutine(RunInFrames(loop));
            return;
        }

        _thread = new Thread(() => RunInThread(loop)) { Name = "Socket peer", IsBackground = true };
        _thread.Start();
    }

    public void Disconnect()
    {
        // Leaves a connect that is still under way alone. OnDisconnect comes later, when the
        // receive loop notices the closed socket and has its reason code.
        if (_webSocket is { IsConnected: true })
            _webSocket.Close();
    }

    /// <summary>Only queues the operation, so the map must stay as it is until the loop has sent it.</summary>
    public void OpCustom(byte customOpCode, Dictionary<byte, object?> customOpParameters, byte channelId)
    {
        // Operations queued before the connection opens wait here until a receive loop sends them.
        lock (_sendQueue)
            _sendQueue.Enqueue(NewRequest(MessageType.operationType, customOpCode, customOpParameters, channelId));
    }

    public void ProcessLag(int dt) => _lagManager.ProcessLag(dt);

    /// <summary>Ends the connection in whatever phase it is, and the loop's thread with it.</summary>
    public void Dispose()
    {
        // Set before the close, so the loop's thread can leave at its next step without waiting
        // for a reason code.
        _isDisposed = true;
        _webSocket?.Close();
    }

    private IEnumerable<Wait> Connecting(WebSocket socket)
    {
        // Without a timeout this ends only when the socket opens, fails or closes.
        foreach (var wait in socket.Connect(WebSocket.NO_TIMEOUT))
            yield return wait;

        if (socket.IsConnected)
            _connectTimestamp = _time.TickCount;
    }

    private void FailConnect(string reason)
    {
        SendDebugMessage(reason);
        // The receive loop calls this too, possibly on its own thread, so the event goes through
        // the dispatcher.
        Dispatcher?.Dispatch(() => OnFailedConnect?.Invoke());
    }

    private void SendDebugMessage(string text) => Dispatcher?.Dispatch(() => OnDebugMessage?.Invoke(text));

    private static SerializationRequestData NewRequest(
        MessageType type, byte code, Dictionary<byte, object?> parameters, byte channelId = 0) =>
        new(type, new() { OperationCode = code, Parameters = parameters }, new SendParams { ChannelId = channelId });
}
