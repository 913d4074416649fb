using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Threading.Channels;

namespace Wildkin.Scenarios.Tests.Faults;

/// <summary>A bad network between loopback ports. It delays, holds back or cuts both directions, on the game's clock.</summary>
internal sealed class LoopbackProxy : IDisposable
{
    private readonly List<TcpListener> _listeners = [];
    private readonly ConcurrentQueue<Socket> _sockets = new();
    private volatile bool _isStalled;
    private volatile bool _isDown;

    public TimeProvider Clock { get; set; } = TimeProvider.System;

    public int RoundTripMs { get; set; }

    /// <summary>The most by which a round trip is longer or shorter. Bytes still arrive in order.</summary>
    public int JitterMs { get; set; }

    /// <summary>While set, nothing arrives, and nothing is lost.</summary>
    public bool IsStalled { get => _isStalled; set => _isStalled = value; }

    /// <summary>While set, every connection is cut at once.</summary>
    public bool IsDown
    {
        get => _isDown;
        set
        {
            _isDown = value;
            if (value)
                Cut();
        }
    }

    /// <summary>Opens a port that leads to another, which need not be known before the first connection.</summary>
    public int Route(Func<int> target)
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        _listeners.Add(listener);
        _ = Task.Run(() => AcceptAsync(listener, target));
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    /// <summary>Resets every connection, as the system does for a process that has died.</summary>
    public void Cut()
    {
        while (_sockets.TryDequeue(out var socket))
            socket.Close(timeout: 0);
    }

    public void Dispose()
    {
        IsDown = true;
        _listeners.ForEach(listener => listener.Dispose());
    }

    private async Task AcceptAsync(TcpListener listener, Func<int> target)
    {
        for (var seed = 0; ; seed += 2)
        {
            var client = await listener.AcceptSocketAsync();
            var server = new Socket(SocketType.Stream, ProtocolType.Tcp);
            client.NoDelay = server.NoDelay = true;
            await server.ConnectAsync(IPAddress.Loopback, target());
            _sockets.Enqueue(client);
            _sockets.Enqueue(server);
            if (IsDown)
                Cut();
            _ = CarryAsync(client, server, new Random(seed));
            _ = CarryAsync(server, client, new Random(seed + 1));
        }
    }

    private async Task CarryAsync(Socket from, Socket to, Random random)
    {
        var underWay = Channel.CreateUnbounded<(byte[] Bytes, DateTimeOffset Due)>();
        _ = DeliverAsync(underWay.Reader, to);
        try
        {
            var buffer = new byte[64 * 1024];
            while (await from.ReceiveAsync(buffer) is > 0 and var count)
            {
                var delay = (RoundTripMs + random.Next(-JitterMs, JitterMs + 1)) / 2;
                underWay.Writer.TryWrite((buffer[..count], Clock.GetUtcNow().AddMilliseconds(delay)));
            }
        }
        finally
        {
            underWay.Writer.Complete();
        }
    }

    private async Task DeliverAsync(ChannelReader<(byte[] Bytes, DateTimeOffset Due)> underWay, Socket to)
    {
        await foreach (var (bytes, due) in underWay.ReadAllAsync())
        {
            await ArrivalAsync(due);
            await to.SendAsync(bytes);
        }

        await ArrivalAsync(DateTimeOffset.MinValue);
        to.Shutdown(SocketShutdown.Send);
    }

    private async Task ArrivalAsync(DateTimeOffset due)
    {
        while (IsStalled || Clock.GetUtcNow() < due)
            await Task.Delay(TimeSpan.FromMilliseconds(1), Clock);
    }
}
