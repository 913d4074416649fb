/*
 * Describes a collider and computes its encoded size, where the vertex list is the part that
 * varies; center adds 8 bytes and radius 4.
 */
using Wildkin.Common.Serialization;

namespace Wildkin.Common.Records;

/// <summary>One of the server's colliders, for the debug view.</summary>
public struct PhysicsColliderInfo
{
    private const int VECTOR_SIZE = 2 * sizeof(float);

    public ColliderType type;
    public List<Vector2> vertices;
    public Vector2 center;
    public float radius;

    public readonly int GetSizeInBytes() =>
        sizeof(ColliderType) + ProtocolHelper.GetListBytesAmount(vertices, VECTOR_SIZE) + VECTOR_SIZE + sizeof(float);
}
