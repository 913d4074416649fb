using KelEngine.Events;

namespace Wildkin.Events.EventArgs;

/// <summary>A whole number: a mass, a level or an index.</summary>
public sealed class IntEventArgs(int value) : BaseEventArgs
{
    public readonly int value = value;
}
