namespace Wildkin.LocalServer.Simulation;

/// <summary>Now and then, a bite that stuns.</summary>
internal sealed class SuddenStrike(Animal owner) : Passive(owner, AbilityID.suddenStrike)
{
    public override void AfterWound(Animal victim)
    {
        if (!IsReady)
            return;

        victim.Stun(0.9f);
        Rest();
    }
}
