using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Wildkin.Testing;

/// <summary>A WebSocket server on a free loopback port that does only what its test tells it to.</summary>
public sealed class ScriptedServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly ConcurrentQueue<ScriptedConnection> _connections = new();

    public ScriptedServer()
    {
        _listener.Start();
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        _ = Task.Run(AcceptAsync);
    }

    public string Host => "127.0.0.1";
    public int Port { get; }
    public Uri Address => new($"ws://{Host}:{Port}");

    /// <summary>Accepts connections but never answers their handshake.</summary>
    public bool IsSilent { get; set; }

    /// <summary>Finishes the handshake and then answers nothing, not even keep-alives and close frames.</summary>
    public bool IsDeaf { get; set; }

    public Action<ScriptedConnection>? Opened { get; set; }
    public Action<ScriptedConnection, byte[]>? Received { get; set; }

    public IReadOnlyCollection<ScriptedConnection> Connections => _connections;

    /// <summary>The one connection, once it has arrived.</summary>
    public ScriptedConnection Client
    {
        get
        {
            RealTime.WaitUntil("a client connects", () => !_connections.IsEmpty);
            return _connections.Single();
        }
    }

    /// <summary>New connections are refused from now on.</summary>
    public void StopListening() => _listener.Stop();

    public void Dispose()
    {
        _listener.Dispose();
        foreach (var connection in _connections)
            connection.Cut();
    }

    private async Task AcceptAsync()
    {
        while (true)
        {
            var connection = new ScriptedConnection(this, await _listener.AcceptSocketAsync());
            _connections.Enqueue(connection);
            _ = Task.Run(connection.RunAsync);
        }
    }
}
