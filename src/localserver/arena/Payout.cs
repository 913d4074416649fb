namespace Wildkin.LocalServer.Arenas;

/// <summary>What paying a reward did to an account.</summary>
public readonly record struct Payout(int FudsBefore, int NewlyAffordableSkins);
