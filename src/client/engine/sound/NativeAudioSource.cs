using KelEngine.Platform.Audio;

namespace KelEngine.Sound;

/// <summary>A sound played as a stream of the sound pool. The pool tells nothing back, so it plays until it is stopped.</summary>
public sealed class NativeAudioSource : IAudioSource
{
    private readonly AudioSystem _audio = Engine.Current.Audio;
    private readonly SoundPool _pool;
    private readonly int _priority;
    private readonly bool _loop;
    private int _fileID;
    private int _streamID = SoundPool.None;
    private float? _prevGlobalVolume;
    private bool _isPaused;
    private bool _isPausedByListener;

    public NativeAudioSource(SoundPool pool, AudioSource source, string path, float volume)
    {
        _pool = pool;
        _priority = Math.Max(source.Priority, 0);
        _loop = source.Loop;
        Volume = volume;
        _fileID = pool.Load(path);
        if (_fileID == SoundPool.None)
            throw new InvalidOperationException("Unable to load sound file. Path: " + path);
    }

    public float Volume { get; set => field = Math.Clamp(value, 0, 1); }

    public bool IsPlaying { get; private set; }

    public float Time => 0;

    public float ClipLength => throw new NotSupportedException("The sound pool does not tell the length of a file");

    public bool IgnoreListenerPause { get; set; }

    public bool IgnoreListenerVolume { get; set; }

    private float GlobalVolume => IgnoreListenerVolume ? 1 : _audio.ListenerVolume;

    public void Play()
    {
        if (_fileID == SoundPool.None)
            throw new InvalidOperationException("Cannot play file that has not been loaded");

        if (_isPaused)
        {
            Resume();
            return;
        }

        Stop();
        _prevGlobalVolume = GlobalVolume;
        _streamID = _pool.Play(_fileID, Volume * GlobalVolume, _priority, _loop ? SoundPool.Endless : 0, rate: 1);
        IsPlaying = _streamID != SoundPool.None;
    }

    public void Stop()
    {
        _pool.Stop(_streamID);
        _streamID = SoundPool.None;
        IsPlaying = _isPaused = _isPausedByListener = false;
    }

    public void Pause()
    {
        if (!IsPlaying)
            return;

        _pool.Pause(_streamID);
        (IsPlaying, _isPaused) = (false, true);
    }

    public void Update()
    {
        if (IsPlaying && !(_prevGlobalVolume is { } applied && Maths.Approximately(applied, GlobalVolume)))
        {
            _prevGlobalVolume = GlobalVolume;
            _pool.SetVolume(_streamID, Volume * GlobalVolume);
        }

        var isHeld = _audio.ListenerPause && !IgnoreListenerPause;
        if (isHeld && IsPlaying)
        {
            Pause();
            _isPausedByListener = true;
        }
        else if (!isHeld && _isPausedByListener)
        {
            Resume();
        }
    }

    public void Dispose()
    {
        _pool.Unload(_fileID);
        _fileID = SoundPool.None;
    }

    private void Resume()
    {
        _pool.Resume(_streamID);
        (IsPlaying, _isPaused, _isPausedByListener) = (true, false, false);
    }
}
