using Wildkin.LocalServer.Simulation;

namespace Wildkin.LocalServer.Arenas;

/// <summary>Keeps a staged extra walking about one spot.</summary>
internal sealed class MillingBrain(Creature extra, Vector2 spot) : IBrain
{
    public void Think()
    {
        if (Vector2.Distance(extra.Position, spot) > 1 || extra.Throttle == 0)
            extra.Steer(Heading.Between(extra.Position, spot), 0.5f);
    }
}
