namespace Wildkin.LocalServer.Simulation;

/// <summary>An ability that has no key.</summary>
internal abstract class Passive(Animal owner, AbilityID id) : Ability(owner, id)
{
    public sealed override void Press()
    {
    }
}
