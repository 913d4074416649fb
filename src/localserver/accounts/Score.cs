namespace Wildkin.LocalServer.Accounts;

/// <summary>A row of a leaderboard.</summary>
public readonly record struct Score(string Nickname, int Mass);
