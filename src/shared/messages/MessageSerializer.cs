using KWebSockets.Serialization.Caching;

namespace KWebSockets.Serialization;

/// <summary>Turns messages into WebSocket frames and back. The format is laid out in docs/protocol.md.</summary>
public sealed partial class MessageSerializer(SerializationTypeRegister typeRegister, IBufferPool bufferPool)
{
    /// <summary>How deep collections may nest. Without a limit a short frame could overflow the reader's stack.</summary>
    public const int MAX_NESTING = 8;

    /// <summary>The first byte of a message, or the mark of a frame that holds several.</summary>
    public enum MessageType : byte
    {
        operationType = 0,
        eventType = 1,
        timestampFetchType = 2,
        pingType = 3,
        aggregatedType = 4,
    }

    /// <summary>The bytes that a value's type descriptor is made of.</summary>
    public enum TypeCode : byte
    {
        byteType = 0,
        sbyteType = 1,
        boolType = 2,
        charByte = 3,
        shortType = 4,
        ushortType = 5,
        intType = 6,
        uintType = 7,
        longType = 8,
        ulongType = 9,
        floatType = 10,
        doubleType = 11,
        stringType = 12,
        arrayType = 13,
        listType = 14,
        dictionaryType = 15,
        nullType = 254,
        customType = 255,
    }

    public SerializationTypeRegister TypeRegister { get; } = typeRegister;
    public IBufferPool BufferPool { get; } = bufferPool;

    private static void CheckMessageType(MessageType messageType)
    {
        if (messageType >= MessageType.aggregatedType)
            throw new ArgumentOutOfRangeException(nameof(messageType));
    }

    /// <summary>A message to write.</summary>
    public record struct SerializationRequestData(
        MessageType messageType, OperationRequest opRequest, SendParams sendParams = default);

    /// <summary>A message that was read.</summary>
    public record struct DeserializationData(
        MessageType messageType, OperationRequest opRequest, SendParams sendParams = default);
}
