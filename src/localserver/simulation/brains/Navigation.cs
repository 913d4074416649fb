/*
 * Adds a sideways push for each solid obstacle ahead and an inward one near the world's edge, then
 * returns the sum as a heading.
 */
namespace Wildkin.LocalServer.Simulation;

/// <summary>Bends a wanted direction around what is in the way.</summary>
internal static class Navigation
{
    private const float LOOK_AHEAD = 1.6f;
    private const float EDGE_MARGIN = 3;

    /// <param name="goal">Not avoided, though it may be solid.</param>
    public static Vector2 Around(Creature creature, Vector2 wanted, Entity? goal = null)
    {
        var direction = wanted;
        foreach (var scenery in creature.World.Scenery.Touching(new Circle(creature.Position, creature.Radius + LOOK_AHEAD)))
        {
            var towards = creature.DirectionTo(scenery);
            // 0 at the limit of the look-ahead, 1 on contact, more when overlapping.
            var nearness = 1 - creature.GapTo(scenery) / LOOK_AHEAD;
            var ahead = Vector2.Dot(wanted, towards);
            if (!scenery.IsSolid || scenery == goal || nearness <= 0 || ahead <= 0)
                continue;

            var aside = new Vector2(-towards.Y, towards.X);
            // The side nearer the wanted course wins. Dead ahead at gap 0.8, the push is 2 * 0.5 *
            // 1 = 1, a turn of 45 degrees.
            direction += (Vector2.Dot(aside, wanted) < 0 ? -aside : aside) * (2 * nearness * ahead);
        }

        // Skipped with a goal, so that food or prey at the edge stays within reach.
        if (goal is null)
            direction += (creature.World.KeepInside(creature.Position, creature.Radius + EDGE_MARGIN) - creature.Position) / 2;

        return Heading.Between(Vector2.Zero, direction);
    }
}
