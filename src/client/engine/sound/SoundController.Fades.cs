/*
 * Runs volume fades in a fixed number of slots, where slot n pairs tweeners[n] with
 * _fadingData[n]. StartFade fills a slot and starts its tween, UpdateFades moves the volume each
 * frame, and the tween's OnOver leads to OnFadeOver, which puts the sound into its end state.
 * CreateFadeSlots has to run first, as it sizes the data and subscribes to the tweens.
 */
using KelEngine.Tweeners;
using static KelEngine.Config.EngineConfig;

namespace KelEngine.Sound;

public partial class SoundController
{
    /// <summary>One for each fade that can run at a time.</summary>
    public ComplexTween[] tweeners = [];

    private FadingData[] _fadingData = [];

    private record struct FadingData(
        IAudioSource sound, SoundState endState, SoundIDs id, float volumeFrom, float volumeTo, Action? onSoundStopCallback);

    private void CreateFadeSlots()
    {
        _fadingData = new FadingData[tweeners.Length];
        foreach (var (slot, tweener) in tweeners.Index())
        {
            tweener.BindID(slot);
            tweener.OnOver += OnFadeOver;
        }
    }

    private int FindFade(SoundIDs id)
    {
        for (var slot = 0; slot < tweeners.Length; slot++)
        {
            if (!tweeners[slot].IsOver() && _fadingData[slot].id == id)
                return slot;
        }

        return -1;
    }

    private void StartFade(SoundIDs id, float seconds, float volumeTo, SoundState endState, Action? callback)
    {
        // The sound's own slot comes before a free one, or its old fade would go on against the new.
        var slot = FindFade(id);
        if (slot < 0)
            slot = Array.FindIndex(tweeners, tweener => tweener.IsOver());
        if (slot < 0)
            return;

        var sound = GetSound(id);
        // Starts from the volume of the moment, so a fade replaced halfway, say at 0.5, goes on
        // from 0.5 without a jump.
        _fadingData[slot] = new FadingData(sound, endState, id, sound.volume, volumeTo, callback);
        tweeners[slot].SetTime(seconds);
        tweeners[slot].Play();
    }

    private void UpdateFades()
    {
        for (var slot = 0; slot < tweeners.Length; slot++)
        {
            var fade = _fadingData[slot];
            if (!tweeners[slot].IsOver())
                fade.sound.volume = float.Lerp(fade.volumeFrom, fade.volumeTo, tweeners[slot].GetNormalT());
        }
    }

    private void OnFadeOver(int slot)
    {
        var fade = _fadingData[slot];
        // The tween is already over when UpdateFades next looks, so the exact end volume has to be
        // set here.
        fade.sound.volume = fade.volumeTo;
        Switch(fade.id, fade.endState, fade.onSoundStopCallback);
    }
}
