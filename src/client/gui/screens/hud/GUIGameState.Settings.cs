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
        if (Level?.GetSoundController() is not { } sounds)
            return;

        Saves.IsSoundOn = !Saves.IsSoundOn;
        var volume = Saves.IsSoundOn ? 1 : 0;
        sounds.ChangeMusicVolume(volume);
        sounds.ChangeSoundVolume(volume);
        ShowSoundIcon();
    }

    public void OnSettingsAbilityButtonsToggleSwitchValueChanged(bool isLeft)
    {
        Saves.AreAbilityButtonsOnTheRight = !isLeft;
        TurnAbilityTutorial(!isLeft);
        MoveControls(toRight: !isLeft);
    }

    public void OnSettingsQuitGameButtonClicked()
    {
        RequestOrientation(ScreenOrientation.Portrait);
        Level?.GameOver();
    }

    private static void RequestOrientation(ScreenOrientation orientation)
    {
        if (PlatformDetector.Get().platform is PlatformDetector.Platform.Android or PlatformDetector.Platform.IOS)
            Screen.RequestedOrientation = orientation;
    }

    private void ApplySavedSettings()
    {
        RequestOrientation(ScreenOrientation.AutoRotation);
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
        settingsObjectsToDeactivate.Set(others => Array.ForEach(others, other => other.SetActive(!isOpen)));
    }
}
