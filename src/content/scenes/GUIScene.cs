/*
 * Fills the interface scene with one canvas and stacks the screens on it, each registered under
 * its own GUIState. The switcher follows once the screens are in, and starts on the main menu.
 */
using Wildkin.Content.Screens;
using Wildkin.Starters;
using static KelEngine.Config.EngineConfig;

namespace Wildkin.Content.Scenes;

/// <summary>The scene of all screens, loaded beside the game scene and a frame ahead of it.</summary>
internal static class GUIScene
{
    public static void Build(Scene scene, LaunchSettings settings)
    {
        var gui = scene.Add(Widgets.ScreenCanvas("GUI", order: 0).Object);
        gui.Add(new Starter { sceneCanvas = gui.Get<Canvas>() });
        if (settings.ShowsFrameRate)
            scene.Add(FrameRateDisplay.Build());

        // From back to front.
        var screens = new ScreenStack(gui);
        screens.Add(GUIState.game, Hud.Build(settings.Input));
        screens.Add(GUIState.upgrades, LevelUpScreen.Build());
        screens.Add(GUIState.gameOver, GameOverScreen.Build());
        screens.Add(GUIState.skinChanger, SkinsScreen.Build());
        screens.Add(GUIState.upgradeAbilities, GenesScreen.Build());
        // The menu also hands out a small loader, which is added after the screens so that it
        // comes in front of them.
        screens.Add(GUIState.mainMenu, MainMenu.Build(settings.Input, out var smallLoader));
        screens.AddSwitcher(initialState: GUIState.mainMenu);
        gui.AddChild(smallLoader);
        gui.AddChild(StandInDialogView.Build());
        scene.Add(StandInVideoView.Build());
    }
}
