/*
 * Runs one connection from the socket's outcome to its end, as an iterator that either a frame
 * routine or a thread steps through. After the connect it fetches the server's time and pings,
 * then in each step reads the arrived frames, hands their messages to the main thread and sends
 * one batch of queued operations. Reading stops on an error, a bad frame or a closed socket; the
 * loop then closes the socket, waits for the reason code and reports it. The batch and the ping
 * timestamp belong to the loop and need no lock, while the send queue is shared with callers and
 * is locked.
 */
using KelEngine.Platform.Sockets;
using Wildkin.Common.Protocol;
using static KWebSockets.Serialization.MessageSerializer;

namespace KWS;

// Everything here runs in the receive loop: on the main thread once a frame, or on a thread of its own.
public sealed partial class KWSClientPeer
{
    private const int THREAD_STEP_MS = 3;

    private static readonly WaitInThread OneStep = new(0);
    private static readonly WaitInThread Settling = new(1);

    private readonly List<SerializationRequestData> _batch = [];
    private int _lastPingTimestamp;

    private static IEnumerable<Wait> RunInFrames(IEnumerable<WaitInThread> loop)
    {
        // Records compare by value, so a wait of 0 seconds becomes the next frame and Settling
        // becomes a wait of 1 second.
        foreach (var wait in loop)
            yield return wait == OneStep ? Wait.NextFrame : Wait.Seconds(wait.Seconds);
    }

    private void RunInThread(IEnumerable<WaitInThread> loop)
    {
        using var neverSet = new AutoResetEvent(false);
        foreach (var wait in loop)
        {
            // Longer waits are counted on the game's clock, step by step, so that the end of the scene cuts them short.
            var start = _time.TickCount;
            // Tests the time after the pause, so even OneStep, with its 0 seconds, sleeps once for
            // about 3 ms and does not spin.
            do
            {
                neverSet.WaitOne(THREAD_STEP_MS);
                if (_isDisposed)
                    return;
            }
            while (_time.TickCount - start < wait.Seconds * 1000);
        }
    }

    private IEnumerable<WaitInThread> ReceiveLoop(WebSocket socket)
    {
        SendDebugMessage("ReceiveLoop()");
        while (!socket.HasOutcome)
            yield return OneStep;

        var server = " Server: " + socket.ServerAddress;
        // A socket that failed or closed before it was seen open counts as a failed connect, so
        // OnDisconnect is not raised for it.
        if (socket.Error is not null || socket.LastDisconnectReasonCode != 0)
        {
            FailConnect(socket.Error is not null
                ? "Exiting receive thread due to error: " + socket.Error + server
                : "Exiting receive thread due to undexpected disconnect with code: " + socket.LastDisconnectReasonCode + server);
            yield break;
        }

        // Nothing is read or sent during this second. Arrived frames stay in the socket's queue
        // and operations in the send queue.
        yield return Settling;
        FetchTimestamp(socket);
        PingServer(socket);

        while (TryReadArrivedMessages(socket))
        {
            // On the main thread the messages just read can be handled at once, and operations
            // their handlers queue can leave in the same step. A separate thread must not run
            // those handlers itself.
            if (!_runInSeparateThread)
                Dispatcher?.ExecuteAllImmediately();
            ProcessSending(socket);
            yield return OneStep;
        }

        socket.Close();
        // Reading may have stopped while the socket was still open, so the code that tells a
        // timeout from other endings can arrive some steps later.
        while (socket.LastDisconnectReasonCode == 0)
            yield return OneStep;

        if (socket.Error is not null)
            SendDebugMessage("Disconnected with error: " + socket.Error + server);
        ReportDisconnect(socket.LastDisconnectReasonCode);
    }

    private void ReportDisconnect(ushort code) => Dispatcher?.Dispatch(
        code == CloseCodes.TIMED_OUT ? () => OnTimeoutDisconnect?.Invoke() : () => OnDisconnect?.Invoke(code));

