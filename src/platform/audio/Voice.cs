namespace KelEngine.Platform.Audio;

/// <summary>The playback of one clip at a time, on the engine's clock and, when there is one, on the device.</summary>
internal sealed class Voice(AudioSystem audio)
{
    // An effect that the device could not start within this many seconds would be out of step with the picture.
    private const float LATEST_START = 0.25f;
    private const float SHORTEST_MUSIC = 10;

    private AudioClip? _clip;
    private IAudioChannel? _channel;
    private bool _loops;
    private float _rate;

    public float Volume { get; set; } = 1;
    public bool IgnoresListenerVolume { get; set; }
    public bool IgnoresListenerPause { get; set; }
    public bool IsPaused { get; set; }
    public float Time { get; private set; }

    /// <summary>Started and not yet over, whether paused or not.</summary>
    public bool IsActive => _clip is not null;

    private bool IsHeld => IsPaused || (audio.ListenerPause && !IgnoresListenerPause);
    private float HeardVolume => Math.Clamp(Volume, 0, 1) * (IgnoresListenerVolume ? 1 : audio.ListenerVolume);

    public void Start(AudioClip clip, bool loops, float rate = 1)
    {
        Stop();
        (_clip, _loops, _rate) = (clip, loops, rate);
        audio.Device?.Prepare(clip);
        audio.Voices.Add(this);
        UpdateChannel(clip);
    }

    public void Stop() => End(cut: true);

    public void Advance(float seconds)
    {
        var clip = _clip!;
        if (!IsHeld)
            Time += seconds * _rate;

        if (Time >= clip.Length && !_loops)
        {
            End(cut: false);
            return;
        }

        Time %= clip.Length;
        UpdateChannel(clip);
    }

    private void UpdateChannel(AudioClip clip)
    {
        if (_channel is not null)
        {
            _channel.Volume = HeardVolume;
            _channel.IsPaused = IsHeld;
        }
        else if (!IsHeld && (Time <= LATEST_START || clip.Length >= SHORTEST_MUSIC))
        {
            _channel = audio.Device?.Play(clip, HeardVolume, _rate, _loops);
            if (_channel is not null)
                Time = 0;
        }
    }

    private void End(bool cut)
    {
        if (IsActive)
            audio.Voices.Remove(this);

        _channel?.Release(cut);
        (_clip, _channel, IsPaused, Time) = (null, null, false, 0);
    }
}
