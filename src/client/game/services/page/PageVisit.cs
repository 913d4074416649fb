using static Wildkin.Config.GameConfig;

namespace Wildkin.Controllers;

/// <summary>What the command line asks for in place of a hosting page. It carries a failure on to the menu.</summary>
/// <param name="Nickname">Null keeps the saved one.</param>
public sealed record PageVisit(GameScreenID Screen, string? Nickname = null)
{
    internal (string message, string details)? Failure { get; set; }
}
