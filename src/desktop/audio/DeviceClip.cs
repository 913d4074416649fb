using KelEngine.Platform;
using KelEngine.Platform.Audio;
using Microsoft.Xna.Framework.Audio;

namespace Wildkin.Desktop.Audio;

/// <summary>A clip on its way to the device or on it, with the channels that have played it and can do so again.</summary>
internal sealed class DeviceClip(Task<byte[]> rendering)
{
    private readonly List<DeviceChannel> _channels = [];
    private Task<byte[]>? _rendering = rendering;
    private SoundEffect? _effect;

    /// <summary>Null until the samples are ready.</summary>
    public DeviceChannel? TakeChannel()
    {
        if (_rendering is { IsCompleted: true } done)
        {
            _rendering = null;
            if (done.Exception is { } error)
                Log.Exception(error.GetBaseException());
            else
                _effect = new SoundEffect(done.Result, AudioClip.SAMPLE_RATE, AudioChannels.Mono);
        }

        if (_effect is null)
            return null;

        foreach (var channel in _channels)
        {
            if (channel.IsFree)
                return channel;
        }

        _channels.Add(new DeviceChannel(_effect.CreateInstance()));
        return _channels[^1];
    }
}
