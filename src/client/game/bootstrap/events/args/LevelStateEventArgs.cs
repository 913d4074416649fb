using KelEngine.Events;
using static Wildkin.Config.GameConfig;

namespace Wildkin.Events.EventArgs;

/// <summary>The state that the level has reached.</summary>
public sealed class LevelStateEventArgs(LevelState levelState) : BaseEventArgs
{
    public readonly LevelState levelState = levelState;
}
