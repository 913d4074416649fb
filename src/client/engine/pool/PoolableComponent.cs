namespace KelEngine.Pool;

/// <summary>The base of every pooled world object.</summary>
public abstract class PoolableComponent : Component, IPoolable
{
    public bool IsPooled { get; protected set; }

    public abstract bool IsInUse();

    public abstract void Activate();

    public abstract void Deactivate();

    /// <summary>Forgets everything that the object's last user left on it.</summary>
    public abstract void ResetState();
}
