/*
 * Builds one IAudioSource for each row of soundsData and drives them by id. PlaySound, StopSound
 * and PauseSound act at once, ChangeSoundState can also go through a fade, and a step-only sound
 * plays on only while PlaySoundStep asks for it anew in every frame. End callbacks wait in a queue
 * per sound, which the CheckPlayState routine started by PlaySound empties when the sound is over.
 * The engine's listener volume and pause spare the music, whose volume ChangeMusicVolume sets.
 */
using KelEngine.Platform.Audio;
using static KelEngine.Config.EngineConfig;

namespace KelEngine.Sound;

/// <summary>Plays the scene's sounds by id and tells when they end. Music has a volume apart from all the rest.</summary>
public partial class SoundController : Component
{
    private const int NATIVE_STREAMS = 16;

    public Sounds[] soundsData = [];
    public SoundIDs[] mainThemeIDs = [];
    /// <summary>
    /// Ids here and in the other lists need a row in soundsData, because GetSound throws on an
    /// unknown one.
    /// </summary>
    public SoundIDs[] soundPauseExceptionIDs = [];
    public SoundIDs[] stepOnlySoundIDs = [];

    private readonly Dictionary<SoundIDs, IAudioSource> _soundsDictionary = [];
    /// <summary>
    /// The source's volume at creation, of which volumes passed in are fractions: with 0.8 here,
    /// 0.5 gives 0.4.
    /// </summary>
    private readonly Dictionary<SoundIDs, float> _soundsMaxVolume = [];
    /// <summary>
    /// The queue object itself matters: a CheckPlayState routine ends when another queue has taken
    /// the place of its own.
    /// </summary>
    private readonly Dictionary<SoundIDs, Queue<Action>> _soundsStopCallbacks = [];
    /// <summary>
    /// Holds only step-only ids; true means that the sound was asked for since the last LateUpdate.
    /// </summary>
    private readonly Dictionary<SoundIDs, bool> _soundsPlayStepState = [];
    private SoundPool _nativePool = null!;

    /// <summary>A row of the sound table. With a path the sound goes through the sound pool instead of its source.</summary>
    public sealed record Sounds(SoundIDs soundID, AudioSource sound, string nativeAudioPath = "", float nativeAudioVolume = 1);

    protected override void OnCreate()
    {
        _nativePool = new SoundPool(Engine.Audio, NATIVE_STREAMS);
        foreach (var (id, source, nativePath, nativeVolume) in soundsData)
        {
            // Add throws on an id that has two rows.
            _soundsMaxVolume.Add(id, source.Volume);
            _soundsStopCallbacks.Add(id, []);
            if (stepOnlySoundIDs.Contains(id))
                _soundsPlayStepState.Add(id, false);

            _soundsDictionary.Add(id, string.IsNullOrWhiteSpace(nativePath)
                ? new EngineAudioSource(source)
                : new NativeAudioSource(_nativePool, source, nativePath, nativeVolume));
        }

        CreateFadeSlots();
        foreach (var id in mainThemeIDs)
            GetSound(id).ignoreListenerVolume = true;
        foreach (var id in mainThemeIDs.Concat(soundPauseExceptionIDs))
            GetSound(id).ignoreListenerPause = true;
    }

    protected override void OnDestroy()
    {
        // Unsubscribed first, so that no tween that outlives this component calls into it.
        foreach (var tweener in tweeners)
            tweener.OnOver -= OnFadeOver;

        StopAllSounds(invokeCallbacks: false);
        // The sounds go before the pool, because a native one unloads its file from it.
        foreach (var sound in _soundsDictionary.Values)
            sound.Dispose();
        _nativePool.Dispose();
    }

    protected override void Update()
    {
        UpdateFades();
        foreach (var sound in _soundsDictionary.Values)
            sound.Update();
    }

    protected override void LateUpdate()
    {
        // Acts only on a difference: asked for in frames 1 and 2 but not 3, a sound starts in 1,
        // plays on in 2 and stops in 3.
        foreach (var id in stepOnlySoundIDs)
        {
            var sound = GetSound(id);
            var isRequested = _soundsPlayStepState[id];
            if (isRequested && !sound.isPlaying)
                sound.Play();
            else if (!isRequested && sound.isPlaying)
                sound.Stop();

            _soundsPlayStepState[id] = false;
        }
    }

    /// <summary>A callback replaces those of earlier plays and runs, in a later frame, once the sound is over.</summary>
    public void PlaySound(SoundIDs id, Action? callback = null)
    {
        GetSound(id).Play();
        if (callback is null)
            return;

        // A new queue, because this may be a callback of the last play, whose own queue is still being run.
        var callbacks = _soundsStopCallbacks[id] = new Queue<Action>([callback]);
        StartRoutine(CheckPlayState(id, callbacks));
    }

