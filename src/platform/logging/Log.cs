namespace KelEngine.Platform;

/// <summary>The engine's log. Safe from any thread; listeners are dropped when the engine stops.</summary>
public static class Log
{
    /// <summary>Raised for every message, on the thread that logs it; see <see cref="Engine.IsMainThread"/>.</summary>
    public static event LogCallback? MessageLogged;

    public static void Info(string message) => MessageLogged?.Invoke(message, "", LogType.Log);

    public static void Warning(string message) => MessageLogged?.Invoke(message, "", LogType.Warning);

    public static void Error(string message) => MessageLogged?.Invoke(message, "", LogType.Error);

    public static void Exception(Exception error) => MessageLogged?.Invoke(
        $"{error.GetType().Name}: {error.Message}",
        error.InnerException is { } cause ? $"{error.StackTrace}\nCaused by {cause}" : error.StackTrace ?? "",
        LogType.Exception);

    internal static void RemoveListeners() => MessageLogged = null;
}
