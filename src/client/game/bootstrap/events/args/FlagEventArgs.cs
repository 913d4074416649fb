using KelEngine.Events;

namespace Wildkin.Events.EventArgs;

/// <summary>A condition that began or ended.</summary>
public sealed class FlagEventArgs(bool flag) : BaseEventArgs
{
    public readonly bool flag = flag;
}
