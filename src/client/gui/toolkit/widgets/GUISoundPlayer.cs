using Wildkin.Global;
using static KelEngine.Config.EngineConfig;

namespace KelEngine.GUI;

/// <summary>Gives a control a sound.</summary>
public sealed class GUISoundPlayer : Component
{
    public SoundIDs soundId = (SoundIDs)(-1);

    public void PlaySound() => GameController.GetInstance().GetLevelController()?.GetSoundController()?.PlaySound(soundId);
}
