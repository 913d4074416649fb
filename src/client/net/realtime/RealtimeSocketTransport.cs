/*
 * Moves batches of messages between the real-time client and one WebSocket. Open creates the
 * socket and hands its connect routine to the host. Send packs a batch into one frame and
 * TryReceive unpacks one, both through the same serializer, so custom types must be in
 * TypeRegister before they travel.
 */
using KelEngine.Platform.Sockets;
using KWebSockets.Serialization;
using KWS;
using static KWebSockets.Serialization.MessageSerializer;

namespace Wildkin.Network;

/// <summary>Carries the real-time client's messages over a WebSocket, in the same format as the socket peer.</summary>
public sealed class RealtimeSocketTransport(SocketUpdateHost host) : IRealtimeTransport
{
    private const int MAX_MESSAGE_SIZE_BYTES = 10000;

    private readonly MessageSerializer _serializer = new(new(), new KWSBufferPool(MAX_MESSAGE_SIZE_BYTES, buffersAmount: 1));
    private WebSocket? _socket;

    public SerializationTypeRegister TypeRegister => _serializer.TypeRegister;

    /// <summary>
    /// The order matters: a nonzero close code means Closed whatever the flags say, and Closing is
    /// what remains for a socket with neither flag set.
    /// </summary>
    public SocketState State => _socket switch
    {
        null or { LastDisconnectReasonCode: not 0 } => SocketState.Closed,
        { IsConnecting: true } => SocketState.Connecting,
        { IsConnected: true } => SocketState.Open,
        _ => SocketState.Closing,
    };

    public ushort CloseCode => _socket?.LastDisconnectReasonCode ?? 0;

    public string? Error => _socket is null ? "Not a valid server address" : _socket.Error;

    public void Open(string address)
    {
        // An address that does not parse leaves no socket, which State shows as Closed and Error
        // explains.
        _socket = WebSocket.TryParseAddress(address, out var url) ? new WebSocket(url, buffersManager: null) : null;
        if (_socket is not null)
            host.StartRoutine(_socket.Connect(WebSocket.NO_TIMEOUT));
    }

    public void Close() => _socket?.Close();

    /// <summary>
    /// The first message decides for the whole batch whether a reply is expected, so the batch must
    /// not be empty.
    /// </summary>
    public void Send(IReadOnlyList<RealtimeMessage> messages) => _socket?.Send(
        _serializer.Serialize([.. messages.Select(ToRequest)]), expectsReply: messages[0].Kind != RealtimeMessageKind.Operation);

    public bool TryReceive(List<RealtimeMessage> messages)
    {
        if (_socket?.Recv() is not { Length: > 0 } frame)
            return false;

        // One frame can hold several messages, which are appended without clearing the list.
        foreach (var (type, request, _) in _serializer.Deserialize(frame))
            messages.Add(new RealtimeMessage((RealtimeMessageKind)type, request.OperationCode, request.Parameters));
        return true;
    }

    private static SerializationRequestData ToRequest(RealtimeMessage message) => new(
        (MessageType)message.Kind,
        new OperationRequest { OperationCode = message.Code, Parameters = message.Parameters },
        new SendParams { ChannelId = message.Channel });
}
