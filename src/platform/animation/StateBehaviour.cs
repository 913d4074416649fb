namespace KelEngine.Platform.Animation;

/// <summary>Code that sits on an animator state. Every animator makes its own instance.</summary>
public abstract class StateBehaviour
{
    public virtual void OnStateEnter(Animator animator)
    {
    }

    /// <summary>
    /// The time counts lengths of the clip: it stops at exactly 1 unless the clip loops. A resting animator makes no calls.
    /// </summary>
    public virtual void OnStateUpdate(Animator animator, float normalizedTime)
    {
    }

    public virtual void OnStateExit(Animator animator)
    {
    }
}
