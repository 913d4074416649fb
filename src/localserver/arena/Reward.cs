namespace Wildkin.LocalServer.Arenas;

/// <summary>What a life in the arena has earned.</summary>
/// <param name="Genes">One entry for each gene.</param>
public sealed record Reward(int Fuds, int BestMass, IReadOnlyList<AbilityID> Genes);
