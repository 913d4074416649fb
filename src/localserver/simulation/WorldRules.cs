/*
 * Gathers the configs once, on construction, so that the simulation reads its numbers from one
 * object. The generators are passed in by the caller, and ReadGenerators can supply them from the
 * shipped layout.
 */
using Wildkin.Common.Generators;

namespace Wildkin.LocalServer.Simulation;

/// <summary>The configuration that a world runs by.</summary>
internal sealed class WorldRules(IConfigsManager configs, IReadOnlyDictionary<GeneratorType, GeneratorData> generators)
{
    public CommonPlayerData Player { get; } = configs.GetConfig<CommonPlayerData>();
    public CommonLandscapeData Landscape { get; } = configs.GetConfig<CommonLandscapeData>();
    public CommonProjectilesData Projectiles { get; } = configs.GetConfig<CommonProjectilesData>();
    public CommonCrittersData Critters { get; } = configs.GetConfig<CommonCrittersData>();
    /// <summary>
    /// Ability.Equip indexes its data by ability and then by upgrade with no fallback, so both must
    /// be present for whatever is equipped. An ability missing from generalUpgradesData merely gets
    /// no gene bonus.
    /// </summary>
    public AbilitiesInfo.CommonAbilitiesData Abilities { get; } = configs.GetConfig<AbilitiesInfo.CommonAbilitiesData>();
    public Dictionary<SkinID, SkinsInfo.SkinData> Skins { get; } = configs.GetConfig<SkinsInfo.CommonSkinsData>().skinsData;
    /// <summary>
    /// The full width and height; coordinates run to half of this on either side of the origin.
    /// </summary>
    public Vector2 WorldSize { get; } = configs.GetConfig<CommonWorldData>().worldSize;
    /// <summary>
    /// A kind that is missing here is skipped when the world is populated.
    /// </summary>
    public IReadOnlyDictionary<GeneratorType, GeneratorData> Generators { get; } = generators;

    /// <summary>Reads the exported world layout that ships beside the program.</summary>
    public static Dictionary<GeneratorType, GeneratorData> ReadGenerators() => ConfigFiles.Read(
        ServerOptions.ShippedConfigFolder,
        read => ConfigJson.Parse<Dictionary<GeneratorType, GeneratorData>>(read(GeneratorData.FILE_NAME)));

    /// <summary>The persistent ability that a skin starts with.</summary>
    public static AbilityID? PerkOf(SkinID skin) => skin switch
    {
        SkinID.cow => AbilityID.herbivore,
        SkinID.foxy => AbilityID.suddenStrike,
        SkinID.racoon => AbilityID.biteShield,
        SkinID.tiger => AbilityID.saberToothed,
        SkinID.tigerWhite => AbilityID.poison,
        _ => null,
    };
}
