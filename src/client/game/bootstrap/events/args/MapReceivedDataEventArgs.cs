using KelEngine.Events;
using Wildkin.Common.Records;

namespace Wildkin.Events.EventArgs;

/// <summary>The markers of the minimap at a server time in milliseconds; none when the report has no array.</summary>
public sealed class MapReceivedDataEventArgs(MapObjectData[]? value, int timestamp) : BaseEventArgs
{
    public readonly MapObjectData[]? value = value;
    public readonly int timestamp = timestamp;
}
