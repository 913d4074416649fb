/*
 * Pairs a message's type and code with its parameters, so that tests can recognise an operation
 * and read its values.
 */
using Wildkin.Common.Protocol;
using static KWebSockets.Serialization.MessageSerializer;

namespace Wildkin.LocalServer.Tests;

/// <summary>A message as a client receives it.</summary>
internal sealed record ServerMessage(MessageType Type, byte Code, Dictionary<byte, object?> Parameters)
{
    public bool Is(OperationCodes code) => Type == MessageType.operationType && Code == (byte)code;

    /// <summary>
    /// The type has to match exactly: a short is not read as an int. A missing key throws.
    /// </summary>
    public T Get<T>(byte key = ParameterKeys.PAYLOAD) => Assert.IsType<T>(Parameters[key]);
}
