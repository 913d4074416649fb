namespace Wildkin.LocalServer.Simulation;

/// <summary>Leaves everyone near unable to bite or use abilities.</summary>
internal sealed class Pacify(Animal owner) : Ultimate(owner, AbilityID.pacify, AnimationState.pacification)
{
    protected override void Begin() => Afflict(AnimationState.pacificated, reach: 6, seconds: 5);
}
