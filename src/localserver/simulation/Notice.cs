namespace Wildkin.LocalServer.Simulation;

/// <summary>Something that happened to an entity in this tick, for its owner or for all who see it.</summary>
/// <param name="Payload">An entity here stands for the id under which each client knows it.</param>
internal readonly record struct Notice(Entity Subject, OperationCodes Code, object? Payload, bool IsForOwnerOnly);
