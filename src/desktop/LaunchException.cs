namespace Wildkin.Desktop;

/// <summary>A reason not to start that the user can put right. Its message is all they are shown.</summary>
public sealed class LaunchException(string message, Exception? cause = null) : Exception(message, cause);
