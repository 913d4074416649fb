namespace KelEngine.Platform.Animation;

/// <summary>A state machine that plays over the layers declared before it. Its first state is its default.</summary>
public sealed class AnimatorLayer
{
    /// <summary>Every layer has this state. It drives nothing, and gives way to the default state once time passes.</summary>
    public const string EMPTY_STATE = "Empty state";

    internal AnimatorLayer(bool isAdditive)
    {
        IsAdditive = isAdditive;
        Pose(EMPTY_STATE);
    }

    internal bool IsAdditive { get; }
    internal List<AnimatorState> States { get; } = [];
    internal List<Transition> Interruptions { get; } = [];
    internal AnimatorState Empty => States[0];
    internal AnimatorState Default => States[Math.Min(1, States.Count - 1)];
    internal Parameter? Weight { get; private set; }
    internal float FullWeightAt { get; private set; }

    /// <summary>A state that stands still; with no tracks it lets the layers below show.</summary>
    public AnimatorState Pose(string name, params ClipPart[] parts) => Add(name, new Clip(0, loops: false, parts));

    /// <summary>A state that plays its clip and then holds the last frame.</summary>
    public AnimatorState Once(string name, float seconds, params ClipPart[] parts) =>
        Add(name, new Clip(seconds, loops: false, parts));

    public AnimatorState Loop(string name, float seconds, params ClipPart[] parts)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(seconds);
        return Add(name, new Clip(seconds, loops: true, parts));
    }

    /// <summary>A transition out of any state, tried before the state's own. Only a trigger restarts the target itself.</summary>
    public Transition AnyTo(AnimatorState target, float fade = 0)
    {
        Interruptions.Add(new Transition(target, fade));
        return Interruptions[^1];
    }

    /// <summary>Fades the whole layer in as a float parameter rises from 0 to <paramref name="fullAt"/>.</summary>
    public AnimatorLayer WeightedBy(Parameter weight, float fullAt = 1)
    {
        (Weight, FullWeightAt) = (weight, fullAt);
        return this;
    }

    internal AnimatorState? Find(int hash)
    {
        foreach (var state in States)
        {
            if (state.Hash == hash)
                return state;
        }

        return null;
    }

    private AnimatorState Add(string name, Clip clip)
    {
        if (Find(Animator.Hash(name)) is not null)
            throw new ArgumentException($"The layer already has a state \"{name}\"", nameof(name));

        States.Add(new AnimatorState(name, States.Count, clip));
        return States[^1];
    }
}
