/*
 * Plays clips through the engine's audio system, first with no device and then with a fake one
 * that records the channels it was asked to play. The engine's time is run by hand, so clips end
 * without a real wait. The clips have a length but no sound: their factory throws, which would
 * reveal any attempt to make it.
 */
using KelEngine.Platform.Audio;
using Wildkin.Testing;

namespace KelEngine.Platform.Tests.Audio;

public sealed class AudioTests : IDisposable
{
    private readonly HeadlessEngine _engine = new();
    private readonly FakeAudioDevice _device = new();

    private AudioSystem Audio => _engine.Engine.Audio;

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void WithoutADeviceASoundRunsItsCourseAndIsNeverMade()
    {
        var source = _engine.Add(new AudioSource { Clip = Clip(1) });
        source.Play();
        _engine.Run(0.5);
        source.Pause();
        // Paused, so these 2 seconds must not move the position from 0.5.
        _engine.Run(2);
        Assert.False(source.IsPlaying);
        Assert.Equal(0.5, source.Position, 0.02);

        source.Play();
        _engine.Run(0.4);
        Assert.True(source.IsPlaying);
        // Together with the 0.5 and 0.4 seconds before, this makes 1.05 and passes the clip's end,
        // where the source stops and its position returns to 0.
        _engine.Run(0.15);
        Assert.Equal((false, 0f), (source.IsPlaying, source.Position));
        Assert.Empty(_engine.Errors);
    }

    [Fact]
    public void TheListenerScalesAndHoldsAllButThoseThatIgnoreIt()
    {
        Audio.Device = _device;
        var effect = _engine.Add(new AudioSource { Clip = Clip(1), Volume = 0.5f, Loop = true });
        var music = _engine.Add(new AudioSource { Clip = Clip(1), IgnoreListenerPause = true, IgnoreListenerVolume = true });
        effect.Play();
        music.Play();
        (Audio.ListenerVolume, Audio.ListenerPause) = (0.5f, true);
        _engine.Run(0.5);
        // The effect's 0.5 is halved by the listener to 0.25. The music ignores both settings and
        // keeps its full volume.
        Assert.Equal([(0.25f, true), (1f, false)], _device.Played.Select(channel => (channel.Volume, channel.IsPaused)));
        Assert.Equal(0, effect.Position);

        Audio.ListenerPause = false;
        _engine.Run(3);
        Assert.Equal(effect.Clip, Assert.Single(_device.Sounding).Clip);
        effect.Object.DestroyNow();
        // The destroyed effect was looping and so had to be cut off, while the music had come to
        // its own end.
        Assert.Equal([true, false], _device.Played.Select(channel => channel.WasCut));
    }

    [Fact]
    public void MusicThatIsReadyLateStartsFromItsBeginningAndALateEffectIsDropped()
    {
        (Audio.Device, _device.IsReady) = (_device, false);
        var music = _engine.Add(new AudioSource { Clip = Clip(30) });
        music.Play();
        // Differs from the music only in its length of 2 seconds against 30, and that decides that
        // it is dropped.
        _engine.Add(new AudioSource { Clip = Clip(2) }).Play();
        _engine.Run(1);
        _device.IsReady = true;
        _engine.Step();

        Assert.Equal(music.Clip, Assert.Single(_device.Played).Clip);
        Assert.Equal(0, music.Position);
    }

    [Fact]
    public void AFullPoolGivesUpItsOldestStreamOfTheLowestPriority()
    {
        Audio.Device = _device;
        Audio.Files["beep"] = Clip(1);
        using var pool = new SoundPool(Audio, maxStreams: 3);
        var file = pool.Load("beep");
        int Play(int priority) => pool.Play(file, volume: 1, priority, loop: 0, rate: 1);

        // The first three fill the pool. Priority 0 is below all of them and is refused. The last
        // 1 takes the place of the older of the two streams with priority 1.
        int[] streams = [Play(2), Play(1), Play(1), Play(0), Play(1)];
        // This stream has already given way, so stopping it must not touch the one that replaced
        // it.
        pool.Stop(streams[1]);
        Assert.Equal(SoundPool.NONE, streams[3]);
        // Four channels, not five: the refused stream never reached the device.
        Assert.Equal([false, true, false, false], _device.Played.Select(channel => channel.IsReleased));

        _engine.Run(1.1);
        // The clips of 1 second are over, so even the lowest priority finds room again.
        Assert.NotEqual(SoundPool.NONE, Play(0));
        pool.Unload(file);
        Assert.Equal([SoundPool.NONE, SoundPool.NONE], [Play(9), pool.Load("missing")]);
    }

    private static AudioClip Clip(float length) => new(length, () => throw new InvalidOperationException("Nobody listens"));
}
