using KelEngine.Helpers;
using Wildkin.Global;
using Wildkin.Starters;

namespace Wildkin.Content.Scenes;

/// <summary>The game as a host sees it: five scenes, and a way into the first.</summary>
public static class WildkinGame
{
    public const string GAME_SCENE = "Game";

    private const string BOOT_SCENE = "Boot";

    /// <exception cref="InvalidDataException">A configuration file is broken; the message names it and the fault.</exception>
    public static void Start(Engine engine, LaunchSettings settings)
    {
        // Here and not in the boot scene, where a failure would be logged and the frame would go on.
        var config = GameController.GetInstance().GameConfiguration;

        engine.Sdks.Profiles.PictureOrigin = settings.BackendUrl;

        engine.Scenes.Define(BOOT_SCENE, scene => scene.Add("Starter").Add(new MobileStarter { startSceneName = GAME_SCENE }));
        engine.Scenes.Define(config.LoaderSceneName, scene => LoaderScene.Build(scene, settings));
        engine.Scenes.Define(config.MobileGUISceneName, scene => GUIScene.Build(scene, settings));
        engine.Scenes.Define(GAME_SCENE, scene => GameScene.Build(scene, settings));
        engine.Scenes.Define(MobileLogHandler.LOG_READER_SCENE_NAME, LogReaderScene.Build);
        engine.Scenes.Load(BOOT_SCENE);
    }
}
