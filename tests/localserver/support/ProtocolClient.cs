using System.Net.WebSockets;
using Wildkin.Common.Protocol;
using Wildkin.LocalServer.Sockets;
using static KWebSockets.Serialization.MessageSerializer;
using static Wildkin.Common.Protocol.ParameterKeys;

namespace Wildkin.LocalServer.Tests;

/// <summary>Speaks the socket protocol with none of the game's code. It reads only while a test waits on it.</summary>
internal sealed class ProtocolClient : IDisposable
{
    private readonly CancellationTokenSource _patience = new(TimeSpan.FromMinutes(2));
    private readonly byte[] _buffer = new byte[128 * 1024];

    public ClientWebSocket Socket { get; } = new();

    /// <summary>What has arrived and has not been looked at, oldest first.</summary>
    public Queue<ServerMessage> Inbox { get; } = [];

    public static async Task<ProtocolClient> ConnectAsync(int port, string host = "127.0.0.1")
    {
        var client = new ProtocolClient();
        client.Socket.Options.AddSubProtocol("GpBinaryV16");
        client.Socket.Options.Proxy = null;
        await client.Socket.ConnectAsync(new Uri($"ws://{host}:{port}"), client._patience.Token);
        return client;
    }

    public async Task AuthenticateAsync(string nickname, string token, bool spawn)
    {
        await ExpectAsync(OperationCodes.clientConnected);
        await SendAsync(
            OperationCodes.activeConnection, new() { [NICKNAME] = nickname, [AUTH_TOKEN] = token, [SPAWN_PLAYER] = spawn });
        await ExpectAsync(OperationCodes.authenticated);
    }

    public Task SendFrameAsync(byte[] frame) => Socket.SendAsync(frame, WebSocketMessageType.Binary, true, _patience.Token);

    public Task SendAsync(OperationCodes code, Dictionary<byte, object?> parameters) =>
        SendFrameAsync(WireFormat.Write(MessageType.operationType, (byte)code, parameters));

    public Task SendAsync(OperationCodes code, short objectID, object payload) =>
        SendAsync(code, new() { [OBJECT_ID] = objectID, [TIMESTAMP] = 0, [PAYLOAD] = payload });

    public Task SendGlobalAsync(OperationCodes code, object? payload = null) =>
        SendAsync(code, payload is null ? new() { [TIMESTAMP] = 0 } : new() { [TIMESTAMP] = 0, [PAYLOAD] = payload });

    /// <summary>A ping's round trip: the server has then handled all it was sent, and the inbox has all it said.</summary>
    public async Task SyncAsync()
    {
        await SendFrameAsync([3, 0, 0, 0, 0]);
        while (await ReceiveAsync() is var messages && messages[0].Type != MessageType.pingType)
            messages.ForEach(Inbox.Enqueue);
    }

    /// <summary>The very next message, which has to be this operation.</summary>
    public async Task<ServerMessage> ExpectAsync(OperationCodes code)
    {
        if (Inbox.Count == 0)
            (await ReceiveAsync()).ForEach(Inbox.Enqueue);

        var message = Inbox.Dequeue();
        Assert.True(message.Is(code), $"Expected {code}, received {message.Type} {message.Code}");
        return message;
    }

    /// <summary>The next frame; null when the server closes instead.</summary>
    public async Task<byte[]?> ReceiveFrameAsync()
    {
        for (var length = 0; ;)
        {
            var piece = await Socket.ReceiveAsync(_buffer.AsMemory(length), _patience.Token);
            length += piece.Count;
            if (piece.EndOfMessage)
                return piece.MessageType == WebSocketMessageType.Close ? null : _buffer[..length];
        }
    }

    /// <summary>Reads on until the server closes, and gives its close code.</summary>
    public async Task<int> WaitForCloseAsync()
    {
        while (await ReceiveFrameAsync() is not null)
        {
        }

        await Socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, "", _patience.Token);
        return (int)Socket.CloseStatus!;
    }

    public void Dispose()
    {
        Socket.Dispose();
        _patience.Dispose();
    }

    private async Task<List<ServerMessage>> ReceiveAsync()
    {
        var frame = await ReceiveFrameAsync()
            ?? throw new InvalidOperationException($"The server closed: {Socket.CloseStatus}, {Socket.CloseStatusDescription}");
        return WireFormat.Read(frame).ConvertAll(
            message => new ServerMessage(message.messageType, message.opRequest.OperationCode, message.opRequest.Parameters));
    }
}
