/*
 * Stands in for the network peer inside the engine, with the test calling Receive, Spawn, State or
 * Rpc for what the server says and looking into Sent for what the client said. It is its own
 * factory: PlugInto hands it to the manager, whose request for a peer ends in CreateAndInitialize,
 * which must run before any time or lag is read. Connect, Disconnect and OpCustom put their
 * answers off to the next frame through NextFrame, while Receive raises its events synchronously.
 */
using KelEngine.Network.Controllers;
using KelEngine.Platform.Scenes;
using Wildkin.Common;
using Wildkin.Common.Protocol;
using Wildkin.Common.Records;
using Wildkin.Network;
using static KWebSockets.Serialization.MessageSerializer;

namespace Wildkin.Testing;

/// <summary>
/// A peer without sockets through which a test plays the server. It confirms the connection and the connection data by itself.
/// Everything passes through the real wire format, and what is sent without a time falls due in the next frame.
/// </summary>
public sealed class ScriptedPeer : ProtocolFactory, IClientPeer
{
    /// <summary>
    /// Keeps server time apart from the local clock, so that code mixing up the two is off by 100
    /// seconds.
    /// </summary>
    private const int SERVER_TIME_AT_START = 100_000;

    private ClientLagManager _lag = null!;
    private int _interpolationDelay;

    public event Action<string>? OnDebugMessage { add { } remove { } }
    public event Action<OperationResponse>? OnOperationResponse;
    public event Action<OperationResponse>? OnReceiveEvent;
    public event Action<ushort>? OnDisconnect;
    public event Action? OnTimeoutDisconnect;
    public event Action? OnFailedConnect;

    /// <summary>All that the client has sent, as a server would read it.</summary>
    public List<WireMessage> Sent { get; } = [];

    public string? Address { get; private set; }
    public bool RefusesConnection { get; set; }
    public bool IsAuthenticated { get; private set; }

    public IntegerMillisecondsDelegate LocalMsTimestampDelegate { get; set; } = () => Time.TickCount;
    public IntegerMillisecondsDelegate RealMsTimestampDelegate { get; set; } = () => 0;
    public int RealConnectionTime => RealMsTimestampDelegate();
    public int TimePingInterval { get; set; }
    public int RoundTripTime { get; set; }
    public int MainInterpolationTime => IdealInterpolationTime - _interpolationDelay;
    /// <summary>
    /// With a local clock of 500, an accumulated lag of 20 and an interpolation delay of 100, this
    /// gives 100480 and MainInterpolationTime 100380.
    /// </summary>
    public int IdealInterpolationTime => SERVER_TIME_AT_START + LocalMsTimestampDelegate() - AccumulatedLag;
    public int AccumulatedLag { get => _lag.AccumulatedLag; set => _lag.AccumulatedLag = value; }
    public bool IsConnected { get; private set; }
    public bool IsConnecting { get; private set; }

    /// <summary>The server time that the game is showing.</summary>
    public int Now => MainInterpolationTime;

    /// <summary>Takes the place of the scene's transport. Call it before the manager's first frame.</summary>
    public static ScriptedPeer PlugInto(NetworkManager manager)
    {
        var peer = manager.Object.Add<ScriptedPeer>();
        manager.protocolFactory = peer;
        // Reading Peer is part of the set-up as well as the check: a manager that already holds
        // another peer ignores the new factory, and the comparison shows it.
        return manager.Peer == peer ? peer : throw new InvalidOperationException("The manager has already made its peer");
    }

    public void Spawn(
        short id, ObjectTypeID kind, Vector2 position = default, object? otherParams = null,
        bool isMine = false, float rotation = 0) =>
        Receive(WireMessage.Instantiate(new InstantiateData(id, kind, Now, isMine, position, rotation), otherParams));

    public void State(short id, object state, int? time = null) => Receive(WireMessage.State(id, time ?? Now, state));

    /// <summary>For one object, or for the whole client when there is no id.</summary>
    public void Rpc(short? id, OperationCodes code, object? payload = null) => Receive(WireMessage.Rpc(id, code, Now, payload));

    public void Destroy(short id) => Rpc(id, OperationCodes.destroy);

    public void Receive(params IEnumerable<WireMessage> messages)
    {
        // Each message is encoded and decoded just before its event is raised, so handlers get the
        // values as the wire leaves them. Event messages go to OnReceiveEvent and the others to
        // OnOperationResponse; without a subscriber the message is dropped.
        foreach (var (type, code, parameters) in messages.Select(message => message.AsReceived()))
            (type == MessageType.eventType ? OnReceiveEvent : OnOperationResponse)?.Invoke(new((byte)code, parameters));
    }

    public List<WireMessage> SentOf(OperationCodes code) => Sent.FindAll(message => message.Code == code);

    /// <summary>Ends the connection from the server's side.</summary>
    public void Close(ushort code = 1000)
    {
        IsConnected = false;
        // Code 4002 is reported as a timeout, without a code; any other, such as the default 1000,
        // reaches OnDisconnect as it is.
        if (code == 4002)
            OnTimeoutDisconnect?.Invoke();
        else
            OnDisconnect?.Invoke(code);
    }

    public override IClientPeer CreateAndInitialize(
        int interpolationDelay, float pingMultiplier, int maxAccumulatedLag, float maxLagProcessSpeed, int lagSmoothTime)
    {
        // The lag manager exists only from here on; AccumulatedLag, the interpolation times and
        // ProcessLag fail on null before this call.
        _lag = new ClientLagManager(maxAccumulatedLag, maxLagProcessSpeed, lagSmoothTime);
        _interpolationDelay = interpolationDelay;
        return this;
    }

    public void Connect(string serverAddress)
    {
        Address = serverAddress;
        IsConnecting = true;
        // The outcome is decided a frame later, so RefusesConnection still counts when it is set
        // after Connect, and the caller sees IsConnecting in between.
        NextFrame(() =>
        {
            IsConnecting = false;
            IsConnected = !RefusesConnection;
            if (IsConnected)
                Receive(WireMessage.Operation(OperationCodes.clientConnected));
            else
                OnFailedConnect?.Invoke();
        });
    }

    public void Disconnect()
    {
        // The state has to be checked before it is cleared below. IsConnected is false at once,
        // but OnDisconnect follows in the next frame with code 1000; a peer that was not connected
        // or is not running raises nothing.
        if (IsConnected && IsRunning)
            NextFrame(() => Close());
        IsConnected = false;
    }

    public void OpCustom(byte customOpCode, Dictionary<byte, object?> customOpParameters, byte channelId)
    {
        // The round trip stores a decoded copy, so later changes to the caller's dictionary do not
        // alter what the test finds in Sent.
        Sent.Add(WireMessage.Operation((OperationCodes)customOpCode, customOpParameters).AsReceived());
        if (customOpCode != (byte)OperationCodes.activeConnection)
            return;

        // Only activeConnection gets an answer by itself; a test has to send the reply to any
        // other operation.
        NextFrame(() =>
        {
            IsAuthenticated = true;
            Receive(WireMessage.Operation(OperationCodes.authenticated));
        });
    }

    public void ProcessLag(int dt) => _lag.ProcessLag(dt);

    private void NextFrame(Action action)
    {
        StartRoutine(Steps());

        IEnumerable<Wait> Steps()
        {
            // An iterator runs nothing until it is stepped, and this first wait holds the action
            // back until the following frame.
            yield return Wait.NextFrame;
            action();
        }
    }
}
