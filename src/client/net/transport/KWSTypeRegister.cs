using KWebSockets.Serialization;
using Wildkin.Common.Serialization;

namespace KWS;

/// <summary>Teaches the socket message serializer the game's own wire types.</summary>
public sealed class KWSTypeRegister(SerializationTypeRegister typeRegister) : ITypeRegister
{
    public void Register(
        Type type, byte typeCode, SerializeTypeHandler serializeHandler, DeserializeTypeHandler deserializeHandler) =>
        typeRegister.RegisterCustomType(type, typeCode, serializeHandler.Invoke, deserializeHandler.Invoke);
}
