namespace Wildkin.Common.Protocol;

/// <summary>Holds how far replay has fallen behind the server, in milliseconds, and eases it back to zero.</summary>
public sealed class ClientLagManager(int maxAccumulatedLag, float maxLagProcessSpeed, int lagSmoothTime)
{
    private float _currLagProcessSpeed;

    public int AccumulatedLag
    {
        get;
        set => field = Math.Clamp(value, 0, maxAccumulatedLag);
    }

    public void ProcessLag(int dt)
    {
        if (dt > 0)
            AccumulatedLag = (int)MathF.Floor(1000 * DampTowardsZero(AccumulatedLag / 1000f, dt / 1000f));
    }

    // A critically damped spring, in seconds; the polynomial stands in for e^-x.
    private float DampTowardsZero(float current, float step)
    {
        var smoothTime = MathF.Max(0.0001f, lagSmoothTime / 1000f);
        var omega = 2 / smoothTime;
        var x = omega * step;
        var decay = 1 / (1 + x + 0.48f * x * x + 0.235f * x * x * x);

        var change = MathF.Min(current, maxLagProcessSpeed * smoothTime);
        var pull = (_currLagProcessSpeed + omega * change) * step;
        _currLagProcessSpeed = (_currLagProcessSpeed - omega * pull) * decay;
        var next = current - change + (change + pull) * decay;
        if (next > 0)
            return next;

        _currLagProcessSpeed = 0;
        return 0;
    }
}
