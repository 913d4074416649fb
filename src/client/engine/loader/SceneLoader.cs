using Wildkin.Events.Aggregators;
using Wildkin.Global;

namespace KelEngine.Loader;

/// <summary>Loads the GUI scene and the next scene on top of the loader scene, and tells them when both are complete.</summary>
public sealed class SceneLoader : Component
{
    /// <summary>Stays on the loading screen, for working on its looks.</summary>
    public bool debugMode;

    /// <summary>In seconds.</summary>
    public float minLoadingTime = 1;

    protected override void OnFirstFrame()
    {
        if (!debugMode)
            StartRoutine(Load(GameController.GetInstance()));
    }

    private IEnumerable<Wait> Load(GameController game)
    {
        yield return Wait.NextFrame;
        yield return Wait.Seconds(minLoadingTime);

        if (game.LoadAdditionalGUIScene)
            yield return Engine.Scenes.LoadAdditive(game.GUISceneName).Completion;

        var next = Engine.Scenes.LoadAdditive(game.NextSceneName);
        yield return next.Completion;
        if (next.Scene is null)
            yield break;

        Engine.Scenes.Active = next.Scene;
        EventAggregator.OnScenesLoaded.Force(this);
        yield return Wait.NextFrame;

        Object.Destroy();
        EventAggregator.OnPostScenesLoaded.Force(this);
    }
}
