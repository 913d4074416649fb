namespace Wildkin.LocalServer.Simulation;

/// <summary>Steers a creature that no player steers.</summary>
internal interface IBrain
{
    /// <summary>Called once a tick, before the creature moves.</summary>
    void Think();

    /// <summary>Whether it keeps its mouth shut on an animal that it could bite.</summary>
    bool Spares(Animal victim) => false;

    void AfterBite(Animal victim)
    {
    }
}
