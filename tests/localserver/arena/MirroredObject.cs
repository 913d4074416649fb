/*
 * Holds what a client knows of one object: the creation data stays fixed, while MirrorClient
 * updates position and state.
 */
using Wildkin.Common;
using Wildkin.Common.Records;
using static Wildkin.Common.Records.NetworkTransformData;

namespace Wildkin.LocalServer.Tests.Arenas;

/// <summary>An object as a client has put it together from the messages.</summary>
internal sealed class MirroredObject(InstantiateData creation, object value)
{
    public InstantiateData Creation { get; } = creation;
    public object Value { get; } = value;
    public short Id => Creation.objectID;
    public ObjectTypeID Type => Creation.objectTypeID;
    public Vector2 Position { get; set; } = creation.startPosition.Value;
    /// <summary>
    /// Starts from the transform in an animal's creation data; other kinds start from the default.
    /// </summary>
    public NetworkTransformData State { get; set; } = (value as AnimalInstantiateData?)?.transform ?? default;
    public int StatesReceived { get; set; }

    /// <summary>
    /// True if at least one of the given bits is set.
    /// </summary>
    public bool Has(AnimationState flag) => (State.animState & flag) != 0;
}
