/*
 * Adapts the real-time client to the peer interface that the game code works against. Calls such
 * as Connect and OpCustom go down to the base client, while the nested listener turns the client's
 * callbacks into this peer's events. The interpolation clocks are computed on each read from
 * server time, round trip and accumulated lag, so they move as soon as one of those changes.
 */
using KelEngine.Platform.Sockets;
using Wildkin.Common.Protocol;

namespace Wildkin.Network;

/// <summary>The game's transport on top of the platform's real-time client, which keeps the clocks. Main thread only.</summary>
public sealed class RealtimeClientPeer : RealtimeClient, IClientPeer
{
    private readonly ClientLagManager _lagManager;
    private readonly int _interpolationDelay;
    private readonly float _pingMultiplier;
    private readonly string _applicationName;

    public RealtimeClientPeer(
        IRealtimeTransport transport, string applicationName, int interpolationDelay, float pingMultiplier,
        int maxAccumulatedLag, float maxLagProcessSpeed, int lagSmoothTime)
        : base(transport, Engine.Current.Time.Clock)
    {
        _lagManager = new ClientLagManager(maxAccumulatedLag, maxLagProcessSpeed, lagSmoothTime);
        _interpolationDelay = interpolationDelay;
        _pingMultiplier = pingMultiplier;
        _applicationName = applicationName;
        // Both clocks start as one delegate that reads ConnectionTime at the moment of the call;
        // RealConnectionTime needs a delegate here from the start.
        LocalMsTimestampDelegate = RealMsTimestampDelegate = () => ConnectionTime;
        Listener = new InternalListener(this);
    }

    public event Action<string>? OnDebugMessage;
    public event Action<OperationResponse>? OnOperationResponse;
    public event Action<OperationResponse>? OnReceiveEvent;
    public event Action? OnConnect;
    public event Action<ushort>? OnDisconnect;
    public event Action? OnFailedConnect;

    /// <summary>Never raised: this peer reports a time-out as a disconnect with its close code.</summary>
    public event Action? OnTimeoutDisconnect { add { } remove { } }

    public IntegerMillisecondsDelegate LocalMsTimestampDelegate { get; set; }

    public IntegerMillisecondsDelegate RealMsTimestampDelegate { get; set; }

    public int RealConnectionTime => RealMsTimestampDelegate();

    public int TimePingInterval { set => PingInterval = value; }

    /// <summary>
    /// Server time less a share of the round trip and the accumulated lag: at 10000 with a
    /// multiplier of 0.5, a round trip of 80 and a lag of 30, the result is 10000 - 40 - 30 = 9930.
    /// </summary>
    public int IdealInterpolationTime => ServerTime - (int)MathF.Round(_pingMultiplier * RoundTripTime) - AccumulatedLag;

    /// <summary>
    /// Trails the ideal time by a fixed delay: 9930 with a delay of 100 gives 9830.
    /// </summary>
    public int MainInterpolationTime => IdealInterpolationTime - _interpolationDelay;

    public int AccumulatedLag
    {
        get => _lagManager.AccumulatedLag;
        set => _lagManager.AccumulatedLag = value;
    }

    public bool IsConnected => State == SocketState.Open;

    public bool IsConnecting => State == SocketState.Connecting;

    public void Connect(string serverAddress) => Connect(serverAddress, _applicationName);

    public void Disconnect() => Close();

    public void OpCustom(byte customOpCode, Dictionary<byte, object?> customOpParameters, byte channelId) =>
        SendOperation(customOpCode, customOpParameters, channelId);

    /// <summary>
    /// Changes to the lag shift both interpolation clocks, since the ideal time subtracts it.
    /// </summary>
    public void ProcessLag(int dt) => _lagManager.ProcessLag(dt);

    private sealed class InternalListener(RealtimeClientPeer peer) : IRealtimeListener
    {
        public void OnLog(SocketLogLevel level, string text) => peer.OnDebugMessage?.Invoke(text);

        public void OnResponse(RealtimeMessage response) =>
            peer.OnOperationResponse?.Invoke(new OperationResponse(response.Code, response.Parameters));

        public void OnEvent(RealtimeMessage message) =>
            peer.OnReceiveEvent?.Invoke(new OperationResponse(message.Code, message.Parameters));

        public void OnStatus(RealtimeStatus status)
        {
            // Both ways of losing a connection end in OnDisconnect and differ just in the close
            // code; a status without a case raises nothing.
            switch (status)
            {
                case RealtimeStatus.ConnectFailed:
                    peer.OnFailedConnect?.Invoke();
                    break;
                case RealtimeStatus.Connected:
                    peer.OnConnect?.Invoke();
                    break;
                case RealtimeStatus.Disconnected:
                    peer.OnDisconnect?.Invoke(CloseCodes.NORMAL);
                    break;
                case RealtimeStatus.TimedOut:
                    peer.OnDisconnect?.Invoke(CloseCodes.TIMED_OUT);
                    break;
            }
        }
    }
}
