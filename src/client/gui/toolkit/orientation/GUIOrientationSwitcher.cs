using KelEngine.Helpers;

namespace KelEngine.GUI;

/// <summary>Shows the layout that suits the way the screen is held.</summary>
public sealed class GUIOrientationSwitcher : Component
{
    public SceneObject landscapeObject = null!;
    public SceneObject portraitObject = null!;

    private bool? _isLandscape;

    public delegate void OnOrientationChangedEventHandler(bool isLandscape);

    /// <summary>Both layouts are active while this is raised, so that one can hand its state to the other.</summary>
    public event OnOrientationChangedEventHandler? OnOrientationChanged;

    public bool IsLandscapeOrientation => ScreenOrientationHelper.IsLandscape();

    // A screen that comes back after the device has turned must not show its old layout for a frame.
    protected override void OnEnable() => Update();

    protected override void Update()
    {
        var isLandscape = IsLandscapeOrientation;
        if (_isLandscape == !isLandscape)
        {
            landscapeObject.SetActive(true);
            portraitObject.SetActive(true);
            OnOrientationChanged?.Invoke(isLandscape);
        }

        landscapeObject.SetActive(isLandscape);
        portraitObject.SetActive(!isLandscape);
        _isLandscape = isLandscape;
    }
}
