/*
 * Builds, encodes and decodes the messages that tests exchange with the client, using the game's
 * own serializer and type registrations. The makers all come down to Operation, which fills in the
 * message type and the parameter dictionary. Encode packs any number of messages into one frame
 * and Decode unpacks them again; AsReceived chains the two to show what survives the wire.
 */
using KWebSockets.Serialization;
using KWS;
using Wildkin.Common;
using Wildkin.Common.Protocol;
using Wildkin.Common.Records;
using Wildkin.Common.Serialization;
using static KWebSockets.Serialization.MessageSerializer;

namespace Wildkin.Testing;

/// <summary>One message of the game's protocol, with makers for those that a server sends.</summary>
public sealed record WireMessage(MessageType Type, OperationCodes Code, Dictionary<byte, object?> Parameters)
{
    /// <summary>
    /// Registered once and shared by all serializers, since both directions must agree on the
    /// types.
    /// </summary>
    private static readonly SerializationTypeRegister Types = RegisterTypes();

    public object? Payload => Parameters.GetValueOrDefault(ParameterKeys.PAYLOAD);

    public static WireMessage Operation(OperationCodes code, Dictionary<byte, object?>? parameters = null) =>
        new(MessageType.operationType, code, parameters ?? []);

    public static WireMessage Instantiate(InstantiateData data, object? otherParams = null) =>
        Operation(OperationCodes.instantiate, new() { [1] = data, [2] = otherParams });

    public static WireMessage Instantiate(short id, ObjectTypeID kind, int time) =>
        Instantiate(new InstantiateData(id, kind, time, belongsToPlayer: false, Vector2.Zero, 0));

    /// <summary>For one object, or for the whole client when there is no id.</summary>
    public static WireMessage Rpc(short? id, OperationCodes code, int time, object? payload = null)
    {
        var message = Operation(code, new() { [ParameterKeys.TIMESTAMP] = time });
        // A missing id or payload leaves its key out instead of storing null; Payload then reads
        // as null, and a message without an id is meant for the whole client.
        if (id is not null)
            message.Parameters[ParameterKeys.OBJECT_ID] = id;
        if (payload is not null)
            message.Parameters[ParameterKeys.PAYLOAD] = payload;
        return message;
    }

    /// <summary>
    /// A state is laid out like an RPC with code 0 and differs by its event type, which is what
    /// makes ScriptedPeer raise OnReceiveEvent for it. The copy made by with shares the parameter
    /// dictionary, which nothing else holds.
    /// </summary>
    public static WireMessage State(short id, int time, object state) =>
        Rpc(id, 0, time, state) with { Type = MessageType.eventType };

    public static byte[] Encode(params IEnumerable<WireMessage> messages) => NewSerializer().Serialize(
    [
        .. messages.Select(message => new SerializationRequestData(
            message.Type, new() { OperationCode = (byte)message.Code, Parameters = message.Parameters }, default)),
    ]);

    public static List<WireMessage> Decode(byte[] frame) => NewSerializer().Deserialize(frame).ConvertAll(
        data => new WireMessage(data.messageType, (OperationCodes)data.opRequest.OperationCode, data.opRequest.Parameters));

    /// <summary>As the other end reads it: quantised, and with enums turned into numbers.</summary>
    public WireMessage AsReceived() => Decode(Encode(this))[0];

    /// <summary>
    /// Each call gets its own serializer and buffer pool, so encoding and decoding share only the
    /// registered types.
    /// </summary>
    private static MessageSerializer NewSerializer() => new(Types, new KWSBufferPool(30_000, buffersAmount: 1));

    private static SerializationTypeRegister RegisterTypes()
    {
        var types = new SerializationTypeRegister();
        new TypeRegisterManager(new KWSTypeRegister(types)).RegisterAll(new ClientServerSerializer());
        return types;
    }
}
