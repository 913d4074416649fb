/*
 * Converts vectors and debug colliders between boxed values and bytes, and holds ToBytes, the
 * shared step behind the class's boxed writers. A boxed writer unboxes, works out the size and
 * hands both to ToBytes with a per-element writer; a boxed reader runs the matching per-element
 * reader at index and boxes the result. The per-element methods keep their place in the offset
 * alone, which they move forward through the caller's array, so they can be chained or passed as
 * delegates for list elements.
 */
using Wildkin.Common.Records;
using static Wildkin.Common.Serialization.ProtocolHelper;

namespace Wildkin.Common.Serialization;

/// <summary>The byte layout of every custom type. Stateless, so safe on any thread.</summary>
/// <remarks>The per-element writers and readers work at an offset in the caller's buffer, also for the server.</remarks>
public sealed partial class ClientServerSerializer
{
    public byte[] Vector2ToBytes(object value)
    {
        var data = (Vector2)value;
        // The size is fixed at 8 bytes, two floats, because a vector has no GetSizeInBytes of its
        // own to ask.
        return ToBytes(data, 2 * sizeof(float), PerElementSerializeVector2);
    }

    public object BytesToVector2(byte[] bytes, ref int index)
    {
        PerElementDeserializeVector2(out var data, bytes, ref index);
        return data;
    }

    public byte[] Vector3ToBytes(object value)
    {
        var data = (Vector3)value;
        return ToBytes(data, 3 * sizeof(float), PerElementSerializeVector3);
    }

    public object BytesToVector3(byte[] bytes, ref int index)
    {
        PerElementDeserializeVector3(out var data, bytes, ref index);
        return data;
    }

    public byte[] Vector4ToBytes(object value)
    {
        var data = (Vector4)value;
        return ToBytes(data, 4 * sizeof(float), PerElementSerializeVector4);
    }

    public object BytesToVector4(byte[] bytes, ref int index)
    {
        PerElementDeserializeVector4(out var data, bytes, ref index);
        return data;
    }

    public byte[] PhysicsColliderInfoToBytes(object value)
    {
        var data = (PhysicsColliderInfo)value;
        // Unlike the vectors, the size depends on the data, since vertices can hold a varying
        // number of points.
        return ToBytes(data, data.GetSizeInBytes(), PerElementSerializePhysicsColliderInfo);
    }

    public object BytesToPhysicsColliderInfo(byte[] bytes, ref int index)
    {
        PerElementDeserializePhysicsColliderInfo(out var data, bytes, ref index);
        return data;
    }

    /// <summary>
    /// size must equal what write produces: too small leaves no room for the last fields, too large
    /// leaves zero bytes at the end that a reader would not consume.
    /// </summary>
    private static byte[] ToBytes<T>(T data, int size, PerElementSerializeDelegate<T> write)
    {
        var bytes = new byte[size];
        var offset = 0;
        write(data, bytes, ref offset);
        return bytes;
    }

    /// <summary>
    /// Also writes the vertices and the center of a collider, so its 8 bytes have to match
    /// PhysicsColliderInfo.VECTOR_SIZE.
    /// </summary>
    public static void PerElementSerializeVector2(Vector2 data, byte[] target, ref int offset)
    {
        Serialize(data.X, target, ref offset);
        Serialize(data.Y, target, ref offset);
    }

    public static void PerElementDeserializeVector2(out Vector2 data, byte[] source, ref int offset)
    {
        data = default;
        Deserialize(out data.X, source, ref offset);
        Deserialize(out data.Y, source, ref offset);
    }

    public static void PerElementSerializeVector3(Vector3 data, byte[] target, ref int offset)
    {
        Serialize(data.X, target, ref offset);
        Serialize(data.Y, target, ref offset);
        Serialize(data.Z, target, ref offset);
    }

    public static void PerElementDeserializeVector3(out Vector3 data, byte[] source, ref int offset)
    {
        data = default;
        Deserialize(out data.X, source, ref offset);
        Deserialize(out data.Y, source, ref offset);
        Deserialize(out data.Z, source, ref offset);
    }

    public static void PerElementSerializeVector4(Vector4 data, byte[] target, ref int offset)
    {
        Serialize(data.X, target, ref offset);
        Serialize(data.Y, target, ref offset);
        Serialize(data.Z, target, ref offset);
        Serialize(data.W, target, ref offset);
    }

    public static void PerElementDeserializeVector4(out Vector4 data, byte[] source, ref int offset)
    {
        data = default;
        Deserialize(out data.X, source, ref offset);
        Deserialize(out data.Y, source, ref offset);
        Deserialize(out data.Z, source, ref offset);
        Deserialize(out data.W, source, ref offset);
    }

    public static void PerElementSerializePhysicsColliderInfo(PhysicsColliderInfo data, byte[] target, ref int offset)
    {
        SerializeByteEnum(data.type, target, ref offset);
        // SerializeList takes the offset before the buffer, the reverse of the single-value
        // writers and of DeserializeList.
        SerializeList(data.vertices, ref offset, target, PerElementSerializeVector2);
        PerElementSerializeVector2(data.center, target, ref offset);
        Serialize(data.radius, target, ref offset);
    }

    public static void PerElementDeserializePhysicsColliderInfo(out PhysicsColliderInfo data, byte[] source, ref int offset)
    {
        data = default;
        DeserializeByteEnum(out data.type, source, ref offset);
        // Must run before center and radius are read: where they start depends on how many
        // vertices were sent.
        DeserializeList(out data.vertices, source, ref offset, PerElementDeserializeVector2);
        PerElementDeserializeVector2(out data.center, source, ref offset);
        Deserialize(out data.radius, source, ref offset);
    }
}
