using Wildkin.Common.Config;

namespace Wildkin.Quests;

/// <summary>The quests table: quests.json.</summary>
public static class QuestsConfig
{
    public static Dictionary<QuestType, QuestData> Data { get; private set; } = [];

    public static string JsonData { get; private set; } = "";

    public static void Initialize(string fileName) => InitializeFromData(File.ReadAllText(fileName));

    public static void InitializeFromData(string jsonContent)
    {
        JsonData = jsonContent;
        Data = ConfigJson.Parse<Dictionary<QuestType, QuestData>>(jsonContent);
    }

    /// <summary>What claiming a quest pays.</summary>
    public struct RewardData
    {
        public int fuds;
        public int randomGenes;
    }

    /// <summary>What a quest asks and pays, and how soon it comes back.</summary>
    public struct QuestData
    {
        public RewardData reward;
        public bool hasCondition;
        public string conditionText;
        public double updateTimeHours;
    }
}
