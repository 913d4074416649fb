using static KWebSockets.Serialization.MessageSerializer;

namespace Wildkin.LocalServer.Sockets;

/// <summary>A load balancer with one game server to choose from.</summary>
internal sealed class BalancerSession(string gameAddress, int gamePort, ServerClock clock, ServerOptions options)
    : SocketSession(clock, options)
{
    private const byte GET_SERVER = 1;

    protected override bool OnOperation(byte code, Dictionary<byte, object?> parameters)
    {
        if (code != GET_SERVER)
            return false;

        // Clients skip six bytes and read the rest as JSON, so the string has to be the only parameter.
        var server = $$"""{"address":"{{gameAddress}}","port":{{gamePort}}}""";
        SendFrame(WireFormat.Write(MessageType.operationType, GET_SERVER, new() { [0] = server }));
        return true;
    }
}
