using KelEngine.Events;

namespace Wildkin.Events.EventArgs;

/// <summary>A switch that is on or off.</summary>
public sealed class BoolEventArgs(bool value) : BaseEventArgs
{
    public readonly bool value = value;
}
