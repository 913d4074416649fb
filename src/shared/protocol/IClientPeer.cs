namespace Wildkin.Common.Protocol;

/// <summary>The game's end of a connection to a game server. All times are milliseconds.</summary>
public interface IClientPeer
{
    event Action<string>? OnDebugMessage;
    event Action<OperationResponse>? OnOperationResponse;
    event Action<OperationResponse>? OnReceiveEvent;

    /// <summary>Carries the close code.</summary>
    event Action<ushort>? OnDisconnect;
    event Action? OnTimeoutDisconnect;
    event Action? OnFailedConnect;

    IntegerMillisecondsDelegate LocalMsTimestampDelegate { set; }
    IntegerMillisecondsDelegate RealMsTimestampDelegate { set; }

    /// <summary>The clock that stamps what the client sends.</summary>
    int RealConnectionTime { get; }
    int TimePingInterval { set; }
    int RoundTripTime { get; }

    /// <summary>The clock on which the server's states and operations are replayed.</summary>
    int MainInterpolationTime { get; }
    int IdealInterpolationTime { get; }
    int AccumulatedLag { get; set; }
    bool IsConnected { get; }
    bool IsConnecting { get; }

    void Connect(string serverAddress);

    void Disconnect();

    /// <summary>Queues an operation. The map is read later, perhaps on another thread.</summary>
    void OpCustom(byte customOpCode, Dictionary<byte, object?> customOpParameters, byte channelId);

    /// <summary>Works off some of the accumulated lag.</summary>
    void ProcessLag(int dt);
}
