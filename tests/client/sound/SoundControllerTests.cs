/*
 * Checks the sound controller against a fake audio device that records the channels played and
 * those still sounding. The constructor installs the device before it adds the sound bank to the
 * scene, so the controller's sounds go to the fake. Tests give callbacks made by Note, move the
 * engine by frames or seconds, then compare _calls and the device's channels. Played keeps the
 * order of starts, which is why tests pick channels by index.
 */
using KelEngine.Sound;
using Wildkin.Content.Sounds;
using Wildkin.Testing;
using static KelEngine.Config.EngineConfig;

namespace Wildkin.Client.Tests.Sound;

public sealed class SoundControllerTests : IDisposable
{
    private readonly HeadlessEngine _engine = new();
    private readonly FakeAudioDevice _device = new();
    private readonly List<string> _calls = [];
    private readonly SoundController _sounds;

    public SoundControllerTests()
    {
        _engine.Engine.Audio.Device = _device;
        _sounds = _engine.Engine.Scenes.Active.Add(SoundBank.Build()).Get<SoundController>();
    }

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void EveryIdHasItsOwnSoundAndAllStopWithTheScene()
    {
        // The distinct clips must number one less than the ids, as none is left out. Two ids that
        // shared a clip would lower the count.
        foreach (var id in Enum.GetValues<SoundIDs>().Where(id => id != SoundIDs.none))
            _sounds.PlaySound(id, Note("over"));
        Assert.Equal(Enum.GetValues<SoundIDs>().Length - 1, _device.Sounding.DistinctBy(channel => channel.Clip).Count());
        var error = Assert.Throws<InvalidOperationException>(() => _sounds.PlaySound(SoundIDs.none));
        Assert.Equal("Sound with id none is missing", error.Message);

        // Destroying the controller's object silences the channels without running the "over"
        // callbacks.
        _sounds.Object.DestroyNow();
        _engine.Step(2);
        Assert.Empty(_device.Sounding);
        Assert.Empty(_calls);
        Assert.Empty(_engine.Errors);
    }

    [Fact]
    public void OnlyTheLastPlaysCallbackRunsAndNotWhileItIsPaused()
    {
        _sounds.PlaySound(SoundIDs.roar, Note("first"));
        _sounds.PlaySound(SoundIDs.roar, Note("second"));
        _engine.Run(0.3);
        _sounds.PauseSound(SoundIDs.roar, Note("paused"));
        _engine.Run(2);
        Assert.Empty(_calls);

        // Playing again without a callback resumes the sound and keeps the waiting ones. "first"
        // is missing because the second play replaced it, while the pause's callback was added
        // beside "second".
        _sounds.PlaySound(SoundIDs.roar);
        _engine.Run(0.7);
        Assert.Equal(["second", "paused"], _calls);
    }

    [Theory]
    [InlineData(SoundIDs.roar, true)]
    [InlineData(SoundIDs.bite, true)]
    [InlineData(SoundIDs.roar, false)]
    public void StoppingRunsTheCallbacksInTheNextFrameUnlessTheyAreDropped(SoundIDs id, bool invokeCallbacks)
    {
        _sounds.PlaySound(id, Note("played"));
        _sounds.StopSound(id, Note("stopped"));
        _sounds.StopAllSounds(invokeCallbacks);
        // Nothing may run inside the stop call itself; the callbacks wait for the next frame, or
        // are dropped when invokeCallbacks is false.
        Assert.Empty(_calls);

        _engine.Step();
        Assert.Equal(invokeCallbacks ? ["played", "stopped"] : [], _calls);
    }

    [Fact]
    public void APlaylistOfOneTrackGoesOnForEver()
    {
        PlayAgain();
        // Four and a half lengths hold starts at 0, 1, 2, 3 and 4 lengths, hence five plays. Each
        // start comes from the end callback of the one before.
        _engine.Run(SoundEffects.Roar.Length * 4.5);
        Assert.Equal(5, _device.Played.Count);

        void PlayAgain() => _sounds.PlaySound(SoundIDs.roar, PlayAgain);
    }

