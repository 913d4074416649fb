namespace KelEngine.Pool;

/// <summary>Copies of one template that are reused and never destroyed; the pool grows when all are in use.</summary>
public sealed class PoolController<T>(Template template, int startAmount, int overflowAmount) where T : Component, IPoolable
{
    private readonly List<T> _poolList = new(startAmount);

    public void CreateImmediately(Transform? parent)
    {
        _poolList.Clear();
        Grow(startAmount, parent);
    }

    /// <summary>The first object that is not in use. The caller activates it.</summary>
    public T? GetFreeObject(bool createIfNotExists)
    {
        foreach (var pooled in _poolList)
        {
            if (!pooled.IsInUse())
                return pooled;
        }

        if (!createIfNotExists)
            return null;

        Grow(overflowAmount, parent: null);
        return _poolList[^1];
    }

    public void DisableAll()
    {
        foreach (var pooled in _poolList)
        {
            if (pooled.Exists)
                pooled.Deactivate();
        }
    }

    public int GetPoolSize() => _poolList.Count;

    private void Grow(int amount, Transform? parent)
    {
        for (var i = 0; i < amount; i++)
            _poolList.Add(template.Instantiate(parent).FindInChildren<T>(includeInactive: true)!);
    }
}
