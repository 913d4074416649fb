namespace Wildkin.LocalServer.Simulation;

/// <summary>Keeps creatures out of each other, out of stones and trunks, and inside the world.</summary>
internal static class Collisions
{
    /// <summary>More than anything moves in a tick, yet one that lands on a stone slides off instead of jumping.</summary>
    private const float LARGEST_PUSH = 0.5f;

    /// <summary>The share of its speed that a creature keeps along a stone or a trunk, however squarely it meets it.</summary>
    private const float SLIDE = 0.75f;

    public static void Resolve(World world)
    {
        var creatures = world.Creatures;
        for (var i = 0; i < creatures.Count; i++)
        {
            var creature = creatures[i];
            if (creature.IsOnTheGround)
            {
                for (var k = i + 1; k < creatures.Count; k++)
                    Separate(creature, creatures[k]);
            }

            MeetScenery(creature);
            creature.Position = world.KeepInside(creature.Position, creature.Radius);
        }
    }

    private static void Separate(Creature one, Creature other)
    {
        var reach = one.Radius + other.Radius;
        if (Vector2.DistanceSquared(one.Position, other.Position) >= reach * reach || !other.IsOnTheGround)
            return;

        var push = one.DirectionTo(other) * MathF.Min(-one.GapTo(other), LARGEST_PUSH);
        var share = other.Inertia / (one.Inertia + other.Inertia);
        one.Position -= push * share;
        other.Position += push * (1 - share);
        if (one is Animal && other is Animal)
        {
            one.Bump(other, AnimationState.bumpWildkin);
            other.Bump(one, AnimationState.bumpWildkin);
        }
    }

    private static void MeetScenery(Creature creature)
    {
        creature.IsUnderCover = false;
        if (!creature.IsOnTheGround)
            return;

        foreach (var scenery in creature.World.Scenery.Touching(creature.Body))
        {
            creature.IsUnderCover |= scenery.Covers(creature);
            var overlap = -creature.GapTo(scenery);
            if (!scenery.IsSolid || overlap <= 0 || creature.IsGhost)
                continue;

            creature.Position += scenery.DirectionTo(creature) * MathF.Min(overlap, LARGEST_PUSH);
            creature.Bump(scenery, AnimationState.bumpObject);
            if (!(scenery is Tree tree && creature is Animal animal && tree.IsEdibleBy(animal)))
                SlideAround(creature, scenery);
        }
    }

    private static void SlideAround(Creature creature, Scenery obstacle)
    {
        var towards = creature.DirectionTo(obstacle);
        var aside = new Vector2(-towards.Y, towards.X);
        var glance = Vector2.Dot(creature.Facing, aside);
        if (Vector2.Dot(creature.Facing, towards) <= 0 || MathF.Abs(glance) >= SLIDE)
            return;

        creature.Position += aside * ((MathF.CopySign(SLIDE, glance) - glance) * creature.Speed * World.TICK_SECONDS);
    }
}
