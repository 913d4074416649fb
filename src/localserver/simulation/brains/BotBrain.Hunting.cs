namespace Wildkin.LocalServer.Simulation;

// Whom a bot attacks, and how hard: the farther its prey has come, the less mercy it shows.
internal sealed partial class BotBrain
{
    /// <summary>A newborn is left alone while it finds its feet.</summary>
    private const float NEWBORN_SECONDS = 40;

    /// <summary>Anything lighter than this share of its own mass is not worth a chase.</summary>
    private const float SMALLEST_PREY = 0.3f;

    // The best masses of its prey between which a bot goes from its gentlest to its fiercest.
    private const float GENTLE_UP_TO_MASS = 250;
    private const float FIERCE_FROM_MASS = 2500;

    /// <summary>It stops and stares for this long before a chase, as a warning.</summary>
    private const float STARE_SECONDS = 0.7f;

    /// <summary>Its pause after a bite at its gentlest: time for the victim to run, and to stop reeling.</summary>
    private const float LONGEST_CHEW_SECONDS = 4;

    private const float CRITTER_CHASE_SECONDS = 2;

    /// <summary>Abilities come one at a time, since a chain of them leaves the victim no move.</summary>
    private const float ABILITY_PAUSE_SECONDS = 5;

    private double _nextHuntAt;
    private double _nextAbilityAt;
    private double _staresUntil;
    private double _chewsUntil;
    private double _chaseEndsAt;
    private Creature? _prey;

    public bool Spares(Animal victim) => Now < _chewsUntil || !IsFairGame(victim) && victim != _bot.Assailant;

    public void AfterBite(Animal victim) => _chewsUntil = Now + LONGEST_CHEW_SECONDS * (1 - FerocityTowards(victim));

    /// <summary>From 0 to 1.</summary>
    private static float FerocityTowards(Animal prey) =>
        Math.Clamp(MathF.Log(prey.BestMass / GENTLE_UP_TO_MASS, FIERCE_FROM_MASS / GENTLE_UP_TO_MASS), 0, 1);

    /// <summary>Bots fight only before an audience, or a few giants would soon have eaten the rest of the leaderboard.</summary>
    private bool IsFairGame(Animal animal) => Now - animal.BornAt >= NEWBORN_SECONDS && animal.Watchers > 0;

    private Creature? ChoosePrey()
    {
        if (IsDawdler)
            return null;

        if (_bot.Assailant is { IsAlive: true } assailant && _prey != assailant && IsFairGame(assailant))
            return StartChase(assailant, stareSeconds: 0);

        if (_prey is not null && Now < _chaseEndsAt && Sees(_prey))
            return _prey;

        _prey = null;
        if (Now < _nextHuntAt)
            return null;

        foreach (var other in World.Creatures)
        {
            if (IsWorthAChase(other) && Sees(other) && Random.Chance(float.Lerp(0.1f, 0.6f, _boldness)))
                return StartChase(other, other is Animal ? STARE_SECONDS : 0);
        }

        return null;
    }

    private bool IsWorthAChase(Creature other)
    {
        if (other is not Animal animal)
            return other.IsVulnerable && _bot.GapTo(other) < 2;

        // A giant sees farther than its prey, but does not set off from beyond the prey's screen.
        if (!animal.IsVulnerable || !IsFairGame(animal) || _bot.GapTo(animal) > animal.Sight - animal.Radius)
            return false;

        var edgeNeeded = animal.Brain is null ? float.Lerp(1.25f, 0.8f, FerocityTowards(animal)) : 1.25f;
        return _bot.Mass > animal.Mass * edgeNeeded && animal.Mass > _bot.Mass * SMALLEST_PREY;
    }

    private Creature StartChase(Creature prey, float stareSeconds)
    {
        _staresUntil = Now + stareSeconds;
        _chaseEndsAt = _staresUntil + (prey is Animal animal ? float.Lerp(3, 9, FerocityTowards(animal)) : CRITTER_CHASE_SECONDS);
        _nextHuntAt = _chaseEndsAt + float.Lerp(12, 4, _boldness);
        return _prey = prey;
    }

    private void Chase(Creature prey)
    {
        if (Now < _staresUntil || Now < _chewsUntil)
        {
            _bot.Steer(_bot.DirectionTo(prey), 0);
            return;
        }

        var ferocity = prey is Animal quarry ? FerocityTowards(quarry) : 1;
        var aim = prey.Position + prey.Facing * (prey.Speed * 0.3f * _skill);
        var throttle = float.Lerp(0.75f, 0.92f, ferocity) + 0.08f * _skill;
        _bot.Steer(Navigation.Around(_bot, Heading.Between(_bot.Position, aim), prey), throttle);
        if (prey is Animal animal && _bot.Faces(animal, 30) && Random.Chance(ferocity))
            UseAnAbility(animal, isFleeing: false);
    }

    private void UseAnAbility(Animal other, bool isFleeing)
    {
        if (Now < _nextAbilityAt || !Random.Chance(float.Lerp(0.15f, 0.4f, _skill)))
            return;

        var gap = _bot.GapTo(other);
        foreach (var ability in _bot.Abilities)
        {
            if (ability.IsReady && Suits(ability, gap, isFleeing))
            {
                ability.Press();
                _nextAbilityAt = Now + ABILITY_PAUSE_SECONDS;
                return;
            }
        }
    }

    private static bool Suits(Ability ability, float gap, bool isFleeing) => ability.Id switch
    {
        AbilityID.lunge or AbilityID.agility => isFleeing ? gap < 1.2f : gap is > 0.5f and < 2.8f,
        AbilityID.sprint or AbilityID.stalk => isFleeing ? gap < 1.8f : gap > 1,
        AbilityID.burrow or AbilityID.fly => isFleeing ? gap < 1 : gap > 2 && ability.Upgrade != AbilityUpgradeID.none,
        AbilityID.leap => isFleeing ? gap < 1 : gap > 2.5f,
        AbilityID.spit or AbilityID.charge => !isFleeing && gap < 5,
        AbilityID.roar or AbilityID.stomp or AbilityID.pacify => gap < 2.5f,
        _ => false,
    };
}
