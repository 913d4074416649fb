using Wildkin.Quests;

namespace Wildkin.Common.Config;

/// <summary>Keeps one configuration record of each type. Safe on any thread.</summary>
public sealed class ConfigsManager : IConfigsManager
{
    private readonly Dictionary<Type, object> _configs = [];
    private readonly Lock _lockObject = new();

    /// <summary>Reads the eight texts that client and server share, and fills the static rule tables from them.</summary>
    /// <param name="readText">Gives the JSON text of a name such as "player".</param>
    public static ConfigsManager LoadAll(Func<string, string> readText)
    {
        var configs = new ConfigsManager();
        configs.AddConfigContent<AbilitiesInfo.CommonAbilitiesData>(readText("abilities"));
        configs.AddConfigContent<SkinsInfo.CommonSkinsData>(readText("skins"));
        configs.AddConfigContent<CommonLandscapeData>(readText("landscape"));
        configs.AddConfigContent<CommonPlayerData>(readText("player"));
        configs.AddConfigContent<CommonProjectilesData>(readText("projectiles"));
        configs.AddConfigContent<CommonCrittersData>(readText("critters"));
        configs.AddConfigContent<CommonWorldData>(readText("world"));

        AbilitiesInfo.Initialize(configs);
        SkinsInfo.Initialize(configs);
        LevelsInfo.Initialize(configs);
        QuestsConfig.InitializeFromData(readText("quests"));
        return configs;
    }

    public void AddConfigContent<T>(string content) where T : notnull
    {
        var config = ConfigJson.Parse<T>(content);
        lock (_lockObject)
            _configs.Add(typeof(T), config);
    }

    public T GetConfig<T>()
    {
        lock (_lockObject)
            return (T)_configs[typeof(T)];
    }
}
