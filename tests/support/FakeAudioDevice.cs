using KelEngine.Platform.Audio;

namespace Wildkin.Testing;

/// <summary>A device that makes no samples and keeps a list of what it was asked to play.</summary>
public sealed class FakeAudioDevice : IAudioDevice
{
    public List<Channel> Played { get; } = [];

    /// <summary>While false, no clip is ready.</summary>
    public bool IsReady { get; set; } = true;

    public IEnumerable<Channel> Sounding => Played.Where(channel => channel is { IsReleased: false, IsPaused: false });

    public int CountOf(AudioClip clip) => Played.Count(channel => channel.Clip == clip);

    public void Prepare(AudioClip clip) { }

    public IAudioChannel? Play(AudioClip clip, float volume, float rate, bool loop)
    {
        if (!IsReady)
            return null;

        Played.Add(new Channel(clip) { Volume = volume });
        return Played[^1];
    }

    public sealed class Channel(AudioClip clip) : IAudioChannel
    {
        public AudioClip Clip => clip;
        public float Volume { get; set; }
        public bool IsPaused { get; set; }
        public bool IsReleased { get; private set; }
        public bool WasCut { get; private set; }

        public void Release(bool cut) => (IsReleased, WasCut) = (true, cut);
    }
}
