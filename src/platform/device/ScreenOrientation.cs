namespace KelEngine.Platform;

/// <summary>How the screen is held. <see cref="AutoRotation"/> is only ever requested, never reported.</summary>
public enum ScreenOrientation
{
    Portrait,
    Landscape,
    AutoRotation,
}
