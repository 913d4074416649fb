using KelEngine.Network.Transform;
using Wildkin.Common.Records;

namespace Wildkin.Network;

/// <summary>Blends the position of spit or a bomb in flight.</summary>
public sealed class SimpleProjectileInterpolator
    : Interpolator<SimpleProjectileTransformData, SimpleProjectileInterpolator.SimpleProjectileInterpolationOutput>
{
    /// <summary>Milliseconds behind the ideal time.</summary>
    public int interpolationTime = 100;

    protected override int GetInterpolationTime() => Peer.IdealInterpolationTime - interpolationTime;

    protected override bool InternalStep(ref SimpleProjectileInterpolationOutput output, bool isEnabled, float t)
    {
        output.position = isEnabled
            ? Vector2.Lerp(_fromState.data.position.Value, _toState.data.position.Value, t)
            : Newest.position.Value;
        return true;
    }

    /// <summary>A projectile as it is shown in this frame.</summary>
    public struct SimpleProjectileInterpolationOutput
    {
        public Vector2 position;
    }
}
