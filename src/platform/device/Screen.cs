namespace KelEngine.Platform;

/// <summary>The drawable area, in pixels from its bottom-left corner.</summary>
public sealed class Screen
{
    internal Screen(int width, int height) => Resize(width, height);

    public int Width { get; private set; }
    public int Height { get; private set; }
    public Vector2 Size => new(Width, Height);
    public ScreenOrientation Orientation => Width > Height ? ScreenOrientation.Landscape : ScreenOrientation.Portrait;

    /// <summary>The orientation the game last asked for. A window belongs to its user and is never resized for it.</summary>
    public ScreenOrientation? RequestedOrientation { get; set; }

    public bool AutoRotatesToLandscapeLeft { get; set; }
    public bool AutoRotatesToLandscapeRight { get; set; }

    /// <summary>Whether the host keeps the display from dimming.</summary>
    public bool NeverSleeps { get; set; }

    /// <summary>For the host.</summary>
    public void Resize(int width, int height)
    {
        Width = Math.Max(width, 1);
        Height = Math.Max(height, 1);
    }
}
