using KelEngine.Helpers;
using Microsoft.Extensions.Time.Testing;
using Wildkin.Content.Scenes;
using Wildkin.Controllers;
using Wildkin.Global;
using static KelEngine.Config.EngineConfig;
using static Wildkin.Config.GameConfig;

namespace Wildkin.Testing;

/// <summary>The whole game with its real scenes, from its boot scene on, with no window and on a manual clock.</summary>
public class HeadlessGame : HeadlessEngine
{
    /// <param name="dataFolder">Pass the same one again to restart the game with what it saved.</param>
    public HeadlessGame(
        LaunchSettings settings, string? dataFolder = null, int width = 1280, int height = 720, FakeTimeProvider? clock = null)
        : base(dataFolder, width, height, clock)
    {
        WildkinGame.Start(Engine, settings);
        Controller = GameController.GetInstance();
    }

    /// <summary>Settings whose backend refuses every connection.</summary>
    public static LaunchSettings Offline => new() { BackendUrl = "http://127.0.0.1:1" };

    public GameController Controller { get; }

    public SavesController Saves => Controller.SavesController;

    public BaseLevelController Level =>
        Controller.GetLevelController() ?? throw new InvalidOperationException("No level is loaded");

    public GUIState Screen => Controller.GetLevelController()?.GetCurrentGUIState() ?? GUIState.none;

    /// <summary>How often the game scene has been asked for.</summary>
    public int Loads => Controller.GetSceneLoadsAmount(WildkinGame.GAME_SCENE);

    /// <summary>The first active component of a type in the loaded scenes.</summary>
    public T Find<T>() where T : class =>
        ScenesHelper.FindObjectOfTypeInAllScenes<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} is loaded");

    /// <summary>Waits until the screen is the current one and has faded in.</summary>
    public void WaitFor(GUIState screen, double seconds = 30)
    {
        WaitUntil($"the screen is {screen}", () => Screen == screen, seconds);
        Run(0.3);
    }

    public void WaitForMatch() =>
        WaitUntil("the match starts", () => Controller.GetLevelController()?.LevelState == LevelState.start);

    /// <summary>Saves a picture of the screen, on which no text may be cut short.</summary>
    public void CheckScreen(string name)
    {
        this.SaveScreen(name);
        if (this.ClippedTexts().FirstOrDefault() is { } text)
            throw new InvalidOperationException($"\"{text}\" is cut short on {name}");
    }

    /// <summary>Leaves the level as the quit button does, and waits for the menu that follows.</summary>
    public void Reload()
    {
        Level.GameOver();
        Step();
        WaitFor(GUIState.mainMenu);
    }
}
