namespace KelEngine.Sound;

/// <summary>One sound as the sound controller sees it, whatever plays it.</summary>
public interface IAudioSource : IDisposable
{
    float volume { get; set; }

    bool isPlaying { get; }

    /// <summary>Seconds into the clip.</summary>
    float time { get; }

    float clipLength { get; }

    bool ignoreListenerPause { set; }

    bool ignoreListenerVolume { set; }

    void Stop();

    void Pause();

    void Play();

    void Update();
}
