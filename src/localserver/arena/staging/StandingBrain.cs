using Wildkin.LocalServer.Simulation;

namespace Wildkin.LocalServer.Arenas;

/// <summary>Keeps a staged rival where it is.</summary>
internal sealed class StandingBrain(Creature rival) : IBrain
{
    public void Think() => rival.Steer(rival.Facing, 0);
}
