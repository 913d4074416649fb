using KelEngine.Network.Collections;
using KelEngine.Network.Controllers;
using Wildkin.Common.Protocol;

namespace KelEngine.Network.Transform;

/// <summary>Replays received states on a delayed clock, blending the two around it. It never extrapolates.</summary>
public abstract class Interpolator<TInput, TOutput> : Component where TOutput : struct
{
    /// <summary>When false, the newest state is shown as it is.</summary>
    public bool isEnabled = true;

    public int bufferSize = 50;

    /// <summary>Holds all of the peer's clocks back while this object has nothing to show.</summary>
    public bool accumulatesLag = true;

    protected NBData<TInput> _fromState;
    protected NBData<TInput> _toState;

    private KelNetworkView _networkView = null!;
    private TOutput _prevOutput;
    private bool _isFirstInterpolationHappened;
    private int _lastStateID = -1;
    private int _lastStateTime = -1;

    /// <summary>Raised at the first pair of states after a reset.</summary>
    public event Action? OnInterpolationStart;

    /// <summary>Made by the first <see cref="Initialize"/>.</summary>
    public NetworkBuffer<TInput> Buffer { get; private set; } = null!;

    public bool IsInterpolating { get; private set; }

    protected IClientPeer Peer => _networkView.Player;

    protected ref readonly TInput Newest => ref Buffer[Buffer.Count - 1].data;

    public void Initialize(KelNetworkView networkView)
    {
        _networkView = networkView;
        Buffer ??= new NetworkBuffer<TInput>(bufferSize);
        Buffer.Clear();
        Reset();
    }

    public void Insert(TInput state, int stateTime, bool isImmediately, bool isLast) =>
        Buffer.Insert(state, stateTime, isImmediately, isLast);

    /// <summary>Call once a frame. When it returns false, <paramref name="output"/> is the previous one.</summary>
    public bool Step(ref TOutput output, int dt)
    {
        output = _prevOutput;
        if (!isEnabled && Buffer.Count > 0 && InternalStep(ref output, isEnabled: false, t: 1))
        {
            _prevOutput = output;
            return true;
        }

        FindNewStates(dt);
        if (!IsInterpolating)
            return false;

        var t = GetBlendFactor();
        var hasOutput = InternalStep(ref output, isEnabled: true, t);
        if (Maths.Approximately(t, 1))
            IsInterpolating = false;
        if (hasOutput)
            _prevOutput = output;
        return hasOutput;
    }

    public virtual void Reset()
    {
        IsInterpolating = false;
        _fromState = _toState = new NBData<TInput> { time = -1 };
        _prevOutput = default;
        _isFirstInterpolationHappened = false;
        _lastStateID = -1;
        _lastStateTime = GetInterpolationTime();
    }

    /// <summary>Writes the blend of the current pair at t, or the newest state when not <paramref name="isEnabled"/>.</summary>
    protected abstract bool InternalStep(ref TOutput output, bool isEnabled, float t);

    /// <summary>The server time that this object shows, in milliseconds.</summary>
    protected abstract int GetInterpolationTime();

    private float GetBlendFactor()
    {
        var from = _fromState.time.GetValueOrDefault();
        var to = _toState.time.GetValueOrDefault();
        if (from == to || _toState.isImmediately)
            return 1;

        return Math.Clamp((float)(GetInterpolationTime() - from) / (to - from), 0, 1);
    }

    private void FindNewStates(int dt)
    {
        var time = GetInterpolationTime();
        if (time < _lastStateTime)
            return;

        Buffer.GetCurrentInterpolationStates(time, _lastStateID, out var from, out var to, out var isOutOfStates);
        if (isOutOfStates)
        {
            IsInterpolating = false;
            if (accumulatesLag)
                AdjustLagWithoutPair(time, dt);
            return;
        }

        _fromState = from;
        _toState = to;
        if (!_isFirstInterpolationHappened)
        {
            _isFirstInterpolationHappened = true;
            OnInterpolationStart?.Invoke();
        }

        if (accumulatesLag)
            Peer.ProcessLag(dt);
        _lastStateID = _fromState.id;
        _lastStateTime = time;
        IsInterpolating = true;
    }

    private void AdjustLagWithoutPair(int time, int dt)
    {
        // States are being pushed out before the clock reaches them: holding it back further would freeze the object for good.
        if (Buffer.IsFull && Buffer[0].time > time)
            Peer.ProcessLag(dt);
        else if (_isFirstInterpolationHappened && !_toState.isLast)
            Peer.AccumulatedLag += dt;
    }
}
