/*
 * Decides several times a second where a server-played animal goes. Think waits until a thought is
 * due, removes an unwatched bot whose time is up, and then takes the first choice that applies:
 * flee, chase, visit a player or graze. Each of them steers the bot through Navigation or straight
 * at its target. Skill and boldness are set once and scale reaction time, sight, pace and daring.
 * Flee and Graze share the stroll fields, so a flight can run on after the threat is lost.
 */
namespace Wildkin.LocalServer.Simulation;

/// <summary>Plays like a casual player: it sees no more, reacts later and runs a little slower.</summary>
internal sealed partial class BotBrain : IBrain
{
    /// <summary>A dawdler that has grown this heavy makes room for a new one.</summary>
    private const int HEAVIEST_DAWDLER = 220;

    /// <summary>It seeks the company of a player who weighs up to this many times more or less.</summary>
    private const float LEAGUE_RATIO = 2;

    private readonly Animal _bot;
    private readonly float _skill;
    private readonly float _boldness;
    private readonly double _leavesAt;
    private double _nextThoughtAt;
    private double _nextVisitAt;
    private double _strollEndsAt;
    private Vector2 _stroll;
    private Vector2 _lastPosition;

    /// <summary>
    /// _bot must be assigned first, since Random and Now reach the world through it. A dawdler gets
    /// the lowest skill and the highest boldness, so it reacts late and lets threats come close.
    /// </summary>
    public BotBrain(Animal bot, bool isDawdler)
    {
        (_bot, IsDawdler) = (bot, isDawdler);
        (_skill, _boldness) = isDawdler ? (0, 1) : (Random.NextSingle(), Random.NextSingle());
        // The earliest time to leave, not a fixed one: Think removes the bot only when nobody
        // watches it.
        _leavesAt = Now + Random.Between(240, 1200);
        _nextVisitAt = Now + Random.Between(0, 30);
    }

    /// <summary>Slow, dreamy and harmless: someone for a newcomer to catch.</summary>
    public bool IsDawdler { get; }

    private World World => _bot.World;
    private Random Random => World.Random;
    private double Now => World.Time;

    public void Think()
    {
        if (Now < _nextThoughtAt || _bot.Has(AnimationState.egged))
            return;

        // Bots come and go as players do, or the leaderboard would in time be out of a newcomer's reach.
        if (_bot.Watchers == 0 && (Now >= _leavesAt || IsDawdler && _bot.Mass > HEAVIEST_DAWDLER))
        {
            World.Remove(_bot);
            return;
        }

        // The reaction time: 0.36 seconds at skill 0, 0.2 at skill 1.
        _nextThoughtAt = Now + float.Lerp(0.36f, 0.2f, _skill);
        if (NearestThreat() is { } threat)
            Flee(threat);
        else if (ChoosePrey() is { } prey)
            Chase(prey);
        else if (ChooseCompany() is { } player)
            _bot.Steer(Navigation.Around(_bot, _bot.DirectionTo(player)), 0.75f);
        else
            Graze();

        _lastPosition = _bot.Position;
    }

    private bool Sees(Creature other)
    {
        if (other == _bot || !other.IsAlive || other.Has(AnimationState.egged))
            return false;

        // A hidden creature is noticed only when almost touched. One outside the facing test is
        // sensed at a gap of 1 to 3, depending on skill, and one inside it as far as sight
        // reaches.
        var range = other.IsHidden ? 0.3f : _bot.Faces(other, 110) ? _bot.Sight - _bot.Radius : float.Lerp(1, 3, _skill);
        return _bot.GapTo(other) < range;
    }

