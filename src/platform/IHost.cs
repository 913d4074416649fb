namespace KelEngine.Platform;

/// <summary>What the engine asks of the system it runs on: a desktop window, or a test.</summary>
public interface IHost
{
    string Clipboard { get; set; }

    /// <summary>Hands the address to the system's handler for it.</summary>
    void OpenUrl(Uri url);
}
