/*
 * Runs Kestrel with a single request handler on a loopback port. StartAsync builds the listener
 * and starts it, turning a failure to bind into an error fit for the user. Kestrel then calls back
 * into the same object for each request: it creates a context, has the handler process it, and
 * disposes of it, which is where failures get logged. StopAsync ends it all.
 */
using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Options;

namespace Wildkin.LocalServer;

/// <summary>Bare Kestrel on one loopback port. Without the generic host it starts sooner and reads no settings.</summary>
internal sealed class LoopbackListener : IHttpApplication<HttpContext>
{
    /// <summary>
    /// Kestrel refuses to read a larger request body.
    /// </summary>
    private const int MAX_BODY_BYTES = 64 * 1024;
    private static readonly TimeSpan StopGrace = TimeSpan.FromSeconds(3);

    private readonly KestrelServer _kestrel;
    private readonly RequestDelegate _handler;
    private readonly Action<string> _log;
    private ListenOptions _endpoint = null!;

    private LoopbackListener(int port, RequestDelegate handler, Action<string> log)
    {
        (_handler, _log) = (handler, log);

        var options = new KestrelServerOptions { AddServerHeader = false, Limits = { MaxRequestBodySize = MAX_BODY_BYTES } };
        // Listen runs this callback before it returns, so the endpoint is already known when the
        // constructor ends.
        options.Listen(IPAddress.Loopback, port, endpoint => (_endpoint, endpoint.Protocols) = (endpoint, HttpProtocols.Http1));
        var transport = new SocketTransportFactory(Options.Create(new SocketTransportOptions()), NullLoggerFactory.Instance);
        _kestrel = new KestrelServer(Options.Create(options), transport, NullLoggerFactory.Instance);
    }

    /// <summary>
    /// Only meaningful after StartAsync: when port 0 was asked for, Kestrel puts the port it was
    /// given into the endpoint while binding.
    /// </summary>
    public int Port => _endpoint.IPEndPoint!.Port;

    public static async Task<LoopbackListener> StartAsync(int port, RequestDelegate handler, Action<string> log)
    {
        var listener = new LoopbackListener(port, handler, log);
        try
        {
            await listener._kestrel.StartAsync(listener, CancellationToken.None);
            return listener;
        }
        catch (Exception exception) when (exception is IOException or SocketException)
        {
            // Kestrel wraps a taken port in an IOException, so the cause has to be looked for one
            // level down.
            throw new ServerStartException(
                exception.InnerException is AddressInUseException
                    ? $"Port {port} is already in use."
                    : $"Cannot listen on port {port}: {exception.Message}",
                exception);
        }
    }

    public async Task StopAsync()
    {
        // Requests still running after this grace are aborted, so a hanging client cannot hold up
        // the shutdown.
        using var grace = new CancellationTokenSource(StopGrace);
        await _kestrel.StopAsync(grace.Token);
        _kestrel.Dispose();
    }

    public HttpContext CreateContext(IFeatureCollection contextFeatures) => new DefaultHttpContext(contextFeatures);

    public Task ProcessRequestAsync(HttpContext context) => _handler(context);

    public void DisposeContext(HttpContext context, Exception? exception)
    {
        // Cancelled requests and broken connections are normal when a client leaves, so they are
        // not logged.
        if (exception is not (null or OperationCanceledException or IOException))
            _log($"A request failed: {exception}");
    }
}
