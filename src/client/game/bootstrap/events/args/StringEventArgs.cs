using KelEngine.Events;

namespace Wildkin.Events.EventArgs;

/// <summary>A text to show or to send.</summary>
public sealed class StringEventArgs(string value) : BaseEventArgs
{
    public readonly string value = value;
}
