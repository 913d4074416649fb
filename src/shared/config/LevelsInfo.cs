namespace Wildkin.Common.Config;

/// <summary>The masses at which levels begin. Levels count from 1, and the last has no end.</summary>
public static class LevelsInfo
{
    public static int[] LevelsMass { get; private set; } = [];

    public static void Initialize(IConfigsManager configsManager) =>
        LevelsMass = configsManager.GetConfig<CommonPlayerData>().levelsMass;

    public static int? GetNextLevelMass(int currLevel) => currLevel < LevelsMass.Length ? LevelsMass[currLevel] : null;

    public static int GetMassRemains(int currLevel, int currMass) => GetNextLevelMass(currLevel) - currMass ?? 0;

    public static void GetLevelMassBorders(int currLevel, out int fromMass, out int toMass)
    {
        fromMass = LevelsMass[currLevel - 1];
        toMass = GetNextLevelMass(currLevel) ?? fromMass;
    }
}
