using System.Runtime.InteropServices;
using KelEngine.Platform.Audio;
using Microsoft.Xna.Framework.Audio;

namespace Wildkin.Desktop.Audio;

/// <summary>The system's sound output. Clips are made one at a time in the background, and only the device keeps them.</summary>
internal sealed class AudioDevice : IAudioDevice
{
    private readonly Dictionary<AudioClip, DeviceClip> _clips = [];
    private Task _lastRendering = Task.CompletedTask;

    /// <summary>Null on a machine without sound.</summary>
    public static AudioDevice? Open()
    {
        using var silence = new AlsaSilence();
        try
        {
            SoundEffect.Initialize();
            return new AudioDevice();
        }
        catch (Exception error) when (error is NoAudioHardwareException or DllNotFoundException or TypeInitializationException)
        {
            return null;
        }
    }

    public void Prepare(AudioClip clip)
    {
        if (!_clips.ContainsKey(clip))
            _clips.Add(clip, new DeviceClip(Render(clip)));
    }

    public IAudioChannel? Play(AudioClip clip, float volume, float rate, bool loop) =>
        _clips[clip].TakeChannel()?.Start(volume, rate, loop);

    private Task<byte[]> Render(AudioClip clip)
    {
        var rendering = _lastRendering.ContinueWith(_ => MemoryMarshal.AsBytes(clip.Render()).ToArray(), TaskScheduler.Default);

        // A plain task in between, or the last clip's samples would be held for ever.
        _lastRendering = rendering.ContinueWith(_ => { }, TaskScheduler.Default);
        return rendering;
    }
}
