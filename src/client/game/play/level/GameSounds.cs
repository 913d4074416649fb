using KelEngine.Sound;
using Wildkin.Global;
using static KelEngine.Config.EngineConfig;

namespace Wildkin.Controllers;

/// <summary>The level's sounds, for things that simply stay silent where there is no level or no sound controller.</summary>
public static class GameSounds
{
    private static SoundController? Controller => GameController.GetInstance().GetLevelController()?.GetSoundController();

    public static void Play(SoundIDs id) => Controller?.PlaySound(id);

    public static void PlayStep(SoundIDs id, bool replay = false) => Controller?.PlaySoundStep(id, replay);
}
