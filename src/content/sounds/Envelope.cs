namespace Wildkin.Content.Sounds;

/// <summary>The loudness of a sound over its length. It starts and ends at zero, so nothing clicks.</summary>
/// <param name="Attack">Seconds to full level.</param>
/// <param name="Release">Seconds from full level to the end.</param>
/// <param name="Flutter">Dips in level per second, as in a growl or a rattle.</param>
public readonly record struct Envelope(float Length, float Attack, float Release, float Flutter = 0)
{
    private const float FLUTTER_DEPTH = 0.65f;

    /// <summary>Starts at once and dies away over its whole length.</summary>
    public static Envelope Hit(float length) => new(length, 0.004f, length);

    /// <summary>Rises over the first third and falls over the rest.</summary>
    public static Envelope Swell(float length) => new(length, length / 3, length * 2 / 3);

    public float At(float time)
    {
        var rise = MathF.Min(time / Attack, 1);
        var fall = Math.Clamp((Length - time) / Release, 0, 1);
        var level = rise * fall * fall;
        return Flutter == 0 ? level : level * (1 - FLUTTER_DEPTH * MathF.Abs(MathF.Sin(MathF.PI * Flutter * time)));
    }
}
