using Wildkin.Quests;

namespace Wildkin.Controllers;

public sealed partial class QuestsController
{
    /// <summary>The banner of a completed quest.</summary>
    public readonly record struct QuestGUIInfo(QuestType questID, string name, string description);
}
