/*
 * Buys a skin and upgrades an ability, each on a landscape and a portrait screen. Visit opens the
 * game directly on the wanted page, and the account is then given its fuds and genes on the
 * server's side. The game learns of these with a later answer, so the tests wait for the new
 * numbers on the screen before they go on. Leave closes the page, returns to the menu and checks
 * that no error was logged.
 */
using Wildkin.Common;
using Wildkin.Controllers;
using Wildkin.Testing;
using static KelEngine.Config.EngineConfig;
using static Wildkin.Config.GameConfig;

namespace Wildkin.Scenarios.Tests.Menu;

public sealed class SkinsAndGenesScenarios
{
    [Theory]
    [InlineData(1280, 720, "landscape")]
    [InlineData(720, 1280, "portrait")]
    public void ASkinIsBoughtAndWorn(int width, int height, string orientation)
    {
        using var game = Visit(GameScreenID.customization, GUIState.skinChanger, width, height);
        game.Account.AddFuds(1250);

        game.Click("Buy");
        // The bear costs 150, so 1250 fuds become 1100.
        game.WaitUntil("the bear is paid for", () => game.Shows("1100"));
        game.Click("Select");
        // The guest starts as the piggy; the change is read from the server's account, so it
        // proves more than a new look on the screen.
        game.WaitUntil("another skin is worn", () => game.Account.SelectedSkin != SkinID.piggy);
        // Next page is clicked twice, as page 3 is the last to be checked.
        for (var page = 1; page <= 3; page++)
        {
            Look(game, $"skins-{page}-{orientation}");
            if (page < 3)
                game.Click("Next page");
        }

        Leave(game);
    }

    [Theory]
    [InlineData(1280, 720, "landscape")]
    [InlineData(720, 1280, "portrait")]
    public void GenesAreAssembledAndSpentOnAnUpgrade(int width, int height, string orientation)
    {
        using var game = Visit(GameScreenID.abilitiesUpgrade, GUIState.upgradeAbilities, width, height);
        game.Account.RecordRun("Truffle", 500, fuds: 200, [AbilityID.sprint, AbilityID.fly, AbilityID.fly, AbilityID.fly]);
        // One gene is assembled on the server and another through the screen below, which together
        // with the genes from the run gives the 3 that the upgrade needs.
        game.Account.TryAssembleGene(AbilityID.sprint);

        // The screen learns of all this with the next answer from the server.
        game.Click("Sprint");
        game.Find<GUI.GUIUpgradeAbilitiesState>().OnAssembleGeneButtonClicked();
        game.WaitUntil("the upgrade is ready", () => game.Shows("Genes to Upgrade: 3/3"));
        Look(game, $"genes-info-{orientation}");

        game.Click("UPGRADE");
        game.Run(0.4);
        Look(game, $"genes-upgrade-{orientation}");
        game.Click("Assemble");
        // The upgrade has used up the three genes, and the next level asks for six, so the newly
        // assembled one counts as 1/6.
        game.WaitUntil("a gene for the next level is there", () => game.Shows("Genes to Upgrade: 1/6"));
        game.Click("Close");
        Look(game, $"genes-{orientation}");

        Assert.True(game.Shows("lvl 2") && game.Shows("Upgrade now!"));
        // Of the 200 fuds from the run, 120 went into the assembling and the upgrade.
        Assert.Equal(80, game.Account.Fuds);
        Leave(game);
    }

    /// <summary>
    /// The caller owns the returned game and must dispose it.
    /// </summary>
    private static LocalGame Visit(GameScreenID page, GUIState screen, int width, int height)
    {
        var game = new LocalGame(launch => launch with { Page = new PageVisit(page) }, width: width, height: height);
        game.WaitFor(screen);
        return game;
    }

    private static void Look(LocalGame game, string name)
    {
        // The pause lets a panel finish moving before the screen is checked.
        game.Run(0.4);
        game.CheckScreen(name);
    }

    private static void Leave(LocalGame game)
    {
        game.Click("Close");
        game.WaitFor(GUIState.mainMenu);
        Assert.Empty(game.Errors);
    }
}
