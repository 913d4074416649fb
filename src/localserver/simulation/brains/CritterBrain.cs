/*
 * Steers a critter by short looks at its surroundings. At each look Think flees the nearest
 * visible animal on the ground, or else wanders when the last whim has run out. Flee also plays a
 * trick once the animal is very close, chosen by the critter's type and by whether it is the first
 * or second of a pair. The timers are independent: one for looks, one for whims and one for
 * tricks.
 */
namespace Wildkin.LocalServer.Simulation;

/// <summary>Potters about near home, runs from animals, and has tricks of its kind for a narrow escape.</summary>
internal sealed class CritterBrain(Critter critter) : IBrain
{
    private const float ALARM_GAP = 2.8f;
    private const float PANIC_GAP = 1.5f;
    private const float HOME_RANGE = 10;
    private const float STROLL = 0.43f;

    /// <summary>
    /// Set at the first wander, so a critter chased before that takes the place where it ended up
    /// as home.
    /// </summary>
    private Vector2? _home;
    private double _nextLookAt;
    private double _nextWhimAt;
    private double _nextTrickAt;
    private int _tricksPlayed;

    private World World => critter.World;

    public void Think()
    {
        // A dash is left to finish, since a new course would spoil the jump.
        if (World.Time < _nextLookAt || critter.IsDashing)
            return;

        _nextLookAt = World.Time + World.Random.Between(0.15f, 0.3f);
        // Comes before the search for animals, so that a burrowed critter stays put however near
        // one is.
        if (critter.Has(AnimationState.burrow))
            critter.Steer(critter.Facing, 0);
        else if (NearestAnimal() is { } animal && !critter.Has(AnimationState.pacificated))
            Flee(animal);
        else if (World.Time >= _nextWhimAt)
            Wander();
    }

    private Animal? NearestAnimal()
    {
        var (nearest, nearestGap) = ((Animal?)null, ALARM_GAP);
        foreach (var animal in World.Animals)
        {
            var gap = critter.GapTo(animal);
            // One in the air or hidden raises no alarm, which lets it get close unnoticed.
            if (gap < nearestGap && animal.IsOnTheGround && !animal.IsHidden)
                (nearest, nearestGap) = (animal, gap);
        }

        return nearest;
    }

    private void Wander()
    {
        _home ??= critter.Position;
        _nextWhimAt = World.Time + World.Random.Between(0.8f, 2.5f);
        var isFar = Vector2.Distance(critter.Position, _home.Value) > HOME_RANGE;
        // Beyond its range it heads straight home; within it, it drifts from its present facing,
        // so the path bends rather than jerks.
        var direction = isFar ? Heading.Between(critter.Position, _home.Value) : critter.Facing + World.Random.Direction() * 1.2f;
        // No rests in the air: a bird in flight keeps moving.
        var rests = critter.IsOnTheGround && World.Random.Chance(0.3f);
        critter.Steer(Navigation.Around(critter, direction), rests ? 0 : STROLL);
    }

    private void Flee(Animal animal)
    {
        // Keeps it running for at least 0.7 seconds after the animal drops out of range, before
        // Wander may turn it.
        _nextWhimAt = World.Time + 0.7;
        critter.Steer(Navigation.Around(critter, animal.DirectionTo(critter)), 1);
        if (World.Time < _nextTrickAt || critter.GapTo(animal) > PANIC_GAP || critter.Has(AnimationState.stunned))
            return;

        // Two tricks in a row, and then it is out of breath for long enough to be caught.
        var isFirst = _tricksPlayed++ % 2 == 0;
        // After a first trick at 10 seconds the second may come at 11.2, and the next pair not
        // before 20.2. A bird has one trick only, so it waits the full 9 each time.
        _nextTrickAt = World.Time + (isFirst && critter.Type != ObjectTypeID.bird ? 1.2f : 9);
        PlayTrick(animal, isFirst);
    }

    private void PlayTrick(Animal animal, bool isFirst)
    {
        switch (critter.Type)
        {
            case ObjectTypeID.lizard when isFirst:
                critter.Pulse(AnimationState.spit);
                World.Add(new SpitGlob(critter, critter.DirectionTo(animal), SpitType.general, strength: 0));
                break;
            case ObjectTypeID.lizard:
                critter.Show(AnimationState.burrow, 2);
                break;
            case ObjectTypeID.bird:
                critter.Show(AnimationState.fly, 1.6f);
                critter.Hasten(1.5f, 1.6f);
                break;
            case ObjectTypeID.cat when isFirst:
                critter.Show(AnimationState.stalk, 1);
                Jump(AnimationState.lunge, critter.Direction, speed: 8, seconds: 0.3f);
                break;
            case ObjectTypeID.cat:
                critter.Show(AnimationState.sprint, 1.2f);
                critter.Hasten(1.6f, 1.2f);
                break;
            case ObjectTypeID.kangaroo when isFirst:
                // It faces the animal, and the negative speed carries it backwards, away from the
                // danger.
                Jump(AnimationState.agility, critter.DirectionTo(animal), speed: -7, seconds: 0.45f);
                break;
            case ObjectTypeID.kangaroo:
                Jump(AnimationState.leap, critter.Direction, speed: 8, seconds: 0.7f);
                break;
        }
    }

    private void Jump(AnimationState flag, Vector2 facing, float speed, float seconds)
    {
        // The facing is set outright before the dash, so the jump does not start while the critter
        // is still turning.
        critter.Rotation = Heading.Of(facing);
        critter.Steer(facing, 1);
        critter.Show(flag, seconds);
        critter.Dash(speed, flag);
    }
}
