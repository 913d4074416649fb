namespace KelEngine.Platform.Sdks;

/// <summary>What a stand-in asks the user in place of the real service's own window.</summary>
/// <param name="AsksForName">Whether the answer is a display name, and not just a confirmation.</param>
public sealed record StandInDialog(string Title, string Message, string ConfirmLabel, bool AsksForName);
