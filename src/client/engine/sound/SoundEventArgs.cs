using KelEngine.Events;
using static KelEngine.Config.EngineConfig;

namespace KelEngine.Sound;

/// <summary>A change of one sound's state. Volumes are fractions of the sound's own, the time is in seconds.</summary>
public sealed class SoundEventArgs : BaseEventArgs
{
    public SoundIDs id;
    public SoundState newState;
    public float newVolume;
    public bool changeCurrentVolume;
    public float fadingTime;
    public float fadingVolumeTo;
    public SoundState stateAfterFading;
    public Action? onSoundStopCallback;
}
