namespace KelEngine.Sound;

/// <summary>One sound as the sound controller sees it, whatever plays it.</summary>
public interface IAudioSource : IDisposable
{
    float Volume { get; set; }

    bool IsPlaying { get; }

    /// <summary>Seconds into the clip.</summary>
    float Time { get; }

    float ClipLength { get; }

    bool IgnoreListenerPause { set; }

    bool IgnoreListenerVolume { set; }

    void Stop();

    void Pause();

    void Play();

    void Update();
}
