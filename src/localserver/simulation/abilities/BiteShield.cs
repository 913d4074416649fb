namespace Wildkin.LocalServer.Simulation;

/// <summary>A tail that is lost in place of a bite, and grows back.</summary>
internal sealed class BiteShield(Animal owner) : Passive(owner, AbilityID.biteShield)
{
    public override void Step()
    {
        if (IsReady)
            Owner.Show(AnimationState.biteShield);
    }

    public bool TryAbsorb()
    {
        if (!IsReady)
            return false;

        Owner.Hide(AnimationState.biteShield);
        Owner.Pulse(AnimationState.bittenSoft);
        Rest();
        return true;
    }
}
