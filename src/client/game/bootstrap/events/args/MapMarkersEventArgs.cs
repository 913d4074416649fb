using KelEngine.Events;
using Wildkin.Network;

namespace Wildkin.Events.EventArgs;

/// <summary>Where the minimap draws its markers in this frame.</summary>
public sealed class MapMarkersEventArgs(List<MapMarkerInterpolator.MapMarkerInterpolationOutput> value) : BaseEventArgs
{
    public readonly List<MapMarkerInterpolator.MapMarkerInterpolationOutput> value = value;
}
