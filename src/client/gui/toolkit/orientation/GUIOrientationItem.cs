using KelEngine.Helpers;

namespace KelEngine.GUI;

/// <summary>
/// A twin: the landscape and the portrait copy of a widget. Every change goes to both, so that the hidden copy is up to date when
/// the screen turns.
/// </summary>
public class GUIOrientationItem<T> where T : class
{
    public T? landscapeItem;
    public T? portraitItem;

    private readonly Dictionary<string, Action<T>> _zeroParamSetters = [];
    private readonly Dictionary<string, Action<T, OrientationItemParam>> _oneParamSetters = [];

    public bool IsLandscape() => ScreenOrientationHelper.IsLandscape();

    public T? GetLandscape() => IfValid(landscapeItem);

    public T? GetPortrait() => IfValid(portraitItem);

    public T? Get() => IsLandscape() ? GetLandscape() : GetPortrait();

    public void Set(Action<T> setter) => Set(static (item, apply) => apply(item), setter);

    /// <summary>With the changing value as an argument, the setter captures nothing and the call makes no garbage.</summary>
    public void Set<TParam>(Action<T, TParam> setter, TParam firstParam)
    {
        if (GetLandscape() is { } landscape)
            setter(landscape, firstParam);
        if (GetPortrait() is { } portrait)
            setter(portrait, firstParam);
    }

    public bool HasSetterCached(string setterName) => _zeroParamSetters.ContainsKey(setterName);

    public bool HasSetterCached(string setterName, OrientationItemParam firstParam) => _oneParamSetters.ContainsKey(setterName);

    public void SetFromCache(string setterName) => Set(Cached(_zeroParamSetters, setterName));

    public void SetFromCache(string setterName, OrientationItemParam firstParam) =>
        Set(Cached(_oneParamSetters, setterName), firstParam);

    /// <summary>The first setter cached under a name stays, so it must not hold on to values of the call that made it.</summary>
    public void CacheAndSet(string setterName, Action<T> setter)
    {
        Set(setter);
        _zeroParamSetters.TryAdd(setterName, setter);
    }

    /// <inheritdoc cref="CacheAndSet(string, Action{T})"/>
    public void CacheAndSet(string setterName, Action<T, OrientationItemParam> setter, OrientationItemParam firstParam)
    {
        Set(setter, firstParam);
        _oneParamSetters.TryAdd(setterName, setter);
    }

    /// <summary>Runs the setter that is cached under the name, or else runs and caches the given one.</summary>
    public void SetCached(string setterName, Action<T> setter)
    {
        if (HasSetterCached(setterName))
            SetFromCache(setterName);
        else
            CacheAndSet(setterName, setter);
    }

    /// <inheritdoc cref="SetCached(string, Action{T})"/>
    public void SetCached(string setterName, Action<T, OrientationItemParam> setter, OrientationItemParam firstParam)
    {
        if (HasSetterCached(setterName, firstParam))
            SetFromCache(setterName, firstParam);
        else
            CacheAndSet(setterName, setter, firstParam);
    }

    /// <summary>Hands the state of the copy that is being hidden to the one that is being shown.</summary>
    public void Sync(bool isNewOrientationLandscape)
    {
        if (landscapeItem is null || portraitItem is null)
            return;

        if (isNewOrientationLandscape)
            SyncInternal(portraitItem, landscapeItem);
        else
            SyncInternal(landscapeItem, portraitItem);
    }

    protected virtual void SyncInternal(T source, T destination) { }

    protected virtual bool IsItemValid(T item) => true;

    private static TSetter Cached<TSetter>(Dictionary<string, TSetter> setters, string setterName) =>
        setters.GetValueOrDefault(setterName) ?? throw new ArgumentNullException(nameof(setterName));

    private T? IfValid(T? item) => item is not null && IsItemValid(item) ? item : null;
}
