namespace KelEngine.Platform.Animation;

/// <summary>A way into a state, taken once its exit time has come and all its conditions hold.</summary>
public sealed class Transition
{
    private Condition[] _conditions = [];
    private float _exitTime;

    internal Transition(AnimatorState target, float fade)
    {
        Target = target;
        Fade = fade;
    }

    internal AnimatorState Target { get; }
    internal float Fade { get; }
    internal bool IsTriggered { get; private set; }

    public Transition When(params Condition[] conditions)
    {
        _conditions = conditions;
        IsTriggered = conditions.Any(condition => condition.Parameter.IsTrigger);
        return this;
    }

    /// <summary>Not before the clip being left has played this many times its length.</summary>
    public Transition After(float progress)
    {
        _exitTime = progress;
        return this;
    }

    /// <summary>Uses up the transition's triggers when it is open.</summary>
    internal bool TryTake(double progress, float[] parameters)
    {
        if (progress < _exitTime)
            return false;

        foreach (var condition in _conditions)
        {
            if (!condition.Holds(parameters))
                return false;
        }

        foreach (var condition in _conditions)
        {
            if (condition.Parameter.IsTrigger)
                parameters[condition.Parameter.Index] = 0;
        }

        return true;
    }
}