    /// <summary>False when the connection has to end.</summary>
    private bool TryReadArrivedMessages(WebSocket socket)
    {
        while (socket.IsConnected)
        {
            if (socket.Error is { } error)
            {
                SendDebugMessage($"Exiting receive thread (inside loop) due to error: {error} Server: {socket.ServerAddress}");
                return false;
            }

            // Checked before each frame, so a long backlog does not hold back the next ping.
            if (_time.TickCount - _lastPingTimestamp >= TimePingInterval)
                PingServer(socket);

            if (socket.Recv() is not { Length: > 0 } frame)
                return true;

            try
            {
                ProcessReceivedMessage(frame);
            }
            catch (Exception exception)
            {
                SendDebugMessage($"Receive issue. Server: '{socket.ServerAddress}' Exception: {exception}");
                return false;
            }
            finally
            {
                // Runs before a delivery that waits for the main thread, so deserialized values
                // must not point into this frame.
                _webSocketBufferManager.ReleaseBuffer(frame);
            }
        }

        return false;
    }

    private void ProcessReceivedMessage(byte[] frame)
    {
        var messages = _messageSerializer.Deserialize(frame);
        // Clock replies are handled here, so waiting for the main thread does not lengthen the
        // measured times. An unknown type or a missing value throws before the dispatch: none of
        // this frame's messages is delivered, and the connection ends.
        foreach (var message in messages)
        {
            var parameters = message.opRequest.Parameters;
            switch (message.messageType)
            {
                case MessageType.pingType:
                    ProcessPing((byte)parameters[ParameterKeys.CLOCK_VALUE]!);
                    break;
                case MessageType.timestampFetchType:
                    ProcessTimestampFetch((int)parameters[ParameterKeys.CLOCK_VALUE]!);
                    break;
                case not (MessageType.operationType or MessageType.eventType):
                    throw new ArgumentOutOfRangeException("messageType", "Unknown message type");
            }
        }

        Dispatcher?.Dispatch(() => Deliver(messages));
    }

    private void Deliver(List<DeserializationData> messages)
    {
        foreach (var message in messages)
        {
            var response = new OperationResponse(message.opRequest.OperationCode, message.opRequest.Parameters);
            if (message.messageType == MessageType.operationType)
                OnOperationResponse?.Invoke(response);
            else if (message.messageType == MessageType.eventType)
                OnReceiveEvent?.Invoke(response);
        }
    }

    private void PingServer(WebSocket socket)
    {
        _lastPingTimestamp = _time.TickCount;
        // Ids run from 0 to 255 and then start again at 0, overwriting the old start time.
        var id = _serverTimeSynchronizer.BeginPing();
        _batch.Add(NewRequest(MessageType.pingType, 0, new() { [ParameterKeys.CLOCK_VALUE] = id }));
        SendMessages(socket);
    }

    private void FetchTimestamp(WebSocket socket)
    {
        _serverTimeSynchronizer.BeginTimestampFetch();
        _batch.Add(NewRequest(MessageType.timestampFetchType, 0, []));
        SendMessages(socket);
    }

    private void ProcessPing(byte id) => _serverTimeSynchronizer.EndPing(id);

    /// <summary>
    /// Assumes the server took its stamp halfway through the round trip. With a stamp of 90000, a
    /// local time of 5000 and 80 ms since the request, the delta is 90000 - 5000 + 40 = 85040.
    /// </summary>
    private void ProcessTimestampFetch(int serverTimestamp) =>
        _serverTimeSynchronizer.EndTimestampFetch(serverTimestamp, LocalTimeInMilliSeconds);

    private void ProcessSending(WebSocket socket)
    {
        lock (_sendQueue)
        {
            // Holds the lock just to move requests, not to serialize them. With a limit of 20, 45
            // queued operations leave in three steps as 20, 20 and 5.
            while (_batch.Count < _maxAggregatedMessages && _sendQueue.TryDequeue(out var request))
                _batch.Add(request);
        }

        if (_batch.Count > 0)
            SendMessages(socket);
    }

    /// <summary>Sends the batch as one frame and empties it. A failure costs this batch only.</summary>
    private void SendMessages(WebSocket socket)
    {
        try
        {
            // The first message can speak for all, because clock requests are sent alone and
            // operations are batched only with operations. The batch must not be empty here.
            socket.Send(_messageSerializer.Serialize(_batch), expectsReply: _batch[0].messageType != MessageType.operationType);
        }
        catch (Exception exception)
        {
            SendDebugMessage($"Send issue. Server: '{socket.ServerAddress}' Exception: {exception}");
        }

        _batch.Clear();
    }

    /// <summary>A pause of the loop, which each of its two drivers keeps in its own way.</summary>
    private readonly record struct WaitInThread(float Seconds);
}
