namespace KelEngine.Platform.Audio;

/// <summary>
/// A fixed number of streams for short sounds, addressed by file and stream ids. Streams pay no heed to the listener, and
/// an operation on one that is over does nothing.
/// </summary>
public sealed class SoundPool : IDisposable
{
    public const int NONE = -1;
    public const int ENDLESS = -1;

    private readonly AudioSystem _audio;
    private readonly Stream[] _streams;
    private readonly Dictionary<int, AudioClip> _files = [];
    private int _lastId;

    public SoundPool(AudioSystem audio, int maxStreams)
    {
        _audio = audio;
        _streams = new Stream[maxStreams];
        foreach (ref var stream in _streams.AsSpan())
            stream.Voice = new Voice(audio) { IgnoresListenerPause = true, IgnoresListenerVolume = true };
    }

    /// <summary>The id of the file, or <see cref="NONE"/> when there is no such file.</summary>
    public int Load(string path)
    {
        if (!_audio.Files.TryGetValue(path, out var clip))
            return NONE;

        _audio.Device?.Prepare(clip);
        _files.Add(++_lastId, clip);
        return _lastId;
    }

    public void Unload(int fileId) => _files.Remove(fileId);

    /// <summary>
    /// The id of the new stream. In a full pool it replaces the oldest stream of the lowest priority, unless that is above its
    /// own; then, and for an unknown file, the answer is <see cref="NONE"/>.
    /// </summary>
    /// <param name="loop">0 to play once, or <see cref="ENDLESS"/>.</param>
    public int Play(int fileId, float volume, int priority, int loop, float rate)
    {
        ref var stream = ref _streams[0];
        foreach (ref var other in _streams.AsSpan())
        {
            if (other.Claim.CompareTo(stream.Claim) < 0)
                stream = ref other;
        }

        if (!_files.TryGetValue(fileId, out var clip) || stream.Claim.Priority > priority)
            return NONE;

        (stream.Id, stream.Priority, stream.Voice.Volume) = (++_lastId, priority, volume);
        stream.Voice.Start(clip, loop == ENDLESS, rate);
        return stream.Id;
    }

    public void SetVolume(int streamId, float volume) => Find(streamId)?.Volume = volume;

    public void Pause(int streamId) => Find(streamId)?.IsPaused = true;

    public void Resume(int streamId) => Find(streamId)?.IsPaused = false;

    public void Stop(int streamId) => Find(streamId)?.Stop();

    public void Dispose()
    {
        _files.Clear();
        foreach (var stream in _streams)
            stream.Voice.Stop();
    }

    private Voice? Find(int streamId)
    {
        foreach (var stream in _streams)
        {
            if (stream.Id == streamId && stream.Voice.IsActive)
                return stream.Voice;
        }

        return null;
    }

    private struct Stream
    {
        public Voice Voice;
        public int Id;
        public int Priority;

        public readonly (int Priority, int Id) Claim => (Voice.IsActive ? Priority : int.MinValue, Id);
    }
}
