/*
 * Turns its owner at once to the steered direction and dashes that way, and with the acceleration
 * upgrade leaves it running faster for a while after landing.
 */
namespace Wildkin.LocalServer.Simulation;

/// <summary>A short jump in the steered direction, with no time lost in turning.</summary>
internal sealed class Hop(Animal owner) : Ability(owner, AbilityID.agility, AnimationState.agility)
{
    private const float RUNNING_START_SECONDS = 2;

    /// <summary>Enough for one giant to get over another.</summary>
    private const float LONGEST_OVERTIME_SECONDS = 0.7f;

    /// <summary>
    /// A gap below 0 means overlap, so the hop is drawn out rather than end on top of something.
    /// The time limit still brings it down on an obstacle wider than the jump.
    /// </summary>
    protected override bool Lingers(double overtime) => overtime < LONGEST_OVERTIME_SECONDS && IsAboveAnObstacle();

    protected override void Begin()
    {
        Owner.Rotation = Heading.Of(Owner.Direction);
        Owner.Dash(Upgrade == AbilityUpgradeID.agilityFast ? 14 : 9.5f, AnimationState.agility);
    }

    protected override void End()
    {
        if (Upgrade != AbilityUpgradeID.agilityAcceleration)
            return;

        Owner.Hasten(1.45f, RUNNING_START_SECONDS);
        Owner.Show(AnimationState.sprint, RUNNING_START_SECONDS);
    }

    private bool IsAboveAnObstacle() =>
        World.Animals.Exists(animal => animal.IsOnTheGround && Owner.GapTo(animal) < 0)
        || World.Scenery.Touching(Owner.Body).Exists(scenery => scenery.IsSolid && Owner.GapTo(scenery) < 0);
}
