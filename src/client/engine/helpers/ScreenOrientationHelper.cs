namespace KelEngine.Helpers;

/// <summary>Tells how the screen is held.</summary>
public static class ScreenOrientationHelper
{
    public static bool IsLandscape() => Engine.Current.Screen.Orientation == ScreenOrientation.Landscape;
}
