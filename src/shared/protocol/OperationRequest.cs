namespace Wildkin.Common.Protocol;

/// <summary>An operation on its way to the server.</summary>
public readonly record struct OperationRequest(byte OperationCode, Dictionary<byte, object?> Parameters);
