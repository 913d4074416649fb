using KelEngine.Events;
using Wildkin.Events.Aggregators;
using Wildkin.Global;

namespace Wildkin.Starters;

/// <summary>Joins a scene to the ones loaded with it, once they all exist.</summary>
public sealed class Starter : EventListener
{
    /// <summary>Is given the main camera.</summary>
    public Canvas? sceneCanvas;

    /// <summary>Needed only while the GUI scene stands alone.</summary>
    public SceneObject? objectToDelete;

    protected override void OnCreate() => Listen(EventAggregator.OnPostScenesLoaded, OnPostScenesLoaded);

    private void OnPostScenesLoaded(object? sender, BaseEventArgs e)
    {
        if (Camera.Main is { } camera)
            sceneCanvas?.WorldCamera = camera;

        var game = GameController.GetInstance();
        if (game.NextSceneName != game.GUISceneName)
            objectToDelete?.Destroy();
    }
}
