namespace KelEngine.Helpers;

/// <summary>Searches across the loaded scenes.</summary>
public static class ScenesHelper
{
    /// <summary>The first match on an active object: scenes in load order, each tree depth first.</summary>
    public static T? FindObjectOfTypeInAllScenes<T>() where T : class => Engine.Current.Scenes.Loaded
        .SelectMany(scene => scene.Roots)
        .Where(root => root.ActiveSelf)
        .Select(root => root.FindInChildren<T>())
        .FirstOrDefault(match => match is not null);
}
