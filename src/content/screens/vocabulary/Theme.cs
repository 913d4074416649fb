namespace Wildkin.Content.Screens;

/// <summary>The colours and measures that all screens share.</summary>
public static class Theme
{
    /// <summary>Kept free along the screen's edges.</summary>
    public const float MARGIN = 16;

    public const float SPACING = 12;
    public const float CONTROL_HEIGHT = 60;
    public const float TRANSITION_SECONDS = 0.25f;

    /// <summary>The least room that a screen gets in landscape; in portrait it is turned.</summary>
    public static readonly Vector2 DesignSize = new(1280, 720);

    public static readonly Color Ink = Color.Hex(0x33263B);
    public static readonly Color Muted = Color.Hex(0x7D7186);
    public static readonly Color Cream = Color.Hex(0xFFF6E3);

    /// <summary>Rows and wells on a cream card.</summary>
    public static readonly Color Sand = Color.Hex(0xF3E5C6);

    /// <summary>Quiet text on a dark ground.</summary>
    public static readonly Color Lilac = Color.Hex(0xD9D2EE);

    public static readonly Color Hud = Color.Hex(0x2B2440, alpha: 0.7f);
    public static readonly Color Shade = Ink.WithAlpha(0.22f);
    public static readonly Color Grass = Color.Hex(0xA5D86A);
    public static readonly Color Gold = Color.Hex(0xFFC83D);
    public static readonly Color Confirm = Color.Hex(0x4CC463);
    public static readonly Color Danger = Color.Hex(0xF2564B);
    public static readonly Color Info = Color.Hex(0x3FA9F5);
    public static readonly Color Accent = Color.Hex(0x9B6BE8);
    public static readonly Color Neutral = Color.Hex(0xB3A9BC);

    public static readonly ControlColors ButtonTints = new()
    {
        Highlighted = new Color(1.14f, 1.14f, 1.14f),
        Pressed = new Color(0.92f, 0.92f, 0.92f),
        Disabled = new Color(0.78f, 0.7f, 0.78f, 0.5f),
    };
}
