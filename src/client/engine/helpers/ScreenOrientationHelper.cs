namespace KelEngine.Helpers;

/// <summary>Tells how the screen is held, and asks for another way.</summary>
public static class ScreenOrientationHelper
{
    public static bool IsLandscape() => Engine.Current.Screen.Orientation == ScreenOrientation.Landscape;

    public static void RequestOnPhone(ScreenOrientation orientation)
    {
        if (PlatformDetector.Get().platform is PlatformDetector.Platform.Android or PlatformDetector.Platform.IOS)
            Engine.Current.Screen.RequestedOrientation = orientation;
    }
}
