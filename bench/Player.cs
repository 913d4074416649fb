using System.Numerics;
using Wildkin.Events.Aggregators;
using Wildkin.Global;
using Wildkin.LocalServer;
using static KelEngine.Config.EngineConfig;

namespace Wildkin.Bench;

/// <summary>What every trial does with the game, with or without a window.</summary>
internal static class Player
{
    public static GUIState Screen => GameController.GetInstance().GetLevelController()?.GetCurrentGUIState() ?? GUIState.none;

    /// <summary>As a player who has seen the tutorial and is owed no video.</summary>
    public static void PressPlay()
    {
        var saves = GameController.GetInstance().SavesController;
        (saves.IsFirstSession, saves.SessionsWithoutWatchingVideo) = (false, 0);
        EventAggregator.OnMainMenuPlayButtonClicked.AddToQueue(saves, new(new("Bench", "", "", "")));
    }

    /// <summary>Gathers the crowd. Call the result every frame: it keeps the animal, and so the view, in the middle.</summary>
    public static Action Crowd(ServerHost server, int times = 1)
    {
        var stage = server.Arena.Stage();
        stage.MoveTo(Vector2.Zero);
        stage.Crowd(animals: 40 * times, critters: 20 * times, fruit: 300 * times, scenery: 100 * times);
        return () => stage.MoveTo(Vector2.Zero);
    }
}
