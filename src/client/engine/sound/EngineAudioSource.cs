/*
 * Passes playback, volume and position straight through to one AudioSource, which holds all the
 * state itself.
 */
using KelEngine.Platform.Audio;

namespace KelEngine.Sound;

/// <summary>A sound played by one of the engine's audio sources.</summary>
public sealed class EngineAudioSource(AudioSource source) : IAudioSource
{
    public float volume { get => source.Volume; set => source.Volume = value; }

    public bool isPlaying => source.IsPlaying;

    public float time => source.Position;

    public float clipLength => source.Clip.Length;

    public bool ignoreListenerPause { set => source.IgnoreListenerPause = value; }

    public bool ignoreListenerVolume { set => source.IgnoreListenerVolume = value; }

    public void Stop() => source.Stop();

    public void Pause() => source.Pause();

    public void Play() => source.Play();

    /// <summary>
    /// Nothing is carried over each frame, because the listener settings are set on the source
    /// itself.
    /// </summary>
    public void Update() { }

    /// <summary>
    /// The source came from outside and is left as it is.
    /// </summary>
    public void Dispose() { }
}
