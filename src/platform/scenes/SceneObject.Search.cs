namespace KelEngine.Platform.Scenes;

public sealed partial class SceneObject
{
    /// <summary>The first component of a type or interface on this object, or null.</summary>
    public T? Find<T>() where T : class
    {
        foreach (var component in Components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    /// <summary>Like <see cref="Find{T}"/>, for a component that must be there.</summary>
    public T Get<T>() where T : class =>
        Find<T>() ?? throw new InvalidOperationException($"{Name} has no {typeof(T).Name}");

    /// <summary>Searches this object, then its parents.</summary>
    public T? FindInParents<T>() where T : class => Find<T>() ?? Transform.Parent?.Object.FindInParents<T>();

    /// <summary>Searches this object, then depth first below it. By default it passes over switched-off branches.</summary>
    public T? FindInChildren<T>(bool includeInactive = false) where T : class
    {
        if (Find<T>() is { } own)
            return own;

        foreach (var child in Transform.Children)
        {
            if ((includeInactive || child.Object.ActiveSelf) && child.Object.FindInChildren<T>(includeInactive) is { } match)
                return match;
        }

        return null;
    }

    /// <summary>Every match, in the order of <see cref="FindInChildren{T}"/>.</summary>
    public List<T> FindAllInChildren<T>(bool includeInactive = false) where T : class
    {
        var matches = new List<T>();
        Collect(matches, includeInactive);
        return matches;
    }

    private void Collect<T>(List<T> matches, bool includeInactive) where T : class
    {
        foreach (var component in Components)
        {
            if (component is T match)
                matches.Add(match);
        }

        foreach (var child in Transform.Children)
        {
            if (includeInactive || child.Object.ActiveSelf)
                child.Object.Collect(matches, includeInactive);
        }
    }
}