    [Fact]
    public void AStepSoundLastsAsLongAsItIsAskedFor()
    {
        for (var frame = 0; frame < 120; frame++)
        {
            // The sound is asked for again in every frame, and 120 requests must share one
            // channel. The first frame without a request ends it.
            _sounds.PlaySoundStep(SoundIDs.fly);
            _engine.Step();
        }
        Assert.False(Assert.Single(_device.Played).IsReleased);

        _engine.Step();
        Assert.Empty(_device.Sounding);
        var error = Assert.Throws<InvalidOperationException>(() => _sounds.PlaySoundStep(SoundIDs.roar));
        Assert.Equal("Sound with id roar is missing for stepping", error.Message);
    }

    [Fact]
    public void EffectsOfBothKindsFollowTheSoundVolumeAndPauseAndMusicDoesNot()
    {
        _sounds.PlaySound(SoundIDs.game1);
        _sounds.PlaySound(SoundIDs.roar);
        _sounds.PlaySound(SoundIDs.spitPuddle);
        // Volumes are kept as they were at the start, so the ratios below don't depend on the
        // bank's settings: the music falls to half and both effects to a quarter.
        var full = _device.Played.ConvertAll(channel => channel.Volume);

        _sounds.ChangeSoundVolume(0.25f);
        _sounds.ChangeMusicVolume(0.5f);
        _sounds.PauseAllSounds(true);
        _engine.Step(2);
        Assert.Equal([0.5f, 0.25f, 0.25f], _device.Played.Select((channel, i) => channel.Volume / full[i]));
        Assert.Equal(Tunes.BerryRomp, Assert.Single(_device.Sounding).Clip);

        _sounds.PauseAllSounds(false);
        _engine.Step(2);
        Assert.Equal(_device.Played, _device.Sounding);
    }

    [Fact]
    public void APausedStreamResumesButAStoppedOneStartsAfresh()
    {
        _sounds.PlaySound(SoundIDs.bitten);
        _sounds.PauseSound(SoundIDs.bitten);
        _engine.Step(2);
        Assert.Empty(_device.Sounding);
        _sounds.PlaySound(SoundIDs.bitten);
        _engine.Step();
        // The same channel sounds again after a pause. Further down, the stop gives up that
        // channel, so the next play opens a second one.
        Assert.Equal(_device.Played[0], Assert.Single(_device.Sounding));

        _sounds.PauseSound(SoundIDs.bitten);
        _sounds.StopSound(SoundIDs.bitten);
        _sounds.PlaySound(SoundIDs.bitten);
        Assert.Equal(_device.Played[1], Assert.Single(_device.Sounding));
    }

    [Fact]
    public void ANewFadeReplacesTheSoundsOldOneAndEndsInItsState()
    {
        Fade(SoundIDs.game2, seconds: 0.1f, to: 1, SoundState.current);
        Fade(SoundIDs.game1, seconds: 0.5f, to: 1, SoundState.stop);
        _engine.Run(0.2);
        // The fade of game2 started first, so game1 has the channel at index 1.
        var channel = _device.Played[1];
        var full = channel.Volume;

        Fade(SoundIDs.game1, seconds: 2, to: 0, SoundState.stop);
        // One second is halfway through the new two-second fade, so the volume is near half. The
        // old fade would have stopped the channel after 0.5 seconds in all, so a channel still
        // held shows that it was replaced.
        _engine.Run(1);
        Assert.Equal(0.5, channel.Volume / full, 0.03);
        Assert.False(channel.IsReleased);
        // This brings the new fade to 2.1 seconds, just past its end, where its own stop state
        // releases the channel.
        _engine.Run(1.1);
        Assert.True(channel.IsReleased);

        void Fade(SoundIDs id, float seconds, float to, SoundState then) => _sounds.ChangeSoundState(
            new() { id = id, newState = SoundState.fading, fadingTime = seconds, fadingVolumeTo = to, stateAfterFading = then });
    }

    /// <summary>
    /// Returns a callback that adds its name to _calls when run, so the list shows which callbacks
    /// ran and in what order.
    /// </summary>
    private Action Note(string call) => () => _calls.Add(call);
}
