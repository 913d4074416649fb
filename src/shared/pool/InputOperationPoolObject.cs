/*
 * Lends a reusable input request for a fixed time: Activate notes the start, and IsInUse, which
 * GeneralPool calls while it looks for a free element, ends the lease once that time has passed.
 */
using Wildkin.Common.Protocol;

namespace Wildkin.Common.Pool;

/// <summary>An input request on a lease: nobody gives it back, it is free once the transport must have sent it.</summary>
public class InputOperationPoolObject : IPoolable
{
    private readonly TimeProvider _clock;
    private readonly int _usingTimeMs;
    private bool _isInUse;
    private long _useStartTime;

    protected InputOperationPoolObject(int usingTimeMs, TimeProvider clock) => (_usingTimeMs, _clock) = (usingTimeMs, clock);

    /// <summary>
    /// The three keys are added up front, so later assignments only replace values and the order
    /// id, time, payload holds on each reuse.
    /// </summary>
    public OperationRequest OpRequest { get; } = new(
        (byte)OperationCodes.input,
        new() { [ParameterKeys.OBJECT_ID] = 0, [ParameterKeys.TIMESTAMP] = 0, [ParameterKeys.PAYLOAD] = null });

    public Dictionary<byte, object?> Parameters => OpRequest.Parameters;

    public static InputOperationPoolObject CreateNewObject(int usingTimeMs, TimeProvider clock) => new(usingTimeMs, clock);

    public virtual bool IsInUse()
    {
        if (_isInUse && _clock.GetElapsedTime(_useStartTime).TotalMilliseconds >= _usingTimeMs)
            Deactivate();
        return _isInUse;
    }

    public virtual void Activate() => (_isInUse, _useStartTime) = (true, _clock.GetTimestamp());

    public virtual void Deactivate() => _isInUse = false;
}
