/*
 * Steers a game through its screens as a player would, by finding and clicking controls, and uses
 * the server's stage where a screen depends on what happens in the match. GoTo leads to one given
 * screen. GetIntoMatch builds on PressOnUntil, which works from any screen that offers one of the
 * known buttons.
 */
using KelEngine.Platform.UI;
using Wildkin.Content.Scenes;
using Wildkin.Controllers;
using Wildkin.Testing;
using static KelEngine.Config.EngineConfig;
using static Wildkin.Config.GameConfig;

namespace Wildkin.Scenarios.Tests.Faults;

/// <summary>The ways to each screen, and back to play from wherever a fault has left the player.</summary>
internal static class Visit
{
    /// <summary>What a player who wants to play presses, in order of preference.</summary>
    private static readonly string[] WaysOn =
        ["OK", "Cancel", "Skip", "Later", "Back to menu", "EVOLVE", "Card 0", "PLAY", "Close"];

    /// <summary>The gene screen can only be reached by launching into it.</summary>
    public static LaunchSettings Towards(this LaunchSettings launch, GUIState screen) =>
        screen == GUIState.upgradeAbilities ? launch with { Page = new PageVisit(GameScreenID.abilitiesUpgrade) } : launch;

    /// <summary>
    /// Food brings the level-up and a kill the game over, so both need a running match first. The
    /// gene screen has no step here and is only waited for.
    /// </summary>
    public static void GoTo(this LocalGame game, GUIState screen)
    {
        if (screen is GUIState.game or GUIState.upgrades or GUIState.gameOver)
            game.GetIntoMatch();

        if (screen == GUIState.skinChanger)
            game.Click("Skins");
        else if (screen == GUIState.upgrades)
            game.Server.Arena.Stage().Feed(3000);
        else if (screen == GUIState.gameOver)
            game.Server.Arena.Stage().Kill();
        game.WaitFor(screen);
    }

    public static void GetIntoMatch(this HeadlessGame game) =>
        game.PressOnUntil(() => game.Screen == GUIState.game && game.Level.LevelState == LevelState.start);

    /// <summary>
    /// Gives up after 100 tries of 0.6 seconds, about a minute of game time, and reports the texts
    /// on the screen.
    /// </summary>
    public static void PressOnUntil(this HeadlessGame game, Func<bool> hasArrived)
    {
        for (var tries = 0; !hasArrived(); tries++)
        {
            Assert.True(tries < 100, $"Stuck on {game.Screen}, which shows: {string.Join(" | ", game.Texts())}");
            // The order of WaysOn decides: with both OK and PLAY enabled, OK is pressed. Missing
            // or disabled controls are passed over.
            var way = WaysOn.Select(game.FindControl).FirstOrDefault(found => found is Selectable { IsInteractable: true });
            if (way is not null)
                game.ClickAt(UIDriver.CenterOf(way));
            game.Run(0.6);
        }
    }

    public static bool IsLoading(this HeadlessGame game) =>
        game.Screen == GUIState.none || game.Visible<Image>().Any(image => image.Object.Name is "Loader" or "Small loader");
}
