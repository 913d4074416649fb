namespace Wildkin.LocalServer.Simulation;

// Levels, and the abilities picked at them.
internal sealed partial class Animal
{
    /// <summary>The egg stays shut while the client's level-up screen closes.</summary>
    private const float HATCH_SECONDS = 0.6f;

    /// <summary>So that a player gets to see the arena between two level-up screens.</summary>
    private const float PAUSE_BETWEEN_OFFERS = 2;

    private readonly List<Ability> _abilities = [];
    private int _reachedLevel = 1;
    private double _nextOfferAt;
    private double _pickDueAt;

    /// <summary>The last level whose pick it has made.</summary>
    public int Level { get; private set; } = 1;

    public bool IsChoosing => Level < _reachedLevel;

    /// <summary>The ability that its skin was born with.</summary>
    public Ability? Perk { get; }

    /// <summary>The perk, then the picked abilities in the order of their slots.</summary>
    public IReadOnlyList<Ability> Abilities => _abilities;

    /// <summary>The gene level of each ability, from 1.</summary>
    public Func<AbilityID, int> GeneLevel { get; init; } = static _ => 1;

    /// <summary>A client picks by itself when its countdown ends, which stands still during a share.</summary>
    private float PickPatience => Brain is null ? World.Rules.Player.shareEggedTime : 1.2f;

    public Ability? InSlot(int slot) => _abilities.ElementAtOrDefault(Perk is null ? slot : slot + 1);

    public Ability? Find(AbilityID id)
    {
        foreach (var ability in _abilities)
        {
            if (ability.Id == id)
                return ability;
        }

        return null;
    }

    /// <summary>What it may pick for the next level: the client offers by the same rule, so both sides agree.</summary>
    public List<(AbilityID Id, AbilityUpgradeID Upgrade)> Offers() =>
    [
        .. from ability in AbilitiesInfo.AbilitiesData.data
           from upgrade in ability.Value.upgrades.Keys
           where AbilitiesInfo.IsAbilityUpgradeOpen(ability.Key, upgrade, Level + 1, Find(ability.Key) is not null)
           select (ability.Key, upgrade),
    ];

    /// <summary>Takes a pick if one is owed and this one is on offer; a repeated or late pick is neither.</summary>
    public void Pick(AbilityID id, AbilityUpgradeID upgrade)
    {
        if (!IsAlive || !IsChoosing || !Offers().Contains((id, upgrade)))
            return;

        Level++;
        Learn(id, upgrade);
        _pickDueAt = Now + PickPatience;
        if (IsChoosing)
            return;

        Hide(AnimationState.egged);
        Show(AnimationState.egged, HATCH_SECONDS);
        _nextOfferAt = Now + PAUSE_BETWEEN_OFFERS;
    }

    /// <summary>Gives it an ability, or an upgrade of one that it has.</summary>
    public Ability Learn(AbilityID id, AbilityUpgradeID upgrade)
    {
        var ability = Find(id);
        if (ability is null)
            _abilities.Add(ability = Ability.Create(this, id));

        ability.Equip(upgrade);
        var chosen = CompressedStruct.CompressAbilityChosenData(id, upgrade, ability.Charges);
        World.Announce(this, OperationCodes.abilityChosen, chosen);
        return ability;
    }

    /// <summary>Makes it an animal that has been playing for a while.</summary>
    public void GrowUp(int mass)
    {
        SetMass(mass);
        _reachedLevel = LevelForMass();
        while (IsChoosing)
            PickAtRandom();

        Hide(AnimationState.egged);
    }

    private void Evolve()
    {
        if (IsChoosing)
        {
            if (Now >= _pickDueAt)
                PickAtRandom();

            return;
        }

        // A level-up waits for a landing and for the end of a fight, rather than cut them short.
        if (Now < _nextOfferAt || !IsOnTheGround || IsDashing || LevelForMass() <= Level)
            return;

        _reachedLevel = LevelForMass();
        _pickDueAt = Now + PickPatience;
        InterruptAbilities();
        Hide(AnimationState.poisoned);
        Show(AnimationState.egged);
        World.TellOwner(this, OperationCodes.levelUp, (byte)_reachedLevel);
    }

    private int LevelForMass()
    {
        var level = Level;
        while (LevelsInfo.GetNextLevelMass(level) is { } border && Mass >= border)
            level++;

        return level;
    }

    private void PickAtRandom()
    {
        var (id, upgrade) = World.Random.OneOf(Offers());
        Pick(id, upgrade);
    }

    private void InterruptAbilities()
    {
        foreach (var ability in _abilities)
            ability.Finish();
    }
}
