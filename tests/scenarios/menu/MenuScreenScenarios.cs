/*
 * Walks through the menu's panels in one long session, once on a wide screen with a mouse and once
 * on a tall one with touch, and checks the screen at each panel. Clicks open what a player reaches
 * directly, while forced events bring up the rating, review and loader panels. The steps build on
 * each other: the recorded run fills the records, and registering turns the guest's settings into
 * a member's.
 */
using Wildkin.Content.Scenes;
using Wildkin.Controllers;
using Wildkin.Events.Aggregators;
using Wildkin.Testing;
using static KelEngine.Config.EngineConfig;

namespace Wildkin.Scenarios.Tests.Menu;

public sealed class MenuScreenScenarios
{
    [Theory]
    [InlineData("wide", 1280, 720, InputSource.mouse, "Move the mouse")]
    [InlineData("tall", 720, 1280, InputSource.touch, "Push the joystick")]
    public void EveryPanelCanBeReachedAndFitsTheScreen(string shape, int width, int height, InputSource input, string lesson)
    {
        using var game = new LocalGame(launch => launch with { Input = input }, width: width, height: height);
        game.Locate("Notification");
        Look("new");

        game.Click("How to play");
        game.WaitUntil("the tutorial teaches the controls in use", () => game.Shows(lesson));
        Look("tutorial-1");
        for (var page = 2; page <= 4; page++)
            Open("Next", $"tutorial-{page}");
        game.Click("LET'S GO!");
        game.WaitFor(GUIState.game);
        // Twenty wide letters and a seven-digit result try the space in the records, which the
        // menu fetches after the reload.
        game.Account.RecordRun("WWWWWWWWWWWWWWWWWWWW", 1_234_567, 1250, []);
        game.Reload();
        game.WaitUntil("the records arrive", () => game.Shows("1 234 567"));

        Open("Quests", "quests");
        Open("Claim", "quests-claimed");
        game.Click("Close");
        Open("Notification", "notification");
        game.Click("OK");
        // The number of pop-ups in the queue is not fixed here, so OK is clicked until Play is
        // within reach.
        while (game.FindControl("PLAY") is null)
            game.Click("OK");

        Open("Menu settings", "settings-guest");
        Open("New player", "new-player");
        game.Click("Cancel");
        Open("Log in", "log-in");
        Open("Register", "register");
        game.Click("Register with Google");
        game.Fill("Display name", "Maximiliana Featherstonehaugh II");
        game.Click("Sign in");
        game.Locate("Profile");
        Look("home");
        Open("Profile", "settings-member");
        game.Click("Close");

        // True brings the rating question, false the request for a review.
        EventAggregator.OnMainMenuFeedbackPanelShow.Force(this, new(true));
        Look("rating");
        Open("1 to 4 stars", "feedback");
        game.Click("Close");
        EventAggregator.OnMainMenuFeedbackPanelShow.Force(this, new(false));
        Look("review");
        game.Click("Later");

        game.Click("Profile");
        game.Click("Add Facebook");
        game.Click("Cancel");
        Look("pop-up");
        game.Click("OK");

        // Both loaders start from this data and differ in one flag, so the second event also hides
        // the first loader. They come last because the forced data replaces what the menu showed.
        var waiting = new MainMenuController.GUIData { availableAuthProviders = [], loadingMessage = "Loading a video..." };
        EventAggregator.OnMainMenuDataChanged.Force(this, new(waiting with { isLoaderShown = true }));
        Look("loader");
        EventAggregator.OnMainMenuDataChanged.Force(this, new(waiting with { isSimpleLoaderShown = true }));
        Look("small-loader");
        Assert.Empty(game.Errors);

        void Open(string control, string panel)
        {
            game.Click(control);
            Look(panel);
        }

        // Half a second lets the panel settle before the check, and the shape in the name keeps
        // the two runs apart.
        void Look(string panel)
        {
            game.Run(0.5);
            game.CheckScreen($"menu-{panel}-{shape}");
        }
    }
}
