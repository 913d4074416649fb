namespace Wildkin.Common.Serialization;

/// <summary>Where a transport learns the game's custom types.</summary>
public interface ITypeRegister
{
    void Register(Type type, byte typeCode, SerializeTypeHandler serializeHandler, DeserializeTypeHandler deserializeHandler);
}
