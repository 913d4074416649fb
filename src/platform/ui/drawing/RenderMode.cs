namespace KelEngine.Platform.UI;

/// <summary>Where a canvas lives.</summary>
public enum RenderMode
{
    /// <summary>Over everything else; world positions on it are screen pixels.</summary>
    Screen,

    /// <summary>Among the sprites, seen through the camera.</summary>
    World,
}
