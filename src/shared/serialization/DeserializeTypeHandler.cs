namespace Wildkin.Common.Serialization;

/// <summary>Reads one value of a custom type and leaves the index just past it.</summary>
public delegate object DeserializeTypeHandler(byte[] data, ref int targetIndex);
