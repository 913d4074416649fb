using KelEngine.Events;

namespace Wildkin.Events.EventArgs;

/// <summary>Which of the ability keys are down.</summary>
public sealed class KeyEventArgs(bool[] keyStates) : BaseEventArgs
{
    public readonly bool[] keyStates = keyStates;
}
