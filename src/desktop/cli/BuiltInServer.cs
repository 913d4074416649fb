/*
 * Starts a ServerHost on a pool thread as soon as the object is built; WaitUntilListening blocks
 * for the outcome, and Dispose waits for the start to end before it shuts the host down.
 */
using Wildkin.LocalServer;

namespace Wildkin.Desktop.Cli;

/// <summary>The local server inside this process. It starts in the background, while the caller does its own start-up.</summary>
internal sealed class BuiltInServer(ServerOptions options) : IDisposable
{
    private const string ADMIN_PASSWORD_VARIABLE = "WILDKIN_ADMIN_PASSWORD";

    private readonly Task<ServerHost> _starting = Task.Run(() => ServerHost.StartAsync(
        options with { AdminPassword = Environment.GetEnvironmentVariable(ADMIN_PASSWORD_VARIABLE) }));

    public ServerHost WaitUntilListening()
    {
        try
        {
            return _starting.GetAwaiter().GetResult();
        }
        catch (ServerStartException error)
        {
            throw new LaunchException(error.Message, error);
        }
    }

    public void Dispose()
    {
        // WaitAny, unlike Wait, does not throw when the start has failed, so disposal raises no
        // second error.
        Task.WaitAny(_starting);
        if (_starting.IsCompletedSuccessfully)
            _starting.Result.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }
}
