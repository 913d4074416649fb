/*
 * Checks how JSON config text becomes typed records and what the static lookups make of them. Text
 * goes into a ConfigsManager, which holds one record per type, and LevelsInfo and AbilitiesInfo
 * are initialized from that store before they are queried. The lookups are static, so what they
 * hold outlasts a test, and a test that needs its own values must initialize them itself. One test
 * loads the shipped files instead, and the last works on plain numbers without any config.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Wildkin.Common.Config;
using Wildkin.Quests;

namespace Wildkin.Common.Tests;

public sealed class ConfigTests
{
    private readonly ConfigsManager _configs = new();

    [Fact]
    public void TheStoreKeepsTheFirstRecordOfAType()
    {
        // A text that fails to parse leaves no record behind: the lookup still throws, and the
        // later add of the same type succeeds.
        Assert.Throws<JsonException>(() => _configs.AddConfigContent<CommonWorldData>("{ oops"));
        Assert.Throws<KeyNotFoundException>(() => _configs.GetConfig<CommonWorldData>());

        _configs.AddConfigContent<CommonWorldData>("""{ "worldSize": { "x": 1.5, "y": 2 } }""");
        Assert.Throws<ArgumentException>(() => _configs.AddConfigContent<CommonWorldData>("""{ "worldSize": {} }"""));
        Assert.Equal<Vector2>(new(1.5f, 2), _configs.GetConfig<CommonWorldData>().worldSize);
    }

    [Fact]
    public void EnumsAreReadByNameOrNumberAndWrittenByName()
    {
        // The value 1 is read as blue and the key "2" as bear, so a number works even as a quoted
        // key.
        var colors = ConfigJson.Parse<Dictionary<SkinID, SkinColorID>>("""{ "cow": 1, "2": "red" }""");

        Assert.Equal("{\n  \"cow\": \"blue\",\n  \"bear\": \"red\"\n}", JsonSerializer.Serialize(colors, ConfigJson.Options));
    }

    [Fact]
    public void TheShippedTextsLoadAndMisspellNoKey()
    {
        static string Read(string name) =>
            File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "config", $"{name}.json"));
        // A copy of the game's own options under which a key without a matching member throws, so
        // a misspelling fails the test.
        var strict = new JsonSerializerOptions(ConfigJson.Options)
        {
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        };
        (string Name, Type Type)[] texts =
        [
            ("abilities", typeof(AbilitiesInfo.CommonAbilitiesData)), ("skins", typeof(SkinsInfo.CommonSkinsData)),
            ("landscape", typeof(CommonLandscapeData)), ("player", typeof(CommonPlayerData)),
            ("projectiles", typeof(CommonProjectilesData)), ("critters", typeof(CommonCrittersData)),
            ("world", typeof(CommonWorldData)), ("quests", typeof(Dictionary<QuestType, QuestsConfig.QuestData>)),
        ];

        // Fills the static tables compared below, so it has to run first.
        ConfigsManager.LoadAll(Read);

        Assert.All(texts, text => JsonSerializer.Deserialize(Read(text.Name), text.Type, strict));
        Assert.Equal(Enum.GetValues<SkinID>(), SkinsInfo.SkinsData.Keys.Order());
        Assert.Equal(Enum.GetValues<QuestType>(), QuestsConfig.Data.Keys.Order());
    }

    /// <summary>
    /// With thresholds 0, 100 and 250, level 2 spans 100 to 250, and a mass of 180 lacks 70. Level
    /// 3 has no next threshold: next is null, nothing remains even at mass 400, and both borders
    /// are 250.
    /// </summary>
    [Theory]
    [InlineData(1, 30, 100, 70, 0, 100)]
    [InlineData(2, 180, 250, 70, 100, 250)]
    [InlineData(3, 400, null, 0, 250, 250)]
    public void TheLastLevelHasNoEnd(int level, int mass, int? next, int remains, int from, int to)
    {
        _configs.AddConfigContent<CommonPlayerData>("""{ "levelsMass": [0, 100, 250] }""");
        LevelsInfo.Initialize(_configs);
        LevelsInfo.GetLevelMassBorders(level, out var fromMass, out var toMass);

        Assert.Equal(
            (next, remains, from, to),
            (LevelsInfo.GetNextLevelMass(level), LevelsInfo.GetMassRemains(level, mass), fromMass, toMass));
    }

    /// <summary>
    /// The plain ability opens at level 3 only, and only while it is not yet chosen; its upgrade
    /// opens at level 5 only once the ability is chosen. Entries absent from the config stay
    /// closed, even at level 0.
    /// </summary>
    [Theory]
    [InlineData(AbilityID.lunge, AbilityUpgradeID.none, 3, false, true)]
    [InlineData(AbilityID.lunge, AbilityUpgradeID.none, 4, false, false)]
    [InlineData(AbilityID.lunge, AbilityUpgradeID.none, 3, true, false)]
    [InlineData(AbilityID.lunge, AbilityUpgradeID.lungeLong, 5, true, true)]
    [InlineData(AbilityID.lunge, AbilityUpgradeID.lungeLong, 5, false, false)]
    [InlineData(AbilityID.lunge, AbilityUpgradeID.lungeDamage, 0, true, false)]
    [InlineData(AbilityID.fly, AbilityUpgradeID.none, 0, false, false)]
    public void AnOfferIsOpenAtExactlyItsLevel(
        AbilityID ability, AbilityUpgradeID upgrade, int level, bool isChosen, bool isOpen)
    {
        _configs.AddConfigContent<AbilitiesInfo.CommonAbilitiesData>("""
            { "data": { "lunge": { "upgrades": {
                "none": { "lockData": { "requiredLevel": 3 } }, "lungeLong": { "lockData": { "requiredLevel": 5 } } } } } }
            """);
        AbilitiesInfo.Initialize(_configs);

        Assert.Equal(isOpen, AbilitiesInfo.IsAbilityUpgradeOpen(ability, upgrade, level, isChosen));
    }

    /// <summary>
    /// Mass is rounded down to a step of 100, held between 200 and 10,000, and divided by 10,000
    /// before the fourth root. So 1234 counts as 1200, and the root of 0.12 is 0.58857; 50 counts
    /// as 200 and gives 0.37606.
    /// </summary>
    [Theory]
    [InlineData(50, 0.37606f)]
    [InlineData(1234, 0.58857f)]
    [InlineData(int.MaxValue, 1)]
    public void SizeGrowsInStepsAlongTheFourthRoot(int mass, float t)
    {
        MassAffector.AffectParams(mass, 100, 200, 10_000, new(9, 9), new(1, 2), 5, 15, out var scale, out var cameraSize);

        Assert.Equal(t, scale.X, 1e-5f);
        Assert.Equal(2 * t, scale.Y, 1e-4f);
        Assert.Equal(5 + 10 * t, cameraSize, 1e-4f);
    }
}
