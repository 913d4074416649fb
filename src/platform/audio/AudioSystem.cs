namespace KelEngine.Platform.Audio;

/// <summary>The listener and every sound that plays. Sounds run their course with or without a device.</summary>
public sealed class AudioSystem
{
    public IAudioDevice? Device { get; set; }

    public float ListenerVolume { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    /// <summary>Holds every source that does not ignore it. A held source still reports that it plays.</summary>
    public bool ListenerPause { get; set; }

    /// <summary>The clips that a <see cref="SoundPool"/> can load, by path.</summary>
    public Dictionary<string, AudioClip> Files { get; } = [];

    internal List<Voice> Voices { get; } = new(64);

    internal void Advance(float seconds)
    {
        for (var i = Voices.Count - 1; i >= 0; i--)
            Voices[i].Advance(seconds);
    }
}
