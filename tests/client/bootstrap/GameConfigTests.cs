/*
 * Checks that the shipped configuration covers what the shared game data can ask for, and that
 * faulty files are reported clearly. The constructor copies the shipped config files into a
 * temporary folder, where a test overwrites or deletes one and then loads from that folder. The
 * first test leaves the copy aside and asks the running game's configuration.
 */
using KelEngine.Platform;
using KelEngine.Platform.Storage;
using Wildkin.Common;
using Wildkin.Common.Config;
using Wildkin.Config;
using Wildkin.Content.Scenes;
using Wildkin.Global;
using Wildkin.GUI;
using Wildkin.Testing;

namespace Wildkin.Client.Tests.Bootstrap;

public sealed class GameConfigTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test and each theory row, so every case starts from an
    /// unspoilt copy.
    /// </summary>
    private readonly TemporaryFolder _assets = new();

    public GameConfigTests()
    {
        // File.Copy does not create folders, so the target has to exist first.
        Directory.CreateDirectory(_assets.PathOf("config"));
        foreach (var file in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "assets", "config")))
            File.Copy(file, _assets.PathOf("config/" + Path.GetFileName(file)));
    }

    public void Dispose() => _assets.Dispose();

    [Fact]
    public void EveryAbilityAndColourThatTheServerCanSendHasItsPresentation()
    {
        using var headless = new HeadlessEngine();
        var config = GameController.GetInstance().GameConfiguration;

        Assert.All(Enum.GetValues<SkinColorID>(), id => Assert.Equal(1, config.GetBodyColorData(id).color.A));
        // Pairs each ability with each of its upgrade keys. An index of -1 is allowed for a row
        // without a numbered upgrade; any other must point into the overlay colours.
        Assert.All(
            AbilitiesInfo.AbilitiesData.data.SelectMany(ability => ability.Value.upgrades.Keys, (ability, upgrade) =>
                config.GetAbilityGUIData(new AbilityTuple(ability.Key, upgrade))),
            shown => Assert.InRange(shown.upgradeIndex, -1, config.AbilitiesUpgradesOverlayColors.Length - 1));
    }

    [Fact]
    public void UpgradesAreNumberedForEachAbilityInTheOrderOfTheTable()
    {
        // The 9 in the first row is there to be overruled, because numbers come from the position
        // in the table.
        File.WriteAllText(_assets.PathOf("config/GameConfig.json"), """
            { "abilitiesData": [
                { "id": { "id": "lunge", "upgradeId": "lungeDamage" }, "upgradeIndex": 9 },
                { "id": { "id": "lunge" } },
                { "id": { "id": "sprint", "upgradeId": "sprintFast" } },
                { "id": { "id": "lunge", "upgradeId": "lungeFrequent" } } ] }
            """);

        var config = GameConfig.Load(new Resources(_assets.Path));

        // Lunge counts 0 and 1 across the rows in between, sprint starts again at 0, and the row
        // without an upgrade gets -1.
        Assert.Equal([0, -1, 0, 1], config.AbilitiesData.Select(row => config.GetAbilityGUIData(row.id).upgradeIndex));
    }

    /// <summary>
    /// Each row breaks one file in its own way: unknown key, bad colour, missing image, repeated
    /// id, wrong type, missing section, cut-off JSON and, with null as the text, no file at all.
    /// </summary>
    [Theory]
    [InlineData("GameConfig", """{ "gameVersoin": "2" }""", "gameVersoin")]
    [InlineData("GameConfig", """{ "abilitiesUpgradesOverlayColors": ["pink"] }""", "pink")]
    [InlineData("GameConfig", """{ "abilitiesData": [{ "abilityImage": "abilities/nope" }] }""", "abilities/nope")]
    [InlineData("GameConfig", """{ "abilitiesData": [{ "id": { "id": "fly" } }, { "id": { "id": "fly" } }] }""", "fly")]
    [InlineData("player", """{ "massStep": "lots" }""", "massStep")]
    [InlineData("skins", "{}", "skinsData")]
    [InlineData("quests", "{", "LineNumber")]
    [InlineData("world", null, "Could not find")]
    public void ABrokenFileStopsTheStartWithItsNameAndItsFault(string name, string? text, string fault)
    {
        var path = _assets.PathOf($"config/{name}.json");
        // Deleting first makes the null row a missing file; the other rows write theirs anew.
        File.Delete(path);
        if (text is not null)
            File.WriteAllText(path, text);
        var options = new EngineOptions { DataFolder = _assets.Path, AssetFolder = _assets.Path };
        using var engine = new Engine(new HeadlessHost(), options);

        var error = Assert.Throws<InvalidDataException>(() => WildkinGame.Start(engine, new LaunchSettings { BackendUrl = "" }));

        // The message must name the file as well as the fault, so that whoever edits the config
        // knows where to look.
        Assert.Contains($"{name}.json: ", error.Message);
        Assert.Contains(fault, error.Message);
    }
}
