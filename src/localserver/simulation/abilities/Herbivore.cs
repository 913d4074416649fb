namespace Wildkin.LocalServer.Simulation;

/// <summary>Gives its owner the flag by which fruit feeds it more and every tree is edible.</summary>
internal sealed class Herbivore(Animal owner) : Passive(owner, AbilityID.herbivore)
{
    public override void Step() => Owner.Show(AnimationState.herbivore);
}
