using KelEngine.Loader;

namespace Wildkin.Content.Scenes;

/// <summary>What the player looks at between two loads of the game scene.</summary>
internal static class LoaderScene
{
    public static void Build(Scene scene, LaunchSettings settings) => scene.Add(LoadingScreen(settings)).Add<SceneLoader>();

    public static SceneObject LoadingScreen(LaunchSettings settings) => new("Loader");
}
