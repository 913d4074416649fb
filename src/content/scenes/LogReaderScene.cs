namespace Wildkin.Content.Scenes;

/// <summary>The log viewer.</summary>
internal static class LogReaderScene
{
    public static void Build(Scene scene) => scene.Add("Log");
}
