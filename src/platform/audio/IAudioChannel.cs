namespace KelEngine.Platform.Audio;

/// <summary>One play of a clip on a device.</summary>
public interface IAudioChannel
{
    float Volume { set; }

    bool IsPaused { set; }

    /// <summary>Gives the channel back, either cutting the sound or letting what is left of it ring out.</summary>
    void Release(bool cut);
}
