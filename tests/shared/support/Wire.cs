using KWebSockets.Serialization;
using KWebSockets.Serialization.Caching;
using Wildkin.Common.Serialization;
using static KWebSockets.Serialization.MessageSerializer;

namespace Wildkin.Common.Tests;

/// <summary>A message serializer that knows the game's types, and counts the buffers it has on loan.</summary>
internal sealed class Wire : IBufferPool, ITypeRegister
{
    public Wire()
    {
        Serializer = new MessageSerializer(new SerializationTypeRegister(), this);
        new TypeRegisterManager(this).RegisterAll(new ClientServerSerializer());
    }

    public MessageSerializer Serializer { get; }
    public int BuffersOnLoan { get; private set; }

    /// <summary>Bytes from hexadecimal; blanks and bars are for the reader.</summary>
    public static byte[] Hex(string text) => Convert.FromHexString(text.Replace(" ", "").Replace("|", ""));

    public static SerializationRequestData Message(MessageType type, byte code, Dictionary<byte, object?> parameters) =>
        new(type, new OperationRequest { OperationCode = code, Parameters = parameters });

    /// <summary>A value with its type descriptor.</summary>
    public byte[] Write(object? value) => Serializer.Serialize([Message(0, 0, new() { [0] = value })])[3..];

    public object? Read(byte[] value) => Serializer.Deserialize([0, 0, 0, .. value]).Single().opRequest.Parameters.Single().Value;

    public byte[] GetFreeBuffer()
    {
        BuffersOnLoan++;
        return new byte[80_000];
    }

    public void ReturnBuffer(byte[] buffer) => BuffersOnLoan--;

    public void Register(Type type, byte typeCode, SerializeTypeHandler write, DeserializeTypeHandler read) =>
        Serializer.TypeRegister.RegisterCustomType(type, typeCode, write.Invoke, read.Invoke);
}
