namespace KelEngine.Platform.Audio;

/// <summary>What makes sounds heard. The engine keeps their state and time itself and only tells the device what to do.</summary>
public interface IAudioDevice
{
    /// <summary>Starts getting the clip ready in the background.</summary>
    void Prepare(AudioClip clip);

    /// <summary>Plays a prepared clip from its start. Null while it is not ready or no channel is free.</summary>
    IAudioChannel? Play(AudioClip clip, float volume, float rate, bool loop);
}
