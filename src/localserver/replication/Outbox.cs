/*
 * Turns calls about objects into ArenaMessages and keeps them in call order. Begin opens a tick:
 * it empties the list and sets the time that later messages carry, so it has to run before the
 * tick's first message.
 */
using KWebSockets.Serialization;
using Wildkin.LocalServer.Arenas;
using Wildkin.LocalServer.Simulation;

namespace Wildkin.LocalServer.Replication;

/// <summary>Collects one client's messages of one tick, all stamped with that tick's time.</summary>
internal sealed class Outbox
{
    private readonly List<ArenaMessage> _messages = [];
    private int _timestamp;
    /// <summary>
    /// Boxed once per tick, so that the messages share one object instead of each boxing the number
    /// anew.
    /// </summary>
    private object _boxedTimestamp = 0;

    /// <summary>
    /// This is the live list, so it must be used up before the next Begin clears it.
    /// </summary>
    public IReadOnlyList<ArenaMessage> Messages => _messages;

    public void Begin(int timestamp)
    {
        _messages.Clear();
        _boxedTimestamp = _timestamp = timestamp;
    }

    /// <summary>
    /// Id and time travel inside InstantiateData here, not as parameters of their own.
    /// </summary>
    public void Instantiate(short id, Entity entity, bool isOwn, object creationValue) => Add(OperationCodes.instantiate, new(2)
    {
        [ParameterKeys.INSTANTIATE_DATA] =
            new InstantiateData(id, entity.Type, _timestamp, isOwn, entity.Position, entity.Rotation),
        [ParameterKeys.CREATION_VALUE] = creationValue,
    });

    public void Operation(OperationCodes code, short id, object? payload = null) => Add(code, Address(id, payload));

    /// <summary>
    /// Carries no object id, as it concerns no single object.
    /// </summary>
    public void Global(OperationCodes code, object payload) =>
        Add(code, new(2) { [ParameterKeys.TIMESTAMP] = _boxedTimestamp, [ParameterKeys.PAYLOAD] = payload });

    /// <summary>A state is an event, and events have no operation code to speak of.</summary>
    public void State(short id, object state) =>
        _messages.Add(new ArenaMessage(MessageSerializer.MessageType.eventType, default, Address(id, state)));

    private void Add(OperationCodes code, Dictionary<byte, object?> parameters) =>
        _messages.Add(new ArenaMessage(MessageSerializer.MessageType.operationType, code, parameters));

    private Dictionary<byte, object?> Address(short id, object? payload)
    {
        var parameters = new Dictionary<byte, object?>(3)
        {
            [ParameterKeys.OBJECT_ID] = id,
            [ParameterKeys.TIMESTAMP] = _boxedTimestamp,
        };
        // Without a payload the key is left out rather than set to null; a destroy message is just
        // id and time.
        if (payload is not null)
            parameters[ParameterKeys.PAYLOAD] = payload;

        return parameters;
    }
}
