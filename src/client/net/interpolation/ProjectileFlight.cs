/*
 * Splits a projectile's movement into two steps that share its interpolator: Receive buffers each
 * state under its server time, and Fly blends the buffered states and moves the transform.
 */
using Wildkin.Common.Protocol;
using Wildkin.Common.Records;

namespace Wildkin.Network;

/// <summary>How spit and bombs follow the positions that the server sends.</summary>
internal static class ProjectileFlight
{
    public static void Receive(this SimpleProjectileInterpolator interpolator, Dictionary<byte, object?> networkData)
    {
        // A payload of another type is ignored, but a matching one needs an int timestamp beside
        // it.
        if (networkData.GetValueOrDefault(ParameterKeys.PAYLOAD) is SimpleProjectileTransformData state)
            interpolator.Insert(state, (int)networkData[ParameterKeys.TIMESTAMP]!, isImmediately: false, isLast: false);
    }

    public static void Fly(this SimpleProjectileInterpolator interpolator)
    {
        var output = new SimpleProjectileInterpolator.SimpleProjectileInterpolationOutput();
        if (interpolator.Step(ref output, Engine.Current.Time.UnscaledDeltaMilliseconds))
            interpolator.Transform.Position = output.position.WithZ();
    }
}
