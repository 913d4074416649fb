namespace KelEngine.Platform;

/// <summary>The engine's log. Safe from any thread; listeners are dropped when the engine stops.</summary>
public static class Log
{
    /// <summary>Raised for the messages of the main thread only, before <see cref="MessageLogged"/>.</summary>
    public static event LogCallback? MessageLoggedOnMainThread;

    /// <summary>Raised for every message, on the thread that logs it.</summary>
    public static event LogCallback? MessageLogged;

    public static void Info(string message) => Write(message, "", LogType.Log);

    public static void Warning(string message) => Write(message, "", LogType.Warning);

    public static void Error(string message) => Write(message, "", LogType.Error);

    public static void Exception(Exception error) =>
        Write($"{error.GetType().Name}: {error.Message}", error.StackTrace ?? "", LogType.Exception);

    internal static void RemoveListeners()
    {
        MessageLoggedOnMainThread = null;
        MessageLogged = null;
    }

    private static void Write(string message, string stackTrace, LogType type)
    {
        if (Engine.IsMainThread)
            MessageLoggedOnMainThread?.Invoke(message, stackTrace, type);
        MessageLogged?.Invoke(message, stackTrace, type);
    }
}
