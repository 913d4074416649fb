namespace Wildkin.LocalServer;

/// <summary>The server could not start, for a reason that the message tells its user in one line.</summary>
public sealed class ServerStartException(string message, Exception cause) : Exception(message, cause);
