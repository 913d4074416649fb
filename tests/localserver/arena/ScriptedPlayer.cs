/*
 * Drives one client from the match's tick event, with no loop of its own. On ticks divisible by
 * three, Play makes any pick that is due, has Decide choose a heading and buttons from what the
 * client mirrors, queues that choice and sends the one made three sends earlier. The constructor
 * subscribes and Stop unsubscribes, so call Stop when done or the match goes on calling Play.
 */
using Wildkin.Common;
using Wildkin.LocalServer.Simulation;
using static Wildkin.Common.Records.NetworkTransformData;

namespace Wildkin.LocalServer.Tests.Arenas;

/// <summary>A careful newcomer: goes by its screen, a third of a second late; flees red names and chases green.</summary>
internal sealed class ScriptedPlayer
{
    private const int SEND_TICKS = 3;
    private const int REACTION_SENDS = 3;
    private const float SECONDS_TO_PICK = 4;

    private readonly Match _match;
    private readonly MirrorClient _client;
    private readonly Random _random;
    /// <summary>
    /// The seed doubles as a card index, reduced modulo the number of offers, so it must not be
    /// negative.
    /// </summary>
    private readonly int _favouriteCard;
    private readonly Queue<(Vector2 Direction, byte Buttons)> _decisions = new();
    private double? _picksAt;

    public ScriptedPlayer(Match match, MirrorClient client, int seed)
    {
        (_match, _client, _random, _favouriteCard) = (match, client, new Random(seed), seed);
        match.Ticked += Play;
    }

    public void Stop() => _match.Ticked -= Play;

    private void Play()
    {
        if (_client.Own is not { } own || _match.World.Tick % SEND_TICKS != 0)
            return;

        // The first pass with a pick owed only sets the deadline, 4 seconds ahead. Clearing it
        // after the pick gives the next one a wait of its own.
        if (_client.PicksOwed > 0 && _match.World.Time >= (_picksAt ??= _match.World.Time + SECONDS_TO_PICK))
        {
            var offers = _client.Animal.Offers();
            var (ability, upgrade) = offers[_favouriteCard % offers.Count];
            _client.Pick(ability, upgrade);
            _picksAt = null;
        }

        _decisions.Enqueue(Decide(own));
        // The fourth send is the first to steer, using the first decision, by then 9 ticks old.
        if (_decisions.Count <= REACTION_SENDS)
            return;

        var (direction, buttons) = _decisions.Dequeue();
        _client.Steer(direction, buttons: buttons);
    }

    private (Vector2 Direction, byte Buttons) Decide(MirroredObject own)
    {
        var (radius, screen) = (_client.Animal.Radius, new Vector2(16f / 9, 1) * _client.Animal.Sight);
        var facing = Heading.ToDirection(own.State.rotation.Value);

        // People lead their own movement, which makes up for some of the delay.
        var here = own.Position + facing * own.State.speed.Value * 0.2f;
        var (target, lowestEffort) = ((MirroredObject?)null, float.MaxValue);
        var away = Vector2.Zero;
        foreach (var other in _client.Objects.Values)
        {
            var offset = other.Position - here;
            if (other == own || MathF.Abs(offset.X) > screen.X || MathF.Abs(offset.Y) > screen.Y)
                continue;

            var (distance, towards) = (offset.Length() - radius, Heading.Between(here, other.Position));
            if (other.State.dangerType == DangerType.dangerous && other.State.opacity.Value > 0.5f && distance < 5)
                away -= towards;

            // Lowest wins: a fruit 4 away straight ahead scores 4 - 3 - 0 = 1 and loses to a safe
            // player 8 away, at 8 - 3 - 7 = -2.
            var effort = distance - 3 * Vector2.Dot(facing, towards) - Appeal(other);
            if (effort < lowestEffort)
                (target, lowestEffort) = (other, effort);
        }

        var anyKey = (byte)(1 << _random.Next(3));
        if (away != Vector2.Zero)
            return (Heading.Between(Vector2.Zero, away + (_match.World.KeepInside(here, 6) - here) / 3), anyKey);

        var strikes = target is { Type: ObjectTypeID.player } && Vector2.Distance(here, target.Position) < radius + 4;
        // With nothing worth chasing, it heads for the origin.
        var goal = target?.Position ?? Vector2.Zero;
        return (Heading.Between(here, goal + _random.Direction() * 0.3f), strikes ? anyKey : default);
    }

    /// <summary>
    /// Negative infinity turns into infinite effort, which is not below float.MaxValue, so such
    /// objects are not chosen. A player that fails the second arm is still tested against the
    /// third.
    /// </summary>
    private float Appeal(MirroredObject other) => other.Type switch
    {
        ObjectTypeID.fruit => 0,
        ObjectTypeID.player when other.State.dangerType == DangerType.safe && !other.Has(AnimationState.egged) => 7,
        >= ObjectTypeID.lizard => 3,
        _ => float.NegativeInfinity,
    };
}
