namespace KelEngine.Pool;

/// <summary>A pooled object that is in use exactly while it is active.</summary>
public sealed class StandardPoolObject : Component, IPoolable
{
    public bool IsInUse() => Object.ActiveInHierarchy;

    public void Activate() => Object.SetActive(true);

    public void Deactivate() => Object.SetActive(false);
}