    private Animal? NearestThreat()
    {
        // The gap starts as the alarm distance, 4 for the timid and 2.2 for the boldest, and then
        // shrinks to the closest threat found.
        var (nearest, nearestGap) = ((Animal?)null, float.Lerp(4, 2.2f, _boldness));
        foreach (var other in World.Animals)
        {
            var gap = _bot.GapTo(other);
            // An assailant counts even unseen, so an attack from behind or from hiding still makes
            // the bot run.
            if (gap < nearestGap && other.IsDangerousTo(_bot) && (Sees(other) || other == _bot.Assailant))
                (nearest, nearestGap) = (other, gap);
        }

        return nearest;
    }

    private void Flee(Animal threat)
    {
        // Otherwise ChoosePrey could resume the old chase as soon as the threat was gone.
        _prey = null;
        // Kept as the stroll, so that Graze carries on this way for up to 0.8 seconds instead of
        // turning back for food.
        _stroll = Navigation.Around(_bot, threat.DirectionTo(_bot) + Random.Direction() * 0.35f);
        _strollEndsAt = Now + 0.8;
        _bot.Steer(_stroll, IsDawdler ? 0.5f : float.Lerp(0.75f, 0.9f, _skill));
        if (!IsDawdler && threat.Faces(_bot, 45))
            UseAnAbility(threat, isFleeing: true);
    }

    /// <summary>Twenty animals are few for the whole world, so now and then a bot walks over to a player of its league.</summary>
    private Animal? ChooseCompany()
    {
        if (Now < _nextVisitAt)
            return null;

        var (nearest, nearestGap) = ((Animal?)null, float.MaxValue);
        foreach (var other in World.Animals)
        {
            if (other is { Brain: null, IsAlive: true } && IsInLeagueWith(other) && _bot.GapTo(other) < nearestGap)
                (nearest, nearestGap) = (other, _bot.GapTo(other));
        }

        // While the player is still far off, the visit timer is left alone and the walk goes on at
        // the next thought. With nobody found the comparison with null is false, and the bot looks
        // again in 1 to 5 seconds.
        if (nearestGap > nearest?.Sight * 0.8f)
            return nearest;

        _nextVisitAt = Now + (nearest is null ? Random.Between(1, 5) : Random.Between(15, 40));
        return null;
    }

    /// <summary>
    /// A bot of mass 1000 seeks players between 500 and 2000. For a dawdler the upper bound is a
    /// fixed 440, whatever it weighs.
    /// </summary>
    private bool IsInLeagueWith(Animal player) =>
        player.Mass < (IsDawdler ? HEAVIEST_DAWDLER : _bot.Mass) * LEAGUE_RATIO && _bot.Mass < player.Mass * LEAGUE_RATIO;

    private void Graze()
    {
        // It should be moving, yet has hardly left the place where its last thought ended.
        var isStuck = _bot.Speed > 1 && Vector2.Distance(_lastPosition, _bot.Position) < 0.1f;
        var food = Now < _strollEndsAt || isStuck || IsDawdler ? null : BestFood();
        // A whim may start a stroll even with food in view. This thought still heads for the food,
        // but later ones ignore it until the stroll ends.
        if (food is null && Now >= _strollEndsAt || Random.Chance(float.Lerp(0.2f, 0.06f, _skill)))
        {
            _stroll = Heading.Between(Vector2.Zero, Random.Direction() + (isStuck ? -_bot.Facing : _bot.Facing * 1.5f));
            _strollEndsAt = Now + Random.Between(0.8f, 2);
        }

        var direction = food is null ? _stroll : _bot.DirectionTo(food);
        _bot.Steer(Navigation.Around(_bot, direction, food), IsDawdler ? 0.3f : float.Lerp(0.5f, 0.75f, _skill));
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
            // Food ahead is worth a detour, as turning costs time: with unit directions, fruit
            // straight ahead at gap 2 costs 0.5, and fruit right behind at gap 1 costs 2.5.
            var effort = _bot.GapTo(fruit) - 1.5f * Vector2.Dot(_bot.Facing, _bot.DirectionTo(fruit));
            if (effort < lowestEffort)
                (best, lowestEffort) = (fruit, effort);
        }

        return best;
    }
}
