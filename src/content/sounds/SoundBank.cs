using KelEngine.Platform.Audio;
using KelEngine.Sound;
using KelEngine.Tweeners;
using static KelEngine.Config.EngineConfig;

namespace Wildkin.Content.Sounds;

/// <summary>The game's sound table: which clip each id plays, how loud, and by which means.</summary>
public static class SoundBank
{
    private const int FADE_SLOTS = 2;

    // Every clip has the same peak, so these volumes are the mix. Sounds that any animal in sight makes are kept low.
    // Clips are made in this order, the long ones last.
    private static readonly (SoundIDs Id, AudioClip Clip, float Volume, Use Use)[] Rows =
    [
        (SoundIDs.burrow, SoundEffects.Burrow, 0.54f, Use.effect),
        (SoundIDs.unburrow, SoundEffects.Unburrow, 0.54f, Use.effect),
        (SoundIDs.charge, SoundEffects.Charge, 0.54f, Use.step),
        (SoundIDs.fly, SoundEffects.Fly, 0.47f, Use.step),
        (SoundIDs.lunge, SoundEffects.Lunge, 0.3f, Use.stream),
        (SoundIDs.pacification, SoundEffects.Pacification, 0.54f, Use.effect),
        (SoundIDs.pacificated, SoundEffects.Pacificated, 0.27f, Use.step),
        (SoundIDs.roar, SoundEffects.Roar, 0.94f, Use.effect),
        (SoundIDs.stomp, SoundEffects.Stomp, 0.74f, Use.effect),
        (SoundIDs.spit, SoundEffects.Spit, 0.32f, Use.stream),
        (SoundIDs.spitPuddle, SoundEffects.SpitPuddle, 0.47f, Use.stream),
        (SoundIDs.bumpObject, SoundEffects.BumpObject, 0.38f, Use.stream),
        (SoundIDs.bumpWildkin, SoundEffects.BumpWildkin, 0.27f, Use.stream),
        (SoundIDs.eaten, SoundEffects.Eaten, 0.68f, Use.effect),
        (SoundIDs.wildkinEaten, SoundEffects.WildkinEaten, 0.68f, Use.effect),
        (SoundIDs.bite, SoundEffects.Bite, 0.49f, Use.stream),
        (SoundIDs.bitten, SoundEffects.Bitten, 0.68f, Use.stream),
        (SoundIDs.uiClick, SoundEffects.Click, 0.61f, Use.signal),
        (SoundIDs.gameOver, SoundEffects.GameOver, 0.61f, Use.signal),
        (SoundIDs.levelUp, SoundEffects.LevelUp, 0.81f, Use.signal),
        (SoundIDs.reward, SoundEffects.Reward, 0.51f, Use.signal),
        (SoundIDs.topOne, SoundEffects.TopOne, 0.68f, Use.signal),
        (SoundIDs.topTen, SoundEffects.TopTen, 0.57f, Use.signal),
        (SoundIDs.mainMenu1, Tunes.MorningMeadow, 0.27f, Use.music),
        (SoundIDs.mainMenu2, Tunes.PondWaltz, 0.23f, Use.music),
        (SoundIDs.game1, Tunes.BerryRomp, 0.22f, Use.music),
        (SoundIDs.game2, Tunes.TallGrass, 0.22f, Use.music),
    ];

    private enum Use
    {
        music,
        effect,

        /// <summary>Short and frequent: played through the sound pool.</summary>
        stream,

        /// <summary>Loops for as long as it is asked for.</summary>
        step,

        /// <summary>Belongs to the interface, and so is heard while the game's sounds are paused.</summary>
        signal,
    }

    public static SceneObject Build()
    {
        var root = new SceneObject("Sounds");
        root.Add(new SoundController
        {
            soundsData = [.. Rows.Select(row => AddSound(root, row.Id, row.Clip, row.Volume, row.Use))],
            mainThemeIDs = IdsOf(Use.music),
            soundPauseExceptionIDs = IdsOf(Use.signal),
            stepOnlySoundIDs = IdsOf(Use.step),
            tweeners = [.. Enumerable.Range(0, FADE_SLOTS).Select(_ => root.Add<ComplexTween>())],
        });
        return root;
    }

    private static SoundIDs[] IdsOf(Use use) => [.. Rows.Where(row => row.Use == use).Select(row => row.Id)];

    private static SoundController.Sounds AddSound(SceneObject root, SoundIDs id, AudioClip clip, float volume, Use use)
    {
        var source = root.Add(new AudioSource { Clip = clip, Volume = volume, Loop = use == Use.step });
        if (use != Use.stream)
            return new(id, source);

        var path = $"sounds/{id}";
        Engine.Current.Audio.Files[path] = clip;
        return new(id, source, path, volume);
    }
}
