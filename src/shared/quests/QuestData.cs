namespace Wildkin.Quests.Dto;

/// <summary>Where a player stands with one quest, as the backend reports it.</summary>
public sealed class QuestData
{
    public Quest Quest { get; set; } = new();
    public DateTime StartTime { get; set; }
    public DateTime EndTime { get; set; }
    public long WaitTimeSeconds { get; set; }
    public bool IsCompleted { get; set; }
    public QuestsConfig.QuestData QuestConfigData { get; set; }
}
