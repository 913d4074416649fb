using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using KelEngine.Platform.Sockets;

namespace KWS;

/// <summary>Turns a WebSocket client's callbacks into state and a queue of messages that a routine can poll.</summary>
public sealed class WebSocket
{
    public const float NO_TIMEOUT = -1;
    private const string SubProtocol = "GpBinaryV16";

    private readonly WebSocketBuffersManager? _buffersManager;
    private readonly Queue<byte[]> _messages = [];
    private readonly Lock _lockObject = new();
    private volatile WebSocketClient? _socket;
    private volatile string? _error;
    private volatile ushort _lastDisconnectReasonCode;

    public WebSocket(Uri url, WebSocketBuffersManager? buffersManager)
    {
        if (url.Scheme is not ("ws" or "wss"))
            throw new ArgumentException("Unsupported protocol: " + url.Scheme);

        ServerAddress = url;
        _buffersManager = buffersManager;
    }

    /// <summary>Raised on the client's thread, before the message is queued.</summary>
    public event Action<byte[]>? OnMessageThreaded;

    public Uri ServerAddress { get; }

    public string? Error => _error;

    /// <summary>0 until the connection has ended.</summary>
    public ushort LastDisconnectReasonCode => _lastDisconnectReasonCode;

    public bool IsConnecting => _socket?.State is SocketState.Connecting;

    public bool IsConnected => _socket?.State is SocketState.Open;

    public bool IsDisconnecting => _socket?.State is SocketState.Closing;

    public bool IsDisconnected => _socket?.State is null or SocketState.Closed;

    /// <summary>The connect has ended, one way or another.</summary>
    public bool HasOutcome => IsConnected || Error is not null || LastDisconnectReasonCode != 0;

    public static string FormatAddress(bool isSecure, string host, int port) =>
        string.Create(CultureInfo.InvariantCulture, $"{(isSecure ? "wss" : "ws")}://{host}:{port}");

    /// <summary>Accepts a WebSocket scheme, a host and a port, and nothing more: host names come from other machines.</summary>
    public static bool TryParseAddress(string address, [NotNullWhen(true)] out Uri? url) =>
        Uri.TryCreate(address, UriKind.Absolute, out url)
        && url is { Scheme: "ws" or "wss", UserInfo: "", Port: > 0, PathAndQuery: "/", Fragment: "" };

    public IEnumerable<Wait> Connect(float timeoutSeconds)
    {
        var time = Engine.Current.Time;
        var socket = new WebSocketClient(ServerAddress, [SubProtocol], Engine.Current.Sockets) { Buffers = _buffersManager };
        socket.Logged += WriteLog;
        socket.MessageReceived += OnMessage;
        socket.Closed += code => _lastDisconnectReasonCode = code;
        socket.Failed += (message, exception) => _error = exception is null ? message : $"{message} / {exception}";

        _error = null;
        _lastDisconnectReasonCode = 0;
        _socket = socket;
        var start = time.TickCount;
        socket.Connect();

        while (!HasOutcome)
        {
            if (timeoutSeconds >= 0 && time.TickCount - start >= timeoutSeconds * 1000)
            {
                Log.Warning($"Connection timed out. Url: {ServerAddress}");
                socket.Close();
                yield break;
            }

            yield return Wait.NextFrame;
        }
    }

    public void Send(byte[] data, bool expectsReply = false) => _socket?.Send(data, expectsReply);

    /// <summary>The oldest message not yet taken, or null.</summary>
    public byte[]? Recv()
    {
        lock (_lockObject)
            return _messages.TryDequeue(out var message) ? message : null;
    }

    /// <summary>Also gives up a connect that is still under way.</summary>
    public void Close() => _socket?.Close();

    private void OnMessage(byte[] message)
    {
        OnMessageThreaded?.Invoke(message);
        lock (_lockObject)
            _messages.Enqueue(message);
    }

    private static void WriteLog(SocketLogLevel level, string entry, string message)
    {
        var text = $"{entry}. Message: {message}";
        if (level == SocketLogLevel.Fatal)
            Log.Warning(text);
        else
            Log.Info(text);
    }
}
