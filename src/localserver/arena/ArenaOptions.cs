namespace Wildkin.LocalServer.Arenas;

/// <summary>How an arena is set up.</summary>
/// <param name="Bots">How many play; by default, as many as the world layout asks for.</param>
/// <param name="Seed">The same seed and the same input give the same match.</param>
/// <param name="DebugColliders">Sends every player the shapes around it.</param>
public sealed record ArenaOptions(int? Bots = null, int Seed = 0, bool DebugColliders = false);
