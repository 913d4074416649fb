using KelEngine.Platform.Audio;

namespace KelEngine.Sound;

/// <summary>A sound played by one of the engine's audio sources.</summary>
public sealed class EngineAudioSource(AudioSource source) : IAudioSource
{
    public float Volume { get => source.Volume; set => source.Volume = value; }

    public bool IsPlaying => source.IsPlaying;

    public float Time => source.Position;

    public float ClipLength => source.Clip.Length;

    public bool IgnoreListenerPause { set => source.IgnoreListenerPause = value; }

    public bool IgnoreListenerVolume { set => source.IgnoreListenerVolume = value; }

    public void Stop() => source.Stop();

    public void Pause() => source.Pause();

    public void Play() => source.Play();

    public void Update() { }

    public void Dispose() { }
}
