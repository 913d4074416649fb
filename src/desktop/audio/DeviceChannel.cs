/*
 * Wraps a SoundEffectInstance for repeated use: Start takes it, Release gives it up, and IsFree
 * tells when it may be taken again. Start turns the rate into octaves, so 2 becomes a pitch of 1
 * and 0.5 one of -1.
 */
using KelEngine.Platform.Audio;
using Microsoft.Xna.Framework.Audio;

namespace Wildkin.Desktop.Audio;

/// <summary>One of the device's sources. It is told only of changes.</summary>
internal sealed class DeviceChannel(SoundEffectInstance instance) : IAudioChannel
{
    private bool _isTaken;
    private bool _isPaused;

    /// <summary>
    /// Both tests count: a sound released uncut is no longer taken but plays on to its end.
    /// </summary>
    public bool IsFree => !_isTaken && instance.State == SoundState.Stopped;

    public float Volume
    {
        set
        {
            if (instance.Volume != value)
                instance.Volume = value;
        }
    }

    public bool IsPaused
    {
        set
        {
            if (_isPaused == value)
                return;

            _isPaused = value;
            if (value)
                instance.Pause();
            else
                instance.Resume();
        }
    }

    /// <summary>Null when the device has no source left.</summary>
    public DeviceChannel? Start(float volume, float rate, bool loop)
    {
        (instance.Volume, instance.Pitch, instance.IsLooped) = (volume, MathF.Log2(rate), loop);
        try
        {
            instance.Play();
        }
        catch (InstancePlayLimitException)
        {
            // It has not been marked as taken, so it can be tried again.
            return null;
        }

        (_isTaken, _isPaused) = (true, false);
        return this;
    }

    public void Release(bool cut)
    {
        _isTaken = false;
        if (cut)
            instance.Stop();
    }
}
