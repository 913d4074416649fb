namespace Wildkin.LocalServer.Simulation;

/// <summary>Now and then, a bite that stuns.</summary>
internal sealed class SuddenStrike(Animal owner) : Passive(owner, AbilityID.suddenStrike)
{
    public override void AfterBite(Creature victim)
    {
        if (!IsReady || !victim.IsAlive)
            return;

        victim.Stun(0.9f);
        Rest();
    }
}
