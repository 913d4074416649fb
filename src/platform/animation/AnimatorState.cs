namespace KelEngine.Platform.Animation;

/// <summary>A named clip on a layer, with the transitions that leave it and the behaviours that sit on it.</summary>
public sealed class AnimatorState
{
    internal AnimatorState(string name, int index, Clip clip)
    {
        Name = name;
        Hash = Animator.Hash(name);
        Index = index;
        Clip = clip;
    }

    public string Name { get; }
    internal int Hash { get; }
    internal int Index { get; }
    internal Clip Clip { get; }
    internal Parameter? Speed { get; private set; }
    internal Parameter? Position { get; private set; }
    internal float Factor { get; private set; }
    internal List<Transition> Transitions { get; } = [];
    internal List<Func<StateBehaviour>> Behaviours { get; } = [];

    /// <summary>Transitions are tried in the order of their declaration. Fades are in seconds.</summary>
    public Transition To(AnimatorState target, float fade = 0)
    {
        Transitions.Add(new Transition(target, fade));
        return Transitions[^1];
    }

    /// <summary>Goes on to the target when the clip has played through.</summary>
    public AnimatorState Then(AnimatorState target, float fade = 0)
    {
        To(target, fade).After(1);
        return this;
    }

    /// <summary>Visits the target for as long as a bool is set.</summary>
    public void While(Parameter flag, AnimatorState target, float fade = 0)
    {
        To(target, fade).When(flag);
        target.To(this, fade).When(!flag);
    }

    /// <summary>Plays at the speed of a float parameter times the factor.</summary>
    public AnimatorState PacedBy(Parameter speed, float factor = 1)
    {
        (Speed, Factor) = (speed, factor);
        return this;
    }

    /// <summary>Takes the clip's progress, from 0 to 1, from a float parameter times the factor instead of the clock.</summary>
    public AnimatorState ScrubbedBy(Parameter position, float factor = 1)
    {
        (Position, Factor) = (position, factor);
        return this;
    }

    public AnimatorState With(params Func<StateBehaviour>[] behaviours)
    {
        Behaviours.AddRange(behaviours);
        return this;
    }
}
