namespace Wildkin.Common.Protocol;

/// <summary>An operation or an event from the server.</summary>
public struct OperationResponse(byte operationCode, Dictionary<byte, object?> parameters)
{
    public byte OperationCode { get; } = operationCode;
    public Dictionary<byte, object?> Parameters { get; private set; } = parameters;

    public void SetParameters(Dictionary<byte, object?> parameters) => Parameters = parameters;
}
