namespace Wildkin.LocalServer.Simulation;

/// <summary>Steers a creature that no player steers.</summary>
internal interface IBrain
{
    /// <summary>Called once a tick, before the creature moves.</summary>
    void Think();
}
