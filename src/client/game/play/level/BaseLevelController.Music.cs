using static KelEngine.Config.EngineConfig;

namespace Wildkin.Controllers;

public partial class BaseLevelController
{
    public SoundIDs[] mainMenuMusic = [];
    public SoundIDs[] gameMusic = [];

    /// <summary>Turns the music and the effects fully on or off, without touching the saved switch.</summary>
    public void SetAudible(bool isAudible)
    {
        _soundController?.ChangeMusicVolume(isAudible ? 1 : 0);
        _soundController?.ChangeSoundVolume(isAudible ? 1 : 0);
    }

    /// <summary>Plays the tracks for ever in random order, never the same one twice running unless it is the only one.</summary>
    private void PlayRandomMusicLoop(SoundIDs[] musicIDs, SoundIDs currentMusicID = SoundIDs.none)
    {
        if (musicIDs.Length == 0 || _soundController is not { } sounds)
            return;

        var others = Array.FindAll(musicIDs, id => id != currentMusicID);
        var track = others.Length > 0 ? others[Random.Range(0, others.Length)] : currentMusicID;
        sounds.PlaySound(track, () =>
        {
            sounds.StopSound(track);
            PlayRandomMusicLoop(musicIDs, track);
        });
    }
}
