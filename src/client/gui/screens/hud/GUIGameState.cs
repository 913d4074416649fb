/*
 * Shows the player's own numbers during a match. Handlers registered in OnCreate store what an
 * event brought in fields; ShowStatusLine and ShowExperience then rebuild the whole line or bar
 * from those fields, so mass and place may arrive in separate events. Texts, colours and
 * visibility are written through SetText, SetColor and SetActive, which hand the value to the
 * twin's setter as a parameter. A new player object resets the bar's level and stops running
 * routines, while a picked ability moves the level on and may start the hint.
 */
using System.Globalization;
using KelEngine.Events;
using KelEngine.Extensions;
using KelEngine.GUI;
using Wildkin.Controllers;
using Wildkin.Events.Aggregators;
using Wildkin.Events.EventArgs;
using Wildkin.Global;
using static KelEngine.Config.EngineConfig;

namespace Wildkin.GUI;

/// <summary>The screen of a match: status line, experience bar, ping, leaderboard, crown, ability hint and settings.</summary>
public sealed partial class GUIGameState : GUIStateBase
{
    private const string TEXT_SETTER = "LeaderboardTextSetter";
    private const string STATUS_TEXT_SETTER = "PlayerStatusTextSetter";

    public readonly GUIOrientationObject playerStatusPanel = new();
    public readonly GUIOrientationText nicknameText = new();
    public readonly GUIOrientationText playerStatusText = new();
    public readonly GUIOrientationText pingText = new();
    public readonly GUIOrientationSlider progressBarSlider = new();
    /// <summary>
    /// Filled by ShowStatusLine with mass, place and number of players: mass 950, place 3 and 20
    /// players give "950 mass — 3 place of 20". An index above 2 would make string.Format throw.
    /// </summary>
    public string playerStatusTextPattern = "{0} mass — {1} place of {2}";

    /// <summary>The level that the bar measures against: the old one, until an ability has been picked for the new.</summary>
    private int _realLevel = 1;

    /// <summary>
    /// Place and player count are kept apart because a status event may flag just one of them as
    /// changed; the other must survive for the next line.
    /// </summary>
    private int _prevPlace;
    private int _prevPlayersAmount;
    private int _playerMass;
    private int _playerPlace;
    /// <summary>
    /// Null until the first ping, so that even a first value of 0 differs and gets drawn.
    /// </summary>
    private int? _shownPing;

    /// <summary>
    /// Null while there is no level controller; callers then skip their work or keep the value they
    /// had.
    /// </summary>
    private static BaseLevelController? Level => GameController.GetInstance().GetLevelController();

    private static SavesController Saves => GameController.GetInstance().SavesController;

    protected override void OnCreate()
    {
        base.OnCreate();
        Listen(EventAggregator.OnPlayerInstantiated, OnPlayerInstantiated);
        Listen(EventAggregator.OnPlayerDestroyed, (_, _) => ShowCrownCounter(false));
        Listen(EventAggregator.OnPlayerMassChanged, OnPlayerMassChanged);
        Listen(EventAggregator.OnPlayerStatusChanged, OnPlayerStatusChanged);
        Listen(EventAggregator.OnLeaderboardChanged, OnLeaderboardChanged);
        Listen(EventAggregator.OnFirstPlaceTaken, StartCrownCounter);
        Listen(EventAggregator.OnActiveAbilityUsed, OnActiveAbilityUsed);
        Listen(EventAggregator.OnAbilityChosen, OnAbilityChosen);
        Listen(EventAggregator.OnGUITransitionOver, OnGUITransitionOver);
        Listen(EventAggregator.OnActiveSessionStarted, OnActiveSessionStarted);

        ClearLeaderboard();
        _isAbilityTutorialRequired = Saves.AbilityUsesLeftToDisableTutorial > 0;
    }

    protected override void Update() => UpdateCrownCounter();

    /// <summary>
    /// Without a level controller the whole subscription is skipped, since the null-conditional
    /// covers the assignment too.
    /// </summary>
    protected override void OnPostScenesLoaded(object? sender, BaseEventArgs e) =>
        Level?.GetNetworkManager().OnPingChanged += OnPingChanged;

