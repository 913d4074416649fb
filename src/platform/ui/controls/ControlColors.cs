namespace KelEngine.Platform.UI;

/// <summary>The tints of a control's states.</summary>
public sealed record ControlColors
{
    public Color Normal { get; init; } = Color.White;
    public Color Highlighted { get; init; } = Color.White;
    public Color Pressed { get; init; } = new(0.85f, 0.85f, 0.85f);
    public Color Disabled { get; init; } = new(0.7f, 0.7f, 0.7f, 0.6f);

    /// <summary>Above 1 it lets a tint brighten.</summary>
    public float Multiplier { get; init; } = 1;

    public float FadeSeconds { get; init; } = 0.08f;

    public Color Multiplied(Color tint) => tint * new Color(Multiplier, Multiplier, Multiplier);
}
