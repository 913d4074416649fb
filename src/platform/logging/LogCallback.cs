namespace KelEngine.Platform;

/// <summary>Receives one log message. The stack trace is empty unless the message reports an exception.</summary>
public delegate void LogCallback(string message, string stackTrace, LogType type);
