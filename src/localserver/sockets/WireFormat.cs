/*
 * Converts between messages and bytes through one shared serializer that knows the game's own
 * types. Create fills the type register by way of a small adapter and then builds the serializer
 * on it, with buffers from the shared array pool. Write and Read only forward to that instance.
 */
using System.Buffers;
using KWebSockets.Serialization;
using KWebSockets.Serialization.Caching;
using Wildkin.Common.Serialization;
using static KWebSockets.Serialization.MessageSerializer;

namespace Wildkin.LocalServer.Sockets;

/// <summary>The message serializer with the game's types registered. Safe on any thread.</summary>
public static class WireFormat
{
    public const string SUB_PROTOCOL = "GpBinaryV16";

    private static readonly MessageSerializer Serializer = Create();

    /// <summary>The bytes of one message, which are also a frame.</summary>
    public static byte[] Write(MessageType type, byte code, Dictionary<byte, object?> parameters) =>
        Serializer.SerializeMessage(new(type, new() { OperationCode = code, Parameters = parameters }));

    public static List<DeserializationData> Read(byte[] frame) => Serializer.Deserialize(frame);

    private static MessageSerializer Create()
    {
        var types = new SerializationTypeRegister();
        // All types are registered before the serializer exists, and nothing here adds one later.
        new TypeRegisterManager(new TypeRegister(types)).RegisterAll(new ClientServerSerializer());
        return new MessageSerializer(types, new SharedBuffers());
    }

    private sealed class TypeRegister(SerializationTypeRegister types) : ITypeRegister
    {
        /// <summary>
        /// Invoke rewraps each handler as the delegate type that the register expects.
        /// </summary>
        public void Register(Type type, byte typeCode, SerializeTypeHandler write, DeserializeTypeHandler read) =>
            types.RegisterCustomType(type, typeCode, write.Invoke, read.Invoke);
    }

    private sealed class SharedBuffers : IBufferPool
    {
        /// <summary>
        /// The pool may hand out a longer array than asked for, with old contents still in it.
        /// </summary>
        public byte[] GetFreeBuffer() => ArrayPool<byte>.Shared.Rent(ushort.MaxValue);

        public void ReturnBuffer(byte[] buffer) => ArrayPool<byte>.Shared.Return(buffer);
    }
}
