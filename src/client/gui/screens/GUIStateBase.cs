using KelEngine.Events;
using Wildkin.Config;
using Wildkin.Events.Aggregators;
using Wildkin.Events.EventArgs;
using Wildkin.Global;

namespace Wildkin.GUI;

/// <summary>The base of every screen. A screen draws what events bring and reports actions as events.</summary>
public abstract class GUIStateBase : EventListener
{
    protected static GameConfig Config => GameController.GetInstance().GameConfiguration;

    protected override void OnCreate()
    {
        Listen(EventAggregator.OnScenesLoaded, OnScenesLoaded);
        Listen(EventAggregator.OnPostScenesLoaded, OnPostScenesLoaded);
        Listen(EventAggregator.OnGUIStateChanged, OnGUIStateChanged);
    }

    /// <summary>Every change reaches every screen, whichever one it concerns.</summary>
    protected virtual void OnGUIStateChanged(object? sender, GUIStateEventArgs e) { }

    /// <summary>A frame after <see cref="OnScenesLoaded"/>, when all of its handlers have run.</summary>
    protected virtual void OnPostScenesLoaded(object? sender, BaseEventArgs e) { }

    /// <summary>Every object of the game scene and the GUI scene exists.</summary>
    protected virtual void OnScenesLoaded(object? sender, BaseEventArgs e) { }
}
