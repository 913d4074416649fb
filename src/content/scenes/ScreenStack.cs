using KelEngine.GUI;
using KelEngine.Platform.Animation;
using Wildkin.Content.Screens;
using static KelEngine.Config.EngineConfig;

namespace Wildkin.Content.Scenes;

/// <summary>
/// The screens of the GUI, one layer for each state, and the cross-fades between them. A hidden layer is neither drawn nor hit,
/// but stays active, so that every screen hears its events from the moment it is loaded.
/// </summary>
public sealed class ScreenStack(SceneObject canvas)
{
    private readonly Dictionary<GUIState, GUIFreezer> _layers = [];

    /// <summary>Adds the layer of a state in front of the others, with the parts that make up its screen.</summary>
    public void Add(GUIState state, params SceneObject[] parts)
    {
        var layer = canvas.AddChild(state.ToString());
        layer.Add(new RectTransform { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One });
        _layers.Add(state, layer.Add(new GUIFreezer { canvasGroup = layer.Add(new CanvasGroup { Alpha = 0 }) }));
        _layers[state].FreezeGUI();
        foreach (var part in parts)
            layer.AddChild(part);
    }

    /// <summary>Adds the switcher, with a transition from any state to each of the layers.</summary>
    public GUISwitcher AddSwitcher(GUIState initialState)
    {
        var graph = new AnimatorGraph<GUISwitcher>();
        var transitions = graph.Layer();
        var end = graph.Event(1, switcher => switcher.OnGUITransitionOver());
        transitions.Pose("hidden");
        foreach (var state in _layers.Keys)
        {
            var fade = graph.Channel((_, progress) => FadeTo(state, progress)).Through(0, 1);
            transitions.Once($"to {state}", Theme.TRANSITION_SECONDS, fade, end);
        }

        var switcher = canvas.Add(new GUISwitcher
        {
            initialState = initialState,
            switchData =
            [
                .. _layers.Keys.Select(state =>
                    new GUISwitcher.GUISwitchData(GUIState.none, state, fromAny: true, toAny: false, $"to {state}")),
            ],
        });
        canvas.Add<Animator>().Bind(graph, switcher);
        return switcher;
    }

    // Each layer only ever moves towards its end, so a transition takes over from an interrupted one without a jump.
    private void FadeTo(GUIState target, float progress)
    {
        if (progress == 0)
            return;

        foreach (var (state, layer) in _layers)
        {
            var group = layer.canvasGroup;
            group.Alpha = state == target ? Math.Max(group.Alpha, progress) : Math.Min(group.Alpha, 1 - progress);
            layer.SetFreezeState(state != target);
        }
    }
}
