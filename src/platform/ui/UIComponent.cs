using KelEngine.Platform.Scenes;

namespace KelEngine.Platform.UI;

/// <summary>A component of an interface object. Its object gets a rectangle if it has none.</summary>
public abstract class UIComponent : Component
{
    public RectTransform RectTransform => field ??= RectTransform.Of(Object);

    protected override void OnCreate() => _ = RectTransform;

    /// <summary>Sets a value that the size of the object's content depends on, and says whether it changed.</summary>
    private protected bool SetLayoutInput<T>(ref T target, T value)
    {
        if (EqualityComparer<T>.Default.Equals(target, value))
            return false;

        target = value;
        if (IsRunning)
            InvalidateLayout();
        return true;
    }

    private protected virtual void InvalidateLayout() => RectTransform.InvalidateContent();
}
