using Wildkin.Common.Serialization;

namespace Wildkin.Network;

/// <summary>Teaches the real-time client's transport the game's own wire types.</summary>
public sealed class RealtimeClientTypeRegister(RealtimeSocketTransport transport) : ITypeRegister
{
    public void Register(Type type, byte typeCode, SerializeTypeHandler serialize, DeserializeTypeHandler deserialize) =>
        transport.TypeRegister.RegisterCustomType(type, typeCode, serialize.Invoke, deserialize.Invoke);
}