    /// <summary>Keeps a step-only sound playing for this frame; <paramref name="replay"/> also starts it over.</summary>
    public void PlaySoundStep(SoundIDs id, bool replay = false)
    {
        var sound = GetSound(id);
        if (!_soundsPlayStepState.ContainsKey(id))
            throw new InvalidOperationException($"Sound with id {id} is missing for stepping");

        _soundsPlayStepState[id] = true;
        if (replay)
            sound.Play();
    }

    public void StopSound(SoundIDs id, Action? callback = null)
    {
        GetSound(id).Stop();
        AddStopCallback(id, callback);
    }

    public void PauseSound(SoundIDs id, Action? callback = null)
    {
        if (GetSound(id) is { isPlaying: true } sound)
            sound.Pause();
        AddStopCallback(id, callback);
    }

    public void StopAllSounds(bool invokeCallbacks)
    {
        foreach (var (id, sound) in _soundsDictionary)
        {
            // Emptied, not replaced, so a routine that is still waiting finds nothing to run.
            if (!invokeCallbacks)
                _soundsStopCallbacks[id].Clear();
            sound.Stop();
        }
    }

    /// <summary>Holds or releases every sound but the music and the pause exceptions.</summary>
    public void PauseAllSounds(bool isPause) => Engine.Audio.ListenerPause = isPause;

    /// <summary>The volume of every sound but the music.</summary>
    public void ChangeSoundVolume(float volume) => Engine.Audio.ListenerVolume = volume;

    public void ChangeMusicVolume(float volume)
    {
        foreach (var id in mainThemeIDs)
        {
            // While a fade runs, UpdateFades would overwrite a volume set here, so the fade's
            // target is moved instead.
            if (FindFade(id) is >= 0 and var slot)
                _fadingData[slot].volumeTo = _soundsMaxVolume[id] * volume;
            else
                SetVolume(id, volume);
        }
    }

    public void ChangeSoundState(SoundEventArgs e)
    {
        // The volume comes first, because a fade takes its start from the volume the sound has
        // then.
        if (e.changeCurrentVolume)
            SetVolume(e.id, e.newVolume);
        SetSoundState(e.id, e.newState, e.fadingTime, e.fadingVolumeTo, e.stateAfterFading, e.onSoundStopCallback);
    }

    protected virtual void SetVolume(SoundIDs id, float volume) => GetSound(id).volume = _soundsMaxVolume[id] * volume;

    protected void SetSoundState(
        SoundIDs id, SoundState state, float fadingTime, float volumeTo, SoundState endState, Action? callback)
    {
        var sound = GetSound(id);
        if (state != SoundState.fading)
        {
            Switch(id, state, callback);
            return;
        }

        // The callback is kept with the fade and goes to Switch at its end, together with
        // endState.
        StartFade(id, fadingTime, _soundsMaxVolume[id] * volumeTo, endState, callback);
        if (!sound.isPlaying)
            sound.Play();
    }

    /// <summary>
    /// A state other than stop, pause or play changes nothing.
    /// </summary>
    private void Switch(SoundIDs id, SoundState state, Action? callback)
    {
        if (state == SoundState.stop)
            StopSound(id, callback);
        else if (state == SoundState.pause)
            PauseSound(id, callback);
        else if (state == SoundState.play)
            PlaySound(id, callback);
    }

    private IAudioSource GetSound(SoundIDs id) =>
        _soundsDictionary.GetValueOrDefault(id) ?? throw new InvalidOperationException($"Sound with id {id} is missing");

    private void AddStopCallback(SoundIDs id, Action? callback)
    {
        if (callback is not null)
            _soundsStopCallbacks[id].Enqueue(callback);
    }

    private IEnumerable<Wait> CheckPlayState(SoundIDs id, Queue<Action> callbacks)
    {
        var sound = GetSound(id);
        // A source paused at 3 of 10 seconds is not playing but is not over either, so the
        // position is tested too.
        do
        {
            // Waits before the first look, so that a callback does not run inside the PlaySound
            // call.
            yield return Wait.NextFrame;
            if (_soundsStopCallbacks[id] != callbacks)
                yield break;
        }
        while (sound.isPlaying || (sound.time > 0 && sound.time < sound.clipLength));

        // Callbacks that a callback adds to this queue through StopSound or PauseSound run in the
        // same pass.
        while (callbacks.TryDequeue(out var callback))
            callback();
    }
}
