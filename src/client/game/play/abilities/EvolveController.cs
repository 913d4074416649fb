/*
 * Offers abilities whenever the interface enters the upgrades state, and requests one on the
 * player's behalf when time runs out. MakeOffer fetches the list, publishes its cards and starts
 * the countdown. A slot click only stores an index; the evolve button or the end of the countdown
 * then sends the request through ChooseSelectedAbility. The confirming OnAbilityChosen event
 * clears the offer and makes the next one while choices are left, whereas the loss of the player
 * or the end of the game just withdraws it.
 */
using KelEngine.Events;
using Wildkin.Config;
using Wildkin.Events.Aggregators;
using Wildkin.Events.EventArgs;
using Wildkin.Global;
using Wildkin.GUI;
using static KelEngine.Config.EngineConfig;

namespace Wildkin.Controllers;

/// <summary>Runs the level-up choice: publishes the offers, counts down, and picks if the player does not.</summary>
public sealed partial class EvolveController : EventListener
{
    /// <summary>
    /// One object is refilled for every timer event, so a listener must read the value at once and
    /// not hold on to the object.
    /// </summary>
    private readonly CustomEventArgs<float> _timerArgs = new(0);
    private AbilitiesController _abilitiesController = null!;
    private List<AbilityTuple> _availableAbilities = [];
    /// <summary>
    /// Index into _availableAbilities, which has the same order as the published cards. It outlives
    /// a request, so the end of the countdown repeats the same pick.
    /// </summary>
    private int? _selectedID;
    private float _currTimer;

    private static GameConfig Config => GameController.GetInstance().GameConfiguration;

    protected override void OnCreate()
    {
        Listen(EventAggregator.OnPostScenesLoaded, OnPostScenesLoaded);
        Listen(EventAggregator.OnGUIStateChanged, OnGUIStateChanged);
        Listen(EventAggregator.OnLevelUpSlotClicked, (_, e) => _selectedID = e.value);
        Listen(EventAggregator.OnLevelUpEvolveButtonClicked, (_, _) => ChooseSelectedAbility());
        Listen(EventAggregator.OnAbilityChosen, OnAbilityChosen);
        Listen(EventAggregator.OnPlayerDestroyed, (_, _) => WithdrawOffer());
        Listen(EventAggregator.OnGameOverDataChanged, (_, _) => WithdrawOffer());
    }

    private void OnPostScenesLoaded(object? sender, BaseEventArgs e) =>
        _abilitiesController = GameController.GetInstance().GetLevelController()!.GetAbilitiesController();

    private void OnGUIStateChanged(object? sender, GUIStateEventArgs e)
    {
        if (e.toState != GUIState.upgrades)
            return;

        GameSounds.Play(SoundIDs.levelUp);
        MakeOffer();
    }

    private void OnAbilityChosen(object? sender, AbilityChosenEventArgs e)
    {
        WithdrawOffer();
        if (_abilitiesController.AbilitiesLeftToChoose > 0)
            MakeOffer();
    }

    private void MakeOffer()
    {
        _availableAbilities = _abilitiesController.GetAvailableAbilities();
        var cards = _availableAbilities.ConvertAll(Config.GetAbilityGUIData);
        EventAggregator.OnLevelUpDataChanged.Force(this, new(new GUIData(cards)));
        // Without this, entering the upgrades state again would leave two countdowns running.
        StopAllRoutines();
        StartRoutine(CountDown(Config.PlayerConfig.generalEggedTime));
    }

    private void WithdrawOffer()
    {
        StopAllRoutines();
        _availableAbilities.Clear();
        _selectedID = null;
    }

    // A pick by hand does not end it, only the server's confirmation does: a pick that got lost is thus made again.
    private IEnumerable<Wait> CountDown(float seconds)
    {
        _currTimer = seconds;
        while (_currTimer > 0)
        {
            // The clamp makes the last step land on exactly 0, which the test below relies on: 0.5
            // seconds at 0.2 a frame gives 0.3, 0.1, 0. A start at 0 or less skips the loop, and
            // nothing is picked.
            _timerArgs.value = _currTimer = Math.Max(_currTimer - Time.DeltaTime, 0);
            if (_currTimer == 0)
                ChooseSelectedAbility();
            EventAggregator.OnLevelUpTimerChanged.Force(this, _timerArgs);
            yield return Wait.NextFrame;
        }
    }

    private void ChooseSelectedAbility()
    {
        // After a withdrawal the list is empty, so no index fits and the random branch finds
        // nothing either: a late click sends no request.
        if (_selectedID is { } selected and >= 0 && selected < _availableAbilities.Count)
            _abilitiesController.Evolve(_availableAbilities[selected]);
        else
            ChooseRandomAbility();
    }

    private void ChooseRandomAbility()
    {
        var permitted = _availableAbilities.FindAll(IsPermitted);
        if (permitted.Count > 0)
            _abilitiesController.Evolve(permitted[Random.Range(0, permitted.Count)]);
    }

    private static bool IsPermitted(AbilityTuple offer) => Config.GetAbilityGUIData(offer).shareType switch
    {
        ShareType.facebook => Config.IsFacebookShared,
        ShareType.twitter => Config.IsTwitterShared,
        _ => true,
    };
}
