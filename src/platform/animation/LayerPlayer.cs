/*
 * Steps one layer's state machine and mixes its pose over the layers below. A step with time may
 * first change the state through Enter, then moves the progress, queues the events it passed and
 * advances the fade. Mix reads only what the last step or Enter left behind. Taking a transition
 * clears its triggers in the parameters array, so a later check of the same trigger finds it
 * spent.
 */
namespace KelEngine.Platform.Animation;

/// <summary>Where one animator stands in one layer.</summary>
internal sealed class LayerPlayer(Animator animator, AnimatorLayer layer, float[] parameters, float[] rest)
{
    /// <summary>
    /// Built once with the player and indexed by state, so the layer's states must be declared
    /// before then.
    /// </summary>
    private readonly StateBehaviour[][] _behaviours =
        [.. layer.States.Select(state => state.Behaviours.Select(make => make()).ToArray())];

    // A fade starts from a still of the layer, so it can be interrupted any number of times without a jump. The still is
    // kept as "value + origin * (1 - share)", because the origin, what the layers below give, goes on moving.
    private readonly float[] _stillValues = new float[rest.Length];
    private readonly float[] _stillShares = new float[rest.Length];
    private float _fade = 1;
    private float _fadeSeconds;

    private double _progress;
    private bool _isFresh;

    public AnimatorLayer Layer => layer;

    /// <summary>Null until the first step, and again after <see cref="Stop"/>.</summary>
    public AnimatorState? State { get; private set; }

    private float Weight => layer.Weight is { } weight ? Math.Clamp(parameters[weight.Index] / layer.FullWeightAt, 0, 1) : 1;

    public void Stop()
    {
        var left = State;
        State = null;
        _fade = 1;
        foreach (var behaviour in left is null ? [] : _behaviours[left.Index])
            behaviour.OnStateExit(animator);
    }

    public void Enter(AnimatorState state, float fadeSeconds = 0, float progress = 0)
    {
        // The still needs the old state and fade, which Stop clears.
        if (fadeSeconds > 0)
            TakeStill();

        Stop();
        State = state;
        _fade = fadeSeconds > 0 ? 0 : 1;
        _fadeSeconds = fadeSeconds;
        _progress = progress;
        _isFresh = true;
        foreach (var behaviour in _behaviours[state.Index])
            behaviour.OnStateEnter(animator);
    }

    /// <summary>Returns false when more time would change nothing until a parameter changes.</summary>
    public bool Step(float seconds, Queue<AnimationEvent> events)
    {
        if (State is null || (State == layer.Empty && seconds > 0))
            Enter(layer.Default);

        if (seconds > 0 && FindOpen() is { } way)
            Enter(way.Target, way.Fade);

        var state = State!;
        var wasFresh = _isFresh;
        var before = _progress;
        _progress = ProgressAfter(state, seconds);
        if (seconds > 0)
        {
            // A fresh state starts from just below its progress, so a cue at 0 passes the strict
            // test in CollectEvents. A step of no time leaves it fresh.
            _isFresh = false;
            CollectEvents(state.Clip, wasFresh ? Math.BitDecrement(before) : before, events);
        }

        var wasFading = _fade < 1;
        if (wasFading)
            _fade = Math.Min(_fade + seconds / _fadeSeconds, 1);

        foreach (var behaviour in _behaviours[state.Index])
            behaviour.OnStateUpdate(animator, (float)_progress);

        return wasFresh || wasFading || _progress != before;
    }

    public void Mix(Span<float> values, Span<float> scratch)
    {
        if (State is null || (State.Clip.Channels.Length == 0 && _fade == 1))
            return;

        var weight = Weight;
        if (weight == 0)
            return;

        ReadOnlySpan<float> origin = layer.IsAdditive ? rest : values;
        if (_fade < 1)
        {
            // The still changes the values before the clip is mixed, yet both need the same
            // origin. At full weight and share, with origin 4, still 10, sample 20 and fade 0.25,
            // a value goes from 4 to 8.5 to 12.5.
            origin.CopyTo(scratch);
            origin = scratch;
            var stillWeight = weight * (1 - _fade);
            for (var i = 0; i < values.Length; i++)
                values[i] += (_stillValues[i] - _stillShares[i] * origin[i]) * stillWeight;
        }

        State.Clip.Mix(_progress, weight * _fade, origin, values);
    }

    private Transition? FindOpen() =>
        FindOpen(layer.Interruptions, fromAny: true) ?? FindOpen(State!.Transitions, fromAny: false);

    private Transition? FindOpen(List<Transition> transitions, bool fromAny)
    {
        foreach (var transition in transitions)
        {
            // Without the target test, an interruption whose bool stays set would restart its own
            // target on every step.
            if ((!fromAny || transition.Target != State || transition.IsTriggered) && transition.TryTake(_progress, parameters))
                return transition;
        }

        return null;
    }

    private double ProgressAfter(AnimatorState state, float seconds)
    {
        if (state.Position is { } position)
            return Math.Clamp(parameters[position.Index] * state.Factor, 0, 1);

        // A pose counts as played through, which opens an exit time of 1 on the next step and
        // avoids a division by zero.
        if (state.Clip.Seconds == 0)
            return 1;

        var speed = state.Speed is { } pace ? Math.Max(parameters[pace.Index] * state.Factor, 0) : 1;
        var progress = _progress + (double)seconds * speed / state.Clip.Seconds;
        // Loops go on counting laps, so an exit time of 2 means two rounds.
        return state.Clip.Loops ? progress : Math.Min(progress, 1);
    }

    private void CollectEvents(Clip clip, double from, Queue<AnimationEvent> events)
    {
        foreach (var cue in clip.Events)
        {
            // The latest lap that reached the cue: from 1.1 to 1.3, a cue at 0.25 gets lap 1 and
            // is due at 1.25. A step over several laps queues it once.
            var lap = clip.Loops ? Math.Max(Math.Floor(_progress - cue.Progress), 0) : 0;
            if (from < lap + cue.Progress && lap + cue.Progress <= _progress)
                events.Enqueue(cue);
        }
    }

    private void TakeStill()
    {
        for (var i = 0; i < rest.Length; i++)
        {
            // A finished fade wipes the old still. Interrupted at 0.25, a still of 10 under a clip
            // at 20 becomes 7.5 + 5 = 12.5.
            _stillValues[i] *= 1 - _fade;
            _stillShares[i] *= 1 - _fade;
        }

        if (State is null)
            return;

        State.Clip.Mix(_progress, _fade, origin: stackalloc float[rest.Length], _stillValues);
        foreach (var channel in State.Clip.Channels)
            _stillShares[channel] += _fade;
    }
}
