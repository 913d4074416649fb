using KelEngine.Loader;
using Wildkin.Content.Screens;

namespace Wildkin.Content.Scenes;

/// <summary>What the player looks at between two loads of the game scene.</summary>
internal static class LoaderScene
{
    public static void Build(Scene scene, LaunchSettings settings) =>
        scene.Add(LoadingScreen.Build(settings.Input)).Add<SceneLoader>();
}
