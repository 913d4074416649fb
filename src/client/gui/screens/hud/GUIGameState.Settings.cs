/*
 * Handles the settings panel: opening and closing it, sound, the side of the ability buttons and
 * quitting. Choices are written to Saves, and the same helpers redraw the controls after a click
 * and in ApplySavedSettings, so both give the same picture.
 */
using KelEngine.GUI;
using KelEngine.Helpers;

namespace Wildkin.GUI;

public sealed partial class GUIGameState
{
    public readonly GUIOrientationObject settingsPanel = new();
    public readonly GUIOrientationObjects settingsObjectsToDeactivate = new();
    public readonly GUIOrientationSwitchToggle abilityButtonsSideSwitchToggle = new();
    public readonly GUIOrientationImage soundButtonIcon = new();
    public Sprite soundButtonOnIcon = null!;
    public Sprite soundButtonOffIcon = null!;
    public GUIAbilityButtonsSideSwitcher abilityButtonsSideSwitcher = null!;

    public void OnSettingsButtonClicked() => ShowSettings(true);

    public void OnSettingsCloseButtonClicked() => ShowSettings(false);

    public void OnSoundButtonClicked()
    {
        // Without a level or its sound controller the click changes neither the saved setting nor
        // the icon.
        if (Level?.GetSoundController() is null)
            return;

        Saves.IsSoundOn = !Saves.IsSoundOn;
        Level.SetAudible(Saves.IsSoundOn);
        ShowSoundIcon();
    }

    public void OnSettingsAbilityButtonsToggleSwitchValueChanged(bool isLeft)
    {
        // The toggle reports left while the save stores right, hence the negation: isLeft true
        // saves false.
        Saves.AreAbilityButtonsOnTheRight = !isLeft;
        TurnAbilityTutorial(!isLeft);
        MoveControls(toRight: !isLeft);
    }

    public void OnSettingsQuitGameButtonClicked()
    {
        // Undoes the auto-rotation that ApplySavedSettings requested, and does so even when there
        // is no level to end.
        ScreenOrientationHelper.RequestOnPhone(ScreenOrientation.Portrait);
        Level?.GameOver();
    }

    private void ApplySavedSettings()
    {
        ScreenOrientationHelper.RequestOnPhone(ScreenOrientation.AutoRotation);
        MoveControls(Saves.AreAbilityButtonsOnTheRight);
        ShowSoundIcon();
    }

    private void MoveControls(bool toRight)
    {
        abilityButtonsSideSwitcher.Switch(toRight);
        abilityButtonsSideSwitchToggle.Set(toggle => toggle.Switch(toRight, isImmediately: true));
    }

    private void ShowSoundIcon() =>
        soundButtonIcon.Set(icon => icon.Sprite = Saves.IsSoundOn ? soundButtonOnIcon : soundButtonOffIcon);

    private void ShowSettings(bool isOpen)
    {
        SetActive(settingsPanel, isOpen);
        // The other objects are the inverse of the panel: hidden when it opens, shown when it
        // closes.
        settingsObjectsToDeactivate.Set(others => Array.ForEach(others, other => other.SetActive(!isOpen)));
    }
}
