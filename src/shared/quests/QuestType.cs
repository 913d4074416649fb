namespace Wildkin.Quests;

/// <summary>The quests; one byte on the game socket.</summary>
public enum QuestType
{
    dailyReward = 1,
    dailyLeaderboardMedium = 2,
}
