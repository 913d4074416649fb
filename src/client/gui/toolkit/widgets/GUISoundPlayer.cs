/*
 * Plays the sound chosen in soundId each time PlaySound is called.
 */
using Wildkin.Controllers;
using static KelEngine.Config.EngineConfig;

namespace KelEngine.GUI;

/// <summary>Gives a control a sound.</summary>
public sealed class GUISoundPlayer : Component
{
    public SoundIDs soundId = SoundIDs.none;

    public void PlaySound() => GameSounds.Play(soundId);
}
