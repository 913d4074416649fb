namespace Wildkin.Common.Serialization;

/// <summary>Gives the exact bytes of one value of a custom type.</summary>
public delegate byte[] SerializeTypeHandler(object objectToSerialize);
