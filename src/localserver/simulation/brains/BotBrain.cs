namespace Wildkin.LocalServer.Simulation;

/// <summary>Plays like a casual player: it sees no more, reacts later, runs a little slower and gives up a long chase.</summary>
internal sealed class BotBrain : IBrain
{
    /// <summary>A newborn is left alone while it finds its feet.</summary>
    private const float NEWBORN_SECONDS = 30;

    /// <summary>Anything lighter than this share of its own mass is not worth a chase.</summary>
    private const float SMALLEST_PREY = 0.3f;

    private const float CHASE_SECONDS = 6;

    /// <summary>Abilities come one at a time, since a chain of them leaves the victim no move.</summary>
    private const float ABILITY_PAUSE_SECONDS = 5;

    private readonly Animal _bot;
    private readonly float _skill;
    private readonly float _boldness;
    private readonly double _leavesAt;
    private double _nextThoughtAt;
    private double _nextHuntAt;
    private double _nextAbilityAt;
    private double _chaseEndsAt;
    private double _strollEndsAt;
    private Vector2 _stroll;
    private Vector2 _lastPosition;
    private Creature? _prey;

    public BotBrain(Animal bot)
    {
        _bot = bot;
        _skill = Random.NextSingle();
        _boldness = Random.NextSingle();
        _leavesAt = Now + Random.Between(120, 600);
    }

    private World World => _bot.World;
    private Random Random => World.Random;
    private double Now => World.Time;

    public void Think()
    {
        if (Now < _nextThoughtAt || _bot.Has(AnimationState.egged))
            return;

        // Bots come and go as players do, or the leaderboard would in time be out of a newcomer's reach.
        if (Now >= _leavesAt && _bot.Watchers == 0)
        {
            World.Remove(_bot);
            return;
        }

        _nextThoughtAt = Now + float.Lerp(0.36f, 0.2f, _skill);
        if (NearestThreat() is { } threat)
            Flee(threat);
        else if (ChoosePrey() is { } prey)
            Chase(prey);
        else
            Graze();

        _lastPosition = _bot.Position;
    }

    private bool Sees(Creature other)
    {
        if (other == _bot || !other.IsAlive || other.Has(AnimationState.egged))
            return false;

        var range = other.IsHidden ? 0.3f : _bot.Faces(other, 110) ? _bot.Sight - _bot.Radius : float.Lerp(1, 3, _skill);
        return _bot.GapTo(other) < range;
    }

    private Animal? NearestThreat()
    {
        var (nearest, nearestGap) = ((Animal?)null, float.Lerp(4, 2.2f, _boldness));
        foreach (var other in World.Animals)
        {
            var gap = _bot.GapTo(other);
            if (gap < nearestGap && other.IsDangerousTo(_bot) && (Sees(other) || other == _bot.Assailant))
                (nearest, nearestGap) = (other, gap);
        }

        return nearest;
    }

    private void Flee(Animal threat)
    {
        _prey = null;
        _stroll = Navigation.Around(_bot, threat.DirectionTo(_bot) + Random.Direction() * 0.35f);
        _strollEndsAt = Now + 0.8;
        _bot.Steer(_stroll, float.Lerp(0.72f, 0.86f, _skill));
        if (threat.Faces(_bot, 45))
            UseAnAbility(threat, isFleeing: true);
    }

    private Creature? ChoosePrey()
    {
        if (_bot.Assailant is { IsAlive: true } assailant && _prey != assailant && !IsNewborn(assailant))
            return StartChase(assailant);

        if (_prey is not null && Now < _chaseEndsAt && Sees(_prey) && !HasHadItsFill(_prey))
            return _prey;

        _prey = null;
        if (Now < _nextHuntAt)
            return null;

        foreach (var other in World.Creatures)
        {
            if (IsWorthAChase(other) && Sees(other) && Random.Chance(float.Lerp(0.1f, 0.6f, _boldness)))
                return StartChase(other);
        }

        return null;
    }

    private bool IsNewborn(Animal animal) => Now - animal.BornAt < NEWBORN_SECONDS;

    private bool HasHadItsFill(Creature prey) =>
        prey is Animal { Assailant: { } assailant } && assailant == _bot && Random.Chance(float.Lerp(0.25f, 0.08f, _boldness));

    private bool IsWorthAChase(Creature other) => other.IsVulnerable && (other is Animal animal
        ? _bot.Mass > animal.Mass * 1.1f && animal.Mass > _bot.Mass * SMALLEST_PREY && !IsNewborn(animal)
        : _bot.GapTo(other) < 2);

    private Creature StartChase(Creature prey)
    {
        _chaseEndsAt = Now + (prey is Animal ? CHASE_SECONDS : CHASE_SECONDS / 3);
        _nextHuntAt = _chaseEndsAt + float.Lerp(12, 4, _boldness);
        return _prey = prey;
    }

    private void Chase(Creature prey)
    {
        var aim = prey.Position + prey.Facing * (prey.Speed * 0.3f * _skill);
        _bot.Steer(Navigation.Around(_bot, Heading.Between(_bot.Position, aim), prey), float.Lerp(0.85f, 0.97f, _skill));
        if (prey is Animal animal && _bot.Faces(animal, 30))
            UseAnAbility(animal, isFleeing: false);
    }

    private void Graze()
    {
        var isStuck = _bot.Speed > 1 && Vector2.Distance(_lastPosition, _bot.Position) < 0.1f;
        var food = Now < _strollEndsAt || isStuck ? null : BestFood();
        if (food is null && Now >= _strollEndsAt || Random.Chance(float.Lerp(0.2f, 0.06f, _skill)))
        {
            _stroll = Heading.Between(Vector2.Zero, Random.Direction() + (isStuck ? -_bot.Facing : _bot.Facing * 1.5f));
            _strollEndsAt = Now + Random.Between(0.8f, 2);
        }

        var direction = food is null ? _stroll : _bot.DirectionTo(food);
        _bot.Steer(Navigation.Around(_bot, direction, food), float.Lerp(0.45f, 0.7f, _skill));
    }

    private Entity? BestFood()
    {
        var (best, lowestEffort) = ((Entity?)null, float.MaxValue);
        foreach (var scenery in World.Scenery.Touching(_bot.Body))
        {
            if (scenery is Tree tree && tree.IsEdibleBy(_bot) && _bot.Faces(tree, 40))
                return tree;
        }

        foreach (var fruit in World.Fruit.Touching(new Circle(_bot.Position, _bot.Sight * 0.7f)))
        {
            var effort = _bot.GapTo(fruit) - 1.5f * Vector2.Dot(_bot.Facing, _bot.DirectionTo(fruit));
            if (effort < lowestEffort)
                (best, lowestEffort) = (fruit, effort);
        }

        return best;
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
