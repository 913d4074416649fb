using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using KelEngine.Platform.Sockets;

namespace KWS;

/// <summary>Turns a WebSocket client's callbacks into state and a queue of messages that a routine can poll.</summary>
public sealed class WebSocket
{
    public const float NO_TIMEOUT = -1;
    private const string SUB_PROTOCOL = "GpBinaryV16";

    private readonly Uri mUrl;
    private readonly WebSocketBuffersManager? mBuffersManager;
    private readonly Queue<byte[]> m_Messages = [];
    private readonly Lock _lockObject = new();
    private volatile WebSocketClient? m_Socket;
    private volatile string? m_Error;
    private volatile ushort _lastDisconnectReasonCode;

    public WebSocket(Uri url, WebSocketBuffersManager? buffersManager)
    {
        if (url.Scheme is not ("ws" or "wss"))
            throw new ArgumentException("Unsupported protocol: " + url.Scheme);

        mUrl = url;
        mBuffersManager = buffersManager;
    }

    /// <summary>Raised on the client's thread, before the message is queued.</summary>
    public event Action<byte[]>? OnMessageThreaded;

    public Uri ServerAddress => mUrl;

    public string? Error => m_Error;

    /// <summary>0 until the connection has ended.</summary>
    public ushort LastDisconnectReasonCode => _lastDisconnectReasonCode;

    public bool IsConnecting => m_Socket?.State is SocketState.Connecting;

    public bool IsConnected => m_Socket?.State is SocketState.Open;

    public bool IsDisconnecting => m_Socket?.State is SocketState.Closing;

    public bool IsDisconnected => m_Socket?.State is null or SocketState.Closed;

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
        var socket = new WebSocketClient(mUrl, [SUB_PROTOCOL], Engine.Current.Sockets) { Buffers = mBuffersManager };
        socket.Logged += WriteLog;
        socket.MessageReceived += OnMessage;
        socket.Closed += code => _lastDisconnectReasonCode = code;
        socket.Failed += (message, exception) => m_Error = exception is null ? message : $"{message} / {exception}";

        m_Error = null;
        _lastDisconnectReasonCode = 0;
        m_Socket = socket;
        var start = time.TickCount;
        socket.Connect();

        while (!HasOutcome)
        {
            if (timeoutSeconds >= 0 && time.TickCount - start >= timeoutSeconds * 1000)
            {
                Log.Warning($"Connection timed out. Url: {mUrl}");
                socket.Close();
                yield break;
            }

            yield return Wait.NextFrame;
        }
    }

    public void Send(byte[] data, bool expectsReply = false) => m_Socket?.Send(data, expectsReply);

    /// <summary>The oldest message not yet taken, or null.</summary>
    public byte[]? Recv()
    {
        lock (_lockObject)
            return m_Messages.TryDequeue(out var message) ? message : null;
    }

    /// <summary>Also gives up a connect that is still under way.</summary>
    public void Close() => m_Socket?.Close();

    private void OnMessage(byte[] message)
    {
        OnMessageThreaded?.Invoke(message);
        lock (_lockObject)
            m_Messages.Enqueue(message);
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
