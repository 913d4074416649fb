/*
 * Plays one sound file through a shared SoundPool and keeps by itself the state that the pool does
 * not report. The constructor loads the file, Play starts a stream of it, and the other calls act
 * on that stream's id. Update has to run each frame, because it carries later changes of the
 * listener's volume and pause over to the stream.
 */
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
    private int _streamID = SoundPool.NONE;
    /// <summary>
    /// The listener volume last sent to the stream; Update compares against it, so that the pool is
    /// called only on a change.
    /// </summary>
    private float? _prevGlobalVolume;
    private bool _isPaused;
    /// <summary>
    /// Tells a pause by the listener from one by Pause, so that releasing the listener does not
    /// resume a sound paused on its own.
    /// </summary>
    private bool _isPausedByListener;

    public NativeAudioSource(SoundPool pool, AudioSource source, string path, float volume)
    {
        _pool = pool;
        _priority = Math.Max(source.Priority, 0);
        _loop = source.Loop;
        this.volume = volume;
        _fileID = pool.Load(path);
        if (_fileID == SoundPool.NONE)
            throw new InvalidOperationException("Unable to load sound file. Path: " + path);
    }

    public float volume { get; set => field = Math.Clamp(value, 0, 1); }

    public bool isPlaying { get; private set; }

    /// <summary>
    /// Stays 0, so the sound controller's end check, which tests time &gt; 0 first, does not get to
    /// clipLength, which throws.
    /// </summary>
    public float time => 0;

    public float clipLength => throw new NotSupportedException("The sound pool does not tell the length of a file");

    public bool ignoreListenerPause { get; set; }

    public bool ignoreListenerVolume { get; set; }

    private float GlobalVolume => ignoreListenerVolume ? 1 : _audio.ListenerVolume;

    public void Play()
    {
        if (_fileID == SoundPool.NONE)
            throw new InvalidOperationException("Cannot play file that has not been loaded");

        if (_isPaused)
        {
            Resume();
            return;
        }

        // Only one stream id is kept, so the old stream has to end before its id is overwritten.
        Stop();
        _prevGlobalVolume = GlobalVolume;
        _streamID = _pool.Play(_fileID, volume * GlobalVolume, _priority, _loop ? SoundPool.ENDLESS : 0, rate: 1);
        isPlaying = _streamID != SoundPool.NONE;
    }

    public void Stop()
    {
        _pool.Stop(_streamID);
        _streamID = SoundPool.NONE;
        // With _isPaused left set, the next Play would try to resume a stream that is gone.
        isPlaying = _isPaused = _isPausedByListener = false;
    }

    public void Pause()
    {
        if (!isPlaying)
            return;

        _pool.Pause(_streamID);
        (isPlaying, _isPaused) = (false, true);
    }

    public void Update()
    {
        if (isPlaying && !(_prevGlobalVolume is { } applied && Maths.Approximately(applied, GlobalVolume)))
        {
            _prevGlobalVolume = GlobalVolume;
            _pool.SetVolume(_streamID, volume * GlobalVolume);
        }

        var isHeld = _audio.ListenerPause && !ignoreListenerPause;
        if (isHeld && isPlaying)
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
        _fileID = SoundPool.NONE;
    }

    private void Resume()
    {
        _pool.Resume(_streamID);
        (isPlaying, _isPaused, _isPausedByListener) = (true, false, false);
    }
}
