namespace Wildkin.Common.Pool;

/// <summary>A pool of plain objects that only ever grows.</summary>
public sealed class GeneralPool<T>(Func<T> elementCreationDelegate, int startAmount, int overflowAmount)
    where T : class, IPoolable
{
    private List<T> _poolList = [];

    public int GetPoolSize() => _poolList.Count;

    public void CreateImmediately()
    {
        _poolList = new List<T>(startAmount);
        for (var i = 0; i < startAmount; i++)
            CreateNewElement();
    }

    /// <summary>The first free element; the caller marks it taken.</summary>
    public T? GetFreeObject(bool createIfNotExists)
    {
        foreach (var element in _poolList)
        {
            if (!element.IsInUse())
                return element;
        }

        if (!createIfNotExists || overflowAmount <= 0)
            return null;

        CreateAdditionalElements();
        return _poolList[^1];
    }

    private void CreateAdditionalElements()
    {
        for (var i = 0; i < overflowAmount; i++)
            CreateNewElement();
    }

    private void CreateNewElement() => _poolList.Add(elementCreationDelegate());
}
