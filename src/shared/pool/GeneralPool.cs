namespace Wildkin.Common.Pool;

/// <summary>A pool of plain objects that only ever grows. Its steps are virtual, for the server's pools to build on.</summary>
public class GeneralPool<T>(Func<T> elementCreationDelegate, int startAmount, int overflowAmount)
    where T : class, IPoolable
{
    private List<T> _poolList = [];

    /// <summary>The first free element; the caller marks it taken.</summary>
    public virtual T? GetFreeObject(bool createIfNotExists)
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

    public virtual void CreateImmediately()
    {
        _poolList = new List<T>(startAmount);
        for (var i = 0; i < startAmount; i++)
            CreateNewElement();
    }

    public virtual void CreateNewElement() => _poolList.Add(elementCreationDelegate());

    public virtual void CreateAdditionalElements()
    {
        for (var i = 0; i < overflowAmount; i++)
            CreateNewElement();
    }

    public int GetPoolSize() => _poolList.Count;
}
