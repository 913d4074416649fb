/*
 * Runs the hint that points at an unused ability. ShowAbilityTutorial waits and then plays it if
 * _isAbilityTutorialRequired is still set; using an ability stops the hint and clears that flag.
 * The playing state is remembered, so it can be applied again when a transition into the game
 * ends.
 */
using KelEngine.GUI;
using KelEngine.Platform.Animation;
using Wildkin.Events.EventArgs;
using static KelEngine.Config.EngineConfig;

namespace Wildkin.GUI;

public sealed partial class GUIGameState
{
    private static readonly int IS_PLAYING_ABILITY_TUTORIAL_ANIMATOR_PARAM_HASH = Animator.Hash("isPlaying");
    private static readonly int IS_RIGHT_SIDE_ABILITY_TUTORIAL_ANIMATOR_PARAM_HASH = Animator.Hash("isRightSide");

    public readonly GUIOrientationAnimator abilityTutorialAnimator = new();

    /// <summary>Seconds that a player may sit on an ability before the hint points at it.</summary>
    public float abilityTutorialTimeToShow = 15;

    /// <summary>
    /// Cleared by OnActiveAbilityUsed during the wait, which cancels the hint without stopping the
    /// routine.
    /// </summary>
    private bool _isAbilityTutorialRequired;
    private bool _isAbilityTutorialActive;

    public void OnOrientationChanged(bool isLandscape)
    {
        // Without a level the comparison is with null and fails, so nothing is synchronised.
        if (Level?.GetCurrentGUIState() == GUIState.game)
            abilityTutorialAnimator.Sync(isLandscape);
    }

    private IEnumerable<Wait> ShowAbilityTutorial()
    {
        yield return Wait.Seconds(abilityTutorialTimeToShow);

        if (_isAbilityTutorialRequired)
            PlayAbilityTutorial(true);
        _isAbilityTutorialRequired = false;
    }

    private void OnActiveAbilityUsed(object? sender, AbilityIDEventArgs e)
    {
        PlayAbilityTutorial(false);
        _isAbilityTutorialRequired = false;
        // Keeps the saved count from going below zero: 1 becomes 0, and 0 stays.
        if (Saves.AbilityUsesLeftToDisableTutorial > 0)
            Saves.AbilityUsesLeftToDisableTutorial--;
    }

    private void OnGUITransitionOver(object? sender, GUIStateEventArgs e)
    {
        if (e.toState != GUIState.game)
            return;

        // Sends the remembered state again and does not change it.
        PlayAbilityTutorial(_isAbilityTutorialActive);
        TurnAbilityTutorial(Saves.AreAbilityButtonsOnTheRight);
    }

    private void PlayAbilityTutorial(bool isPlaying)
    {
        _isAbilityTutorialActive = isPlaying;
        abilityTutorialAnimator.Set(animator => animator.SetBool(IS_PLAYING_ABILITY_TUTORIAL_ANIMATOR_PARAM_HASH, isPlaying));
    }

    private void TurnAbilityTutorial(bool isRightSide) =>
        abilityTutorialAnimator.Set(animator =>
            animator.SetBool(IS_RIGHT_SIDE_ABILITY_TUTORIAL_ANIMATOR_PARAM_HASH, isRightSide));
}
