namespace Wildkin.LocalServer.Accounts;

/// <summary>What a token opens: the backend, or the game socket. Neither stands in for the other.</summary>
public enum TokenKind
{
    access = 0,
    game = 1,
}
