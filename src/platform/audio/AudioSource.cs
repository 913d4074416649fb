using KelEngine.Platform.Scenes;

namespace KelEngine.Platform.Audio;

/// <summary>Plays one clip, at the same level wherever its object is.</summary>
public sealed class AudioSource : Component
{
    private readonly Voice _voice = new(Engine.Audio);

    public AudioClip Clip { get; set; } = null!;

    public bool Loop { get; set; }

    /// <summary>Decides which sound gives way in a full <see cref="SoundPool"/>: the lower one.</summary>
    public int Priority { get; set; }

    public float Volume { get => _voice.Volume; set => _voice.Volume = Math.Clamp(value, 0, 1); }

    public bool IgnoreListenerVolume { get => _voice.IgnoresListenerVolume; set => _voice.IgnoresListenerVolume = value; }

    public bool IgnoreListenerPause { get => _voice.IgnoresListenerPause; set => _voice.IgnoresListenerPause = value; }

    public bool IsPlaying => _voice.IsActive && !_voice.IsPaused;

    /// <summary>Seconds into the clip; 0 once it is stopped or over.</summary>
    public float Position => _voice.Time;

    protected override void OnCreate() => Engine.Audio.Device?.Prepare(Clip);

    protected override void OnDisable() => Stop();

    /// <summary>Goes on after a pause, and otherwise starts over.</summary>
    public void Play()
    {
        if (_voice.IsPaused)
            _voice.IsPaused = false;
        else
            _voice.Start(Clip, Loop);
    }

    public void Pause() => _voice.IsPaused = _voice.IsActive;

    public void Stop() => _voice.Stop();
}
