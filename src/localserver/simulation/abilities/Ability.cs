namespace Wildkin.LocalServer.Simulation;

/// <summary>An ability that an animal holds: its timers and charges. What it does is up to each kind.</summary>
/// <param name="flag">Shown while it is active.</param>
internal abstract class Ability(Animal owner, AbilityID id, AnimationState flag = 0)
{
    private const AnimationState CANNOT_ACT =
        AnimationState.egged | AnimationState.stunned | AnimationState.pacificated;

    /// <summary>So that a double click does not end what it has just begun.</summary>
    private const float SHORTEST_USE_SECONDS = 0.5f;

    private AbilitiesInfo.UpgradeData _timing;
    private int _chargesLeft;
    private double _startedAt;
    private double _endsAt;
    private double _readyAt;
    private double _refillAt;

    public AbilityID Id { get; } = id;
    public AbilityUpgradeID Upgrade { get; private set; }
    public int Charges => _timing.charges;
    public bool IsActive { get; private set; }
    public virtual bool IsReady => !IsActive && Now >= _readyAt;

    /// <summary>On the owner's speed, while it is active.</summary>
    public virtual float SpeedFactor => 1;

    /// <summary>On the strength of the owner's next bite.</summary>
    public virtual float BiteFactor => 1;

    protected Animal Owner { get; } = owner;
    protected World World => Owner.World;
    protected double Now => World.Time;
    protected float ActiveSeconds => _timing.activeTimeMs / 1000f * (1 + GeneBonus("Duration") + GeneBonus("Distance"));
    protected float CooldownSeconds => _timing.cooldownTimeMs / 1000f * (1 - GeneBonus("Cooldown"));

    /// <summary>Whether a second press ends it.</summary>
    protected virtual bool CanEndEarly => false;

    /// <summary>Whether it goes on for now although its time is up.</summary>
    protected virtual bool Lingers(double overtime) => false;

    public static Ability Create(Animal owner, AbilityID id)
    {
        Ability ability = id switch
        {
            AbilityID.lunge => new Lunge(owner),
            AbilityID.sprint => new Sprint(owner),
            AbilityID.agility => new Hop(owner),
            AbilityID.spit => new Spit(owner),
            AbilityID.burrow => new Burrow(owner),
            AbilityID.fly => new Fly(owner),
            AbilityID.stalk => new Stalk(owner),
            AbilityID.leap => new Leap(owner),
            AbilityID.roar => new Roar(owner),
            AbilityID.charge => new Charge(owner),
            AbilityID.stomp => new Stomp(owner),
            AbilityID.pacify => new Pacify(owner),
            AbilityID.saberToothed => new SaberTeeth(owner),
            AbilityID.poison => new Venom(owner),
            AbilityID.herbivore => new Herbivore(owner),
            AbilityID.suddenStrike => new SuddenStrike(owner),
            AbilityID.biteShield => new BiteShield(owner),
            _ => throw new ArgumentOutOfRangeException(nameof(id), id, "The arena has no such ability"),
        };
        ability.Equip(AbilityUpgradeID.none);
        return ability;
    }

    public void Equip(AbilityUpgradeID upgrade)
    {
        Upgrade = upgrade;
        _timing = World.Rules.Abilities.data[Id].upgrades[upgrade];
        _chargesLeft = Charges;
    }

    /// <summary>What its key does.</summary>
    public virtual void Press()
    {
        if (IsActive && CanEndEarly && Now - _startedAt >= SHORTEST_USE_SECONDS)
            Finish();
        else if (IsReady && Owner.IsOnTheGround && !Owner.IsDashing && !Owner.Has(CANNOT_ACT))
            Start();
    }

    public virtual void Step()
    {
        if (!IsActive)
            return;

        if (Now >= _endsAt && !Lingers(Now - _endsAt))
            Finish();
        else
            Continue();
    }

    /// <summary>Ends it now, if it is active.</summary>
    public void Finish()
    {
        if (!IsActive)
            return;

        IsActive = false;
        Owner.Hide(flag);
        if (Now < _endsAt)
            ReportActiveTime(0);

        Rest();
        End();
    }

    public virtual void AfterBite()
    {
    }

    /// <summary>After a bite that reached an animal's flesh and left it alive.</summary>
    public virtual void AfterWound(Animal victim)
    {
    }

    protected virtual void Begin()
    {
    }

    protected virtual void Continue()
    {
    }

    protected virtual void End()
    {
    }

    /// <summary>Starts the pause after a use: a short one while charges are left, else the cooldown.</summary>
    protected virtual void Rest()
    {
        var isInner = _chargesLeft > 0 && Charges > 1;
        var seconds = isInner ? _timing.innerCooldownTimeMs / 1000f : CooldownSeconds;
        _readyAt = Now + seconds;
        _refillAt = Now + CooldownSeconds;
        World.TellOwner(
            Owner, OperationCodes.abilityCooldownTimeChanged,
            CompressedStruct.CompressAbilityCooldownTimeChangedData(Id, seconds, isInner));
    }

    /// <summary>What the owner's genes add to a parameter, as a fraction.</summary>
    protected float GeneBonus(string parameter)
    {
        if (!World.Rules.Abilities.generalUpgradesData.TryGetValue(Id, out var genes)
            || !genes.paramsDescriptions.TryGetValue(parameter, out var percent))
            return 0;

        var progress = Math.Clamp((Owner.GeneLevel(Id) - 1f) / genes.genesToUpgrade.Length, 0, 1);
        return float.Lerp(percent.from, percent.to, progress) / 100;
    }

    private void Start()
    {
        _chargesLeft = (Now >= _refillAt ? Charges : _chargesLeft) - 1;
        IsActive = true;
        _startedAt = Now;
        _endsAt = Now + ActiveSeconds;
        Owner.Show(flag);
        ReportActiveTime(ActiveSeconds);
        Begin();
    }

    private void ReportActiveTime(float seconds) => World.TellOwner(
        Owner, OperationCodes.abilityActiveTimeChanged,
        CompressedStruct.CompressAbilityActiveTimeChangedData(Id, seconds, _chargesLeft));
}
