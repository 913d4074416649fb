using KelEngine.Events;
using Wildkin.Common;
using Wildkin.Common.Config;
using Wildkin.Events.Aggregators;
using Wildkin.Events.EventArgs;
using Wildkin.Global;
using Wildkin.GUI;
using static KelEngine.Config.EngineConfig;
using static Wildkin.Common.Config.AbilitiesInfo;

namespace Wildkin.Controllers;

/// <summary>Mirrors what the server reports of the own animal: level, mass, ability slots and the picks owed.</summary>
public sealed class AbilitiesController : EventListener
{
    public const int DEFAULT_SLOTS_AMOUNT = 7;

    private const int BIRTH_MASS = 100;

    public int startingProgressBarMass = 50;
    public int slotsAmount = DEFAULT_SLOTS_AMOUNT;

    private AbilityID?[] _chosenAbilities = [];

    /// <summary>The highest level reported; <see cref="Level"/> catches up with it one offer at a time.</summary>
    private int _reachedLevel = 1;

    private bool _isLifeOver;

    /// <summary>These fill the slots from the first one up.</summary>
    public int ChosenRegularAbilitiesCount { get; private set; }

    /// <summary>The abilities that the animal was born with fill the slots from the last one down.</summary>
    public int ChosenPersistentAbilitiesCount { get; private set; }

    public int AbilitiesLeftToChoose { get; private set; }

    /// <summary>The level whose pick is being offered, or was offered last.</summary>
    public int Level { get; private set; } = 1;

    public int Mass { get; private set; } = BIRTH_MASS;

    private static BaseLevelController LevelController => GameController.GetInstance().GetLevelController()!;

    protected override void OnCreate()
    {
        _chosenAbilities = new AbilityID?[slotsAmount];
        Listen(EventAggregator.OnPlayerInstantiated, OnPlayerInstantiated);
        Listen(EventAggregator.OnGUIStateChanged, OnGUIStateChanged);

        // Ahead of the screens and the level-up choice, which read the new values.
        Listen(EventAggregator.OnPlayerMassChanged, (_, e) => Mass = e.value, priority: -1);
        Listen(EventAggregator.OnLevelUp, OnLevelUp, priority: -1);
        Listen(EventAggregator.OnAbilityChosen, OnAbilityChosen, priority: -1);
        Listen(EventAggregator.OnPersistentAbilityChosen, OnPersistentAbilityChosen, priority: -1);
        Listen(EventAggregator.OnAbilityUsed, OnAbilityUsed, priority: -1);
        Listen(EventAggregator.OnPlayerDestroyed, OnLifeOver, priority: -1);
        Listen(EventAggregator.OnGameOverDataChanged, OnLifeOver, priority: -1);
    }

    /// <summary>The first slot that holds the ability, or -1.</summary>
    public int FindAbilitySlot(AbilityID id) => Array.IndexOf(_chosenAbilities, id);

    /// <summary>The offers for <see cref="Level"/>, in the order of the presentation table.</summary>
    public List<AbilityTuple> GetAvailableAbilities() =>
    [
        .. GameController.GetInstance().GameConfiguration.AbilitiesData
            .Select(ability => ability.id)
            .Where(offer => IsAbilityUpgradeOpen(offer.id, offer.upgradeId, Level, FindAbilitySlot(offer.id) != -1)),
    ];

    /// <summary>From 0 to 1. At every level the bar starts at the same mass, and ends where the level does.</summary>
    public float GetExperiencePercentage(int level)
    {
        LevelsInfo.GetLevelMassBorders(level, out _, out var toMass);
        return Maths.Clamp01((float)(Mass - startingProgressBarMass) / (toMass - startingProgressBarMass));
    }

    /// <summary>Has the own animal ask for the ability. It takes a slot only once the server confirms it.</summary>
    public void Evolve(AbilityTuple abilityTuple) => EventAggregator.OnAbilityPicked.Force(this, new(abilityTuple));

    private void OnPlayerInstantiated(object? sender, NetworkEventArgs e)
    {
        Array.Clear(_chosenAbilities);
        ChosenRegularAbilitiesCount = ChosenPersistentAbilitiesCount = 0;
        Level = _reachedLevel = 1;
        Mass = BIRTH_MASS;
        _isLifeOver = false;
    }

    // Level-ups and confirmations are queued, so they can still arrive; they must not take the game-over screen away.
    private void OnLifeOver(object? sender, BaseEventArgs e)
    {
        _isLifeOver = true;
        _reachedLevel = Level;
        AbilitiesLeftToChoose = 0;
    }

    private void OnLevelUp(object? sender, IntEventArgs e)
    {
        if (_isLifeOver)
            return;

        _reachedLevel = Math.Max(_reachedLevel, e.value);
        if (AbilitiesLeftToChoose > 0)
            AbilitiesLeftToChoose = _reachedLevel - Level + 1;
        else if (LevelController.GetCurrentGUIState() == GUIState.game)
            OfferGainedLevels();
    }

    // A level gained while the game screen was still on its way is offered as soon as it is there.
    private void OnGUIStateChanged(object? sender, GUIStateEventArgs e)
    {
        if (e.toState == GUIState.game && AbilitiesLeftToChoose == 0)
            OfferGainedLevels();
    }

    private void OfferGainedLevels()
    {
        if (_reachedLevel <= Level)
            return;

        AbilitiesLeftToChoose = _reachedLevel - Level;
        Level++;
        LevelController.ChangeGUIState(GUIState.upgrades, isForce: false);
    }

    private void OnAbilityChosen(object? sender, AbilityChosenEventArgs e)
    {
        if (e.abilityTuple.upgradeId == AbilityUpgradeID.none)
        {
            FillSlot(ChosenRegularAbilitiesCount, e.abilityTuple.id);
            ChosenRegularAbilitiesCount++;
        }

        AbilitiesLeftToChoose = Math.Max(AbilitiesLeftToChoose - 1, 0);
        if (AbilitiesLeftToChoose > 0)
            Level++;
        else if (!_isLifeOver)
            LevelController.ChangeGUIState(GUIState.game, isForce: false);
    }

    private void OnPersistentAbilityChosen(object? sender, AbilityChosenEventArgs e)
    {
        FillSlot(slotsAmount - 1 - ChosenPersistentAbilitiesCount, e.abilityTuple.id);
        ChosenPersistentAbilitiesCount++;
    }

    private void FillSlot(int slot, AbilityID id)
    {
        if (slot < 0 || slot >= slotsAmount || _chosenAbilities[slot] is not null)
            throw new InvalidOperationException($"Ability slot {slot} is not empty");

        _chosenAbilities[slot] = id;
    }

    private void OnAbilityUsed(object? sender, AbilityIDEventArgs e)
    {
        if (AbilitiesData.data.TryGetValue(e.abilityTuple.id, out var ability)
            && ability.type is AbilityType.active or AbilityType.ultimate)
            EventAggregator.OnActiveAbilityUsed.Force(this, new(e.abilityTuple));
    }
}
