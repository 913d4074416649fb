using Wildkin.Quests;
using Wildkin.Quests.Dto;

namespace Wildkin.LocalServer.Accounts;

public sealed partial class Account
{
    /// <summary>Always in the same order. A quest that was done is reported as its next round, with the wait for it.</summary>
    public List<QuestData> GetQuests() => Database.Transact(() => QuestsConfig.Data.Keys.Order().Select(GetQuest).ToList());

    /// <summary>Pays the quest's reward and starts its wait; false while it is still waiting.</summary>
    public bool TryCompleteQuest(QuestType quest) => Database.Transact(() =>
    {
        if (GetQuestStart(quest) > _store.Now)
            return false;

        var rules = QuestsConfig.Data[quest];
        var returns = _store.Now + (long)TimeSpan.FromHours(rules.updateTimeHours).TotalSeconds;
        Database.Execute($"INSERT OR REPLACE INTO quests VALUES ({Id}, {quest}, {returns})");
        AddFuds(rules.reward.fuds);
        AddRandomGenes(rules.reward.randomGenes);
        return true;
    });

    private QuestData GetQuest(QuestType quest)
    {
        var rules = QuestsConfig.Data[quest];
        var now = _store.Now;
        var start = Math.Max(now, GetQuestStart(quest));
        var startTime = DateTime.UnixEpoch.AddSeconds(start);
        return new QuestData
        {
            Quest = new Quest { Id = (int)quest, Name = quest.ToString() },
            StartTime = startTime,
            EndTime = startTime.AddHours(rules.updateTimeHours),
            WaitTimeSeconds = start - now,
            QuestConfigData = rules,
        };
    }

    private long GetQuestStart(QuestType quest) =>
        Database.Find($"SELECT returns FROM quests WHERE account = {Id} AND quest = {quest}") ?? 0;
}
