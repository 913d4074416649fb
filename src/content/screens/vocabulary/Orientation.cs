using KelEngine.GUI;

namespace Wildkin.Content.Screens;

/// <summary>Which of a screen's two layouts is being built.</summary>
public readonly record struct Orientation(bool IsLandscape)
{
    public T Pick<T>(T landscape, T portrait) => IsLandscape ? landscape : portrait;

    /// <summary>Makes an item this orientation's copy of a twin.</summary>
    public T Link<T>(GUIOrientationItem<T> twin, T item) where T : class =>
        IsLandscape ? twin.landscapeItem = item : twin.portraitItem = item;
}
