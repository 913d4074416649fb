namespace KWS;

/// <summary>Estimates the round-trip time from numbered pings, and the server's clock from one fetch per connection.</summary>
public sealed class ServerTimeSynchronizer(float roundTripTimeSmooth)
{
    private const float INITIAL_ROUND_TRIP_TIME = 300;

    private readonly GameClock _timer = Engine.Current.Time;
    private readonly Dictionary<byte, int> _pingPacketsStartTimestamp = new(byte.MaxValue + 1);
    private int _timestampFetchStartTimestamp;
    private byte _lastPingPacketId = byte.MaxValue;
    private float _roundTripTime = INITIAL_ROUND_TRIP_TIME;

    // Written by the receive loop, which may have a thread of its own.
    private volatile float _targetRoundTripTime = INITIAL_ROUND_TRIP_TIME;
    private volatile int _serverTimeDelta;

    /// <summary>Server milliseconds minus local milliseconds.</summary>
    public int ServerTimeDelta => _serverTimeDelta;

    public int RoundTripTime => (int)_roundTripTime;

    public byte BeginPing()
    {
        _pingPacketsStartTimestamp[++_lastPingPacketId] = _timer.TickCount;
        return _lastPingPacketId;
    }

    public void EndPing(byte pingPacketId)
    {
        if (_pingPacketsStartTimestamp.TryGetValue(pingPacketId, out var start))
            _targetRoundTripTime = _timer.TickCount - start;
    }

    public void BeginTimestampFetch() => _timestampFetchStartTimestamp = _timer.TickCount;

    public void EndTimestampFetch(int serverTimestamp, int localTimestamp) =>
        _serverTimeDelta = serverTimestamp - localTimestamp + (_timer.TickCount - _timestampFetchStartTimestamp) / 2;

    /// <summary>Eases towards each measurement, because a jump in the round-trip time is a jump in the picture.</summary>
    public IEnumerable<Wait> RoundTripTimeUpdating()
    {
        while (true)
        {
            var t = Math.Clamp(_timer.UnscaledDeltaTime * roundTripTimeSmooth, 0, 1);
            _roundTripTime += (_targetRoundTripTime - _roundTripTime) * t;
            yield return Wait.NextFrame;
        }
    }
}
