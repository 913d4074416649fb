namespace Wildkin.LocalServer.Backend;

/// <summary>Ends a request with an error status, and a message that the player may be shown.</summary>
internal sealed class RefusalException(int status, string message) : Exception(message)
{
    public int Status { get; } = status;
}
