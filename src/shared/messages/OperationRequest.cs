namespace KWebSockets.Serialization;

/// <summary>The content of a message: a code and its parameters, which are written in the order they were added.</summary>
public sealed class OperationRequest
{
    public byte OperationCode { get; set; }
    public required Dictionary<byte, object?> Parameters { get; set; }
}
