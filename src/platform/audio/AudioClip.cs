namespace KelEngine.Platform.Audio;

/// <summary>A sound of known length. Only a device asks for its samples, so a game without one never makes them.</summary>
public sealed class AudioClip(float length, Func<short[]> render)
{
    public const int SAMPLE_RATE = 32000;

    /// <summary>In seconds.</summary>
    public float Length { get; } = length;

    /// <summary>Makes the mono samples afresh, on any thread.</summary>
    public short[] Render() => render();
}
