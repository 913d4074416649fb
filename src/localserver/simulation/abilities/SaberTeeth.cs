/*
 * Reports a bite factor of 4/3 that needs no activation.
 */
namespace Wildkin.LocalServer.Simulation;

/// <summary>Harder bites.</summary>
internal sealed class SaberTeeth(Animal owner) : Passive(owner, AbilityID.saberToothed)
{
    public override float BiteFactor => 4 / 3f;
}
