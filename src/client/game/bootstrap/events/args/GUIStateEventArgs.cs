using KelEngine.Events;
using static KelEngine.Config.EngineConfig;

namespace Wildkin.Events.EventArgs;

/// <summary>A change from one screen to another.</summary>
public sealed class GUIStateEventArgs(GUIState fromState, GUIState toState) : BaseEventArgs
{
    public readonly GUIState fromState = fromState;
    public readonly GUIState toState = toState;
}
