using KelEngine.Network.Transform;
using Wildkin.Common.Records;

namespace Wildkin.Network;

/// <summary>Glides one minimap marker between the server's sparse reports.</summary>
public sealed class MapMarkerInterpolator : Interpolator<MapObjectData, MapMarkerInterpolator.MapMarkerInterpolationOutput>
{
    /// <summary>Milliseconds behind the ideal time.</summary>
    public int interpolationTime = 750;

    protected override int GetInterpolationTime() => Peer.IdealInterpolationTime - interpolationTime;

    protected override bool InternalStep(ref MapMarkerInterpolationOutput output, bool isEnabled, float t)
    {
        ref readonly var from = ref isEnabled ? ref _fromState.data : ref Newest;
        ref readonly var to = ref isEnabled ? ref _toState.data : ref Newest;
        ref readonly var reached = ref Maths.Approximately(t, 1) ? ref to : ref from;

        output.position = Vector2.Lerp(from.position.Value, to.position.Value, t);
        output.isImmediately = reached.isImmediately;
        output.isMine = reached.isMine;
        return true;
    }

    /// <summary>A marker as it is shown in this frame.</summary>
    public struct MapMarkerInterpolationOutput
    {
        /// <summary>From 0 to 1 across the world.</summary>
        public Vector2 position;

        public bool isImmediately;
        public bool isMine;
    }
}
