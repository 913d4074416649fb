/*
 * Drives one client peer for a scene: makes it through the protocol factory, feeds it two clocks
 * and turns its callbacks into events of its own. Responses arrive in OnOperationResponse, which
 * handles authentication and the server's confirmation itself and passes the rest to the message
 * manager. The confirmation starts a routine that raises OnConnect if the socket is open. A
 * disconnect or a failed connect disables the component and raises the matching event, and
 * OnDestroy detaches the handlers before it closes the connection.
 */
using Wildkin.Common.Protocol;
using Wildkin.Network;

namespace KelEngine.Network.Controllers;

/// <summary>Owns the scene's client peer: connects it, keeps its clocks and routes what it receives.</summary>
public sealed class NetworkManager : Component
{
    public ProtocolFactory protocolFactory = null!;
    public MessageManager messageManager = null!;
    public bool isSecure;
    /// <summary>
    /// Handed over once in CreatePeer, like the multiplier and the three lag settings below, so a
    /// change made after the peer exists does not reach it. The ping intervals are read at each
    /// Connect instead.
    /// </summary>
    public int interpolationDelayMs = 50;

    /// <summary>The share of the round trip by which the picture trails the server's time.</summary>
    public float interpolationPingMultiplier = 0.5f;

    public int maxAccumulatedLag = 2500;
    public float maxLagProcessSpeed = 3;
    public int lagSmoothTime = 250;
    public int activePingIntervalMs = 1000;
    public int passivePingIntervalMs = 2000;

    /// <summary>Connects to this machine whatever the server's name.</summary>
    public bool isLocalTesting = true;

    // The peer's thread reads both clocks.
    private volatile int _realConnectionTimeMs;
    /// <summary>
    /// Stands still between two updates, so reads within that span agree on the time.
    /// </summary>
    private volatile int _connectionTimeMs;
    private IClientPeer? _peer;

    /// <summary>The round-trip time in milliseconds, every frame.</summary>
    public event Action<int>? OnPingChanged;

    public event Action? OnConnect;
    public event Action? OnAuthenticate;
    public event Action? OnFailedToConnect;
    public event Action? OnDisconnect;

    /// <summary>Made before the first frame, or by whoever needs it sooner.</summary>
    public IClientPeer Peer => _peer ??= CreatePeer();

    protected override void OnFirstFrame()
    {
        Engine.Application.RunInBackground = true;
        _peer ??= CreatePeer();
    }

    protected override void Update()
    {
        _connectionTimeMs = Time.TickCount;
        // Counts unscaled time, in whole milliseconds per frame, from the server's confirmation,
        // which sets it back to 0.
        _realConnectionTimeMs += (int)(Time.UnscaledDeltaTime * 1000);
        OnPingChanged?.Invoke(Peer.RoundTripTime);
    }

    protected override void OnDestroy()
    {
        // Tests the field because the Peer property would make a peer here just to take it apart.
        if (_peer is null)
            return;

        _peer.OnDebugMessage -= Log.Info;
        _peer.OnDisconnect -= OnGeneralDisconnect;
        _peer.OnTimeoutDisconnect -= OnTimeoutDisconnect;
        _peer.OnReceiveEvent -= messageManager.OnEvent;
        _peer.OnOperationResponse -= OnOperationResponse;
        _peer.OnFailedConnect -= OnFailedConnect;
        // Comes after the handlers are removed, so this closing does not run EndConnection or
        // raise OnDisconnect.
        Disconnect();
    }

    /// <summary>An active connection is one that plays; it pings more often.</summary>
    public void Connect(string serverName, int serverPort, bool isActiveConnection)
    {
        var address = KWS.WebSocket.FormatAddress(isSecure, isLocalTesting ? "localhost" : serverName, serverPort);
        Log.Info("Server address: " + address);
        // Set before connecting, because the peer's receive loop measures the time between its
        // pings against this value.
        Peer.TimePingInterval = isActiveConnection ? activePingIntervalMs : passivePingIntervalMs;
        Peer.Connect(address);
    }

    public void SendActiveConnectionData(string nickname, string adminID, string authToken, bool spawnPlayer) =>
        new ClientSendManager(Peer).SendConnectionData(nickname, adminID, authToken, spawnPlayer);

    public void Disconnect() => _peer?.Disconnect();

    private IClientPeer CreatePeer()
    {
        var peer = protocolFactory.CreateAndInitialize(
            interpolationDelayMs, interpolationPingMultiplier, maxAccumulatedLag, maxLagProcessSpeed, lagSmoothTime);
        peer.OnDebugMessage += Log.Info;
        peer.OnDisconnect += OnGeneralDisconnect;
        peer.OnTimeoutDisconnect += OnTimeoutDisconnect;
        peer.OnReceiveEvent += messageManager.OnEvent;
        peer.OnOperationResponse += OnOperationResponse;
        peer.OnFailedConnect += OnFailedConnect;
        // The peer may call these two from its own thread, so they read volatile fields and leave
        // the engine's clock alone.
        peer.LocalMsTimestampDelegate = () => _connectionTimeMs;
        peer.RealMsTimestampDelegate = () => _realConnectionTimeMs;
        return peer;
    }

    private void OnOperationResponse(OperationResponse response)
    {
        try
        {
            switch ((OperationCodes)response.OperationCode)
            {
                case OperationCodes.authenticated:
                    Log.Info("Successfully authenticated");
                    OnAuthenticate?.Invoke();
                    break;
                case OperationCodes.clientConnected:
                    // Restarted before the message manager and the routine run, so both see a
                    // clock that begins at this confirmation.
                    _realConnectionTimeMs = 0;
                    messageManager.OnConnect(Peer);
                    StartRoutine(EstablishConnection());
                    Log.Info("Confirmation received");
                    break;
                default:
                    messageManager.OnOperationResponse(response);
                    break;
            }
        }
        catch (Exception exception)
        {
            // The messages that came in the same frame are still to be delivered.
            Log.Exception(exception);
        }
    }

    private IEnumerable<Wait> EstablishConnection()
    {
        while (Peer.IsConnecting)
            yield return Wait.NextFrame;

        // The connection may have ended during the wait, and then OnConnect stays silent.
        if (Peer.IsConnected && OnConnect is not null)
        {
            OnConnect();
            Log.Info("Connected to the server");
        }
    }

    private void OnTimeoutDisconnect() => EndConnection("Timeout disconnect");

    private void OnGeneralDisconnect(ushort code) => EndConnection($"Disconnected from the server. Reason code: {code}");

    private void EndConnection(string reason)
    {
        // The message manager hears of the end first, so subscribers of OnDisconnect run after it
        // has dealt with it.
        messageManager.OnDisconnect();
        Enabled = false;
        OnDisconnect?.Invoke();
        Log.Info(reason);
    }

    private void OnFailedConnect()
    {
        Enabled = false;
        OnFailedToConnect?.Invoke();
        Log.Info("Failed to connect");
    }
}
