using System.CommandLine;
using KelEngine.Platform;

namespace Wildkin.Desktop.Cli;

/// <summary>What <c>wildkin</c> does without a sub-command: it plays the game.</summary>
internal sealed class PlayCommand() : WindowCommand("Wildkin: eat, grow and climb the leaderboard.")
{
    protected override IDisposable? Start(Engine engine, ParseResult parsed) => null;
}
