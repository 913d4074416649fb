using KelEngine.Events;
using KelEngine.Platform.Animation;
using Wildkin.Events.Aggregators;
using Wildkin.Events.EventArgs;
using static KelEngine.Config.EngineConfig;

namespace KelEngine.GUI;

/// <summary>The GUI's state machine: it plays the transition that its table names for each change of screen.</summary>
public sealed class GUISwitcher : EventListener
{
    public GUIState initialState = GUIState.none;
    public GUISwitchData[] switchData = [];

    private GUIState _currGUIState = GUIState.none;
    private GUIState _prevGUIState = GUIState.none;
    private Animator _animator = null!;

    protected override void OnCreate()
    {
        _animator = Object.Get<Animator>();
        Listen(EventAggregator.OnPostScenesLoaded, OnPostScenesLoaded);
        Listen(EventAggregator.OnGUIStateChanged, OnGUIStateChanged);
    }

    public GUIState GetCurrentGUIState() => _currGUIState;

    /// <summary>Every transition animation calls this at its end.</summary>
    public void OnGUITransitionOver()
    {
        EventAggregator.OnGUITransitionOver.AddToQueue(this, new(_prevGUIState, _currGUIState));
        StartRoutine(DisableAnimator());
    }

    private void OnPostScenesLoaded(object? sender, BaseEventArgs e) =>
        EventAggregator.OnGUIStateChanged.Force(this, new(GUIState.none, initialState));

    private void OnGUIStateChanged(object? sender, GUIStateEventArgs e)
    {
        if (e.toState == _currGUIState)
            return;

        foreach (var row in switchData)
        {
            if (!row.Matches(_currGUIState, e.toState))
                continue;

            StopAllRoutines();
            _animator.Enabled = true;
            _animator.Advance(0);
            _animator.CrossFade(Animator.Hash(row.animationName), 0);
        }

        _prevGUIState = _currGUIState;
        _currGUIState = e.toState;
    }

    // Two frames, so that the animation's last pose is sure to have been applied.
    private IEnumerable<Wait> DisableAnimator()
    {
        yield return Wait.NextFrame;
        yield return Wait.NextFrame;
        _animator.Enabled = false;
    }

    /// <summary>One row of the transition table. Of several rows that match, the last one plays.</summary>
    public readonly record struct GUISwitchData(
        GUIState fromState, GUIState toState, bool fromAny, bool toAny, string animationName)
    {
        public bool Matches(GUIState from, GUIState to) => (fromAny || fromState == from) && (toAny || toState == to);
    }
}
