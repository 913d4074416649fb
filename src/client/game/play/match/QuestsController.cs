using Wildkin.Common.Protocol;
using Wildkin.Events.Aggregators;
using Wildkin.Quests;
using static KelEngine.Config.EngineConfig;

namespace Wildkin.Controllers;

/// <summary>Announces the quests that the server says were completed during a match.</summary>
public sealed class QuestsController : Component
{
    public QuestData[] quests = [];

    private Dictionary<QuestType, QuestData> _questsDict = [];

    protected override void OnCreate() => _questsDict = quests.ToDictionary(quest => quest.questID);

    /// <summary>Hears every operation, even those that failed validation.</summary>
    public void OnRPCHandle(OperationResponse response)
    {
        if (response.OperationCode != (byte)OperationCodes.questCompleted
            || response.Parameters.GetValueOrDefault(ParameterKeys.PAYLOAD) is not byte type
            || !_questsDict.TryGetValue((QuestType)type, out var quest))
        {
            return;
        }

        GameSounds.Play(SoundIDs.reward);
        EventAggregator.OnQuestComplete.Force(this, new(new QuestGUIInfo(quest.questID, quest.name, quest.description)));
    }

    /// <summary>The texts of a quest.</summary>
    public readonly record struct QuestData(string name, QuestType questID, string description);

    /// <summary>The banner of a completed quest.</summary>
    public readonly record struct QuestGUIInfo(QuestType questID, string name, string description);
}