    protected override void OnGUIStateChanged(object? sender, GUIStateEventArgs e)
    {
        if (e.toState == GUIState.game)
            ApplySavedSettings();
    }

    /// <summary>
    /// The text travels in the parameter instead of being captured, which lets the lambda stay
    /// static. Pass a separate setter name for a label that should not share the default one, as
    /// the status line does.
    /// </summary>
    private static void SetText(GUIOrientationText twin, string text, string setterName = TEXT_SETTER) =>
        twin.SetCached(setterName, static (label, param) => label.Text = param.stringValue, new() { stringValue = text });

    private static void SetColor(GUIOrientationText twin, Color color) => twin.SetCached(
        "LeaderboardColorSetter", static (label, param) => label.Color = param.colorValue, new() { colorValue = color });

    private static void SetActive(GUIOrientationObject twin, bool isActive) => twin.SetCached(
        "ObjectActiveSetter", static (item, param) => item.SetActive(param.boolValue), new() { boolValue = isActive });

    private static void OnActiveSessionStarted(object? sender, BaseEventArgs e)
    {
        // Zero still passes the test, so the counter runs 1, 0, -1 and then rests at -1.
        if (Saves.SessionsToLeaveFeedbackLeft >= 0)
            Saves.SessionsToLeaveFeedbackLeft--;
    }

    // A revived animal starts over: nothing of its last life may still be counting. A hint that already shows stays: it
    // comes only once in a match, and goes when it is heeded.
    private void OnPlayerInstantiated(object? sender, NetworkEventArgs e)
    {
        StopAllRoutines();
        ShowCrownCounter(false);
        // Must precede ShowExperience, which measures the bar against this level.
        _realLevel = 1;
        ShowExperience();
    }

    private void OnPingChanged(int ping)
    {
        if (ping == _shownPing)
            return;

        _shownPing = ping;
        SetText(pingText, FormattableString.Invariant($"{ping} ms"));
    }

    private void OnPlayerStatusChanged(object? sender, PlayerStatusEventArgs e)
    {
        SetText(nicknameText, e.nickName);
        SetText(playerLeaderboardNicknameText, e.nickName);
        // Only flagged values are taken over. If the stored count is 20 and an event flags just
        // the place as 3, the line reads "3 place of 20".
        if (e.playerStatus.IsPlaceChanged())
            _prevPlace = e.playerStatus.place;
        if (e.playerStatus.ArePlayersAmountChanged())
            _prevPlayersAmount = e.playerStatus.playersAmount;

        _playerPlace = _prevPlace;
        ShowStatusLine();
        SetActive(playerStatusPanel, true);
    }

    private void OnPlayerMassChanged(object? sender, IntEventArgs e)
    {
        _playerMass = e.value;
        ShowExperience();
        SetText(playerLeaderboardMassText, _playerMass.FormatWithSpaces());
        ShowStatusLine();
    }

    private void OnAbilityChosen(object? sender, AbilityChosenEventArgs e)
    {
        // The bar's level catches up only here: if the abilities controller has reached level 2,
        // the bar still measures against 1 until the pick. With no level controller the old value
        // stays.
        _realLevel = Level?.GetAbilitiesController().Level ?? _realLevel;
        ShowExperience();
        // The second test keeps another pick from starting the hint again while it is showing.
        if (_isAbilityTutorialRequired && !_isAbilityTutorialActive)
            StartRoutine(ShowAbilityTutorial());
    }

    private void ShowExperience()
    {
        // With no abilities controller the bar keeps its last share.
        if (Level?.GetAbilitiesController() is { } abilities)
            progressBarSlider.Set(static (bar, share) => bar.Value = share, abilities.GetExperiencePercentage(_realLevel));
    }

    private void ShowStatusLine()
    {
        var mass = _playerMass.FormatWithSpaces();
        var line = string.Format(CultureInfo.InvariantCulture, playerStatusTextPattern, mass, _playerPlace, _prevPlayersAmount);
        SetText(playerStatusText, line, STATUS_TEXT_SETTER);
    }
}
