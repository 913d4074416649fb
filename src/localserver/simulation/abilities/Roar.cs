namespace Wildkin.LocalServer.Simulation;

/// <summary>Makes everyone near cower: slow, and unable to bite.</summary>
internal sealed class Roar(Animal owner) : Ultimate(owner, AbilityID.roar, AnimationState.roar)
{
    private const float REACH = 5;
    private const float FEAR_SECONDS = 3;

    protected override void Begin()
    {
        Afflict(AnimationState.feared, REACH, FEAR_SECONDS);
        Afflict(AnimationState.slowDown, REACH, FEAR_SECONDS);
    }
}
