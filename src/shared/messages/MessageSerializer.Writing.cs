/*
 * Turns requests into the bytes of one frame. SerializeMessage builds each message in a borrowed
 * buffer: two header bytes, then a key and a content for each parameter. SerializeContent writes
 * the full type first, through SerializeObjectType, and the values after it, through
 * SerializeValue, so a collection's type appears once however many entries it has. Aggregate then
 * joins several messages behind one marker byte, each with its length in front.
 */
using System.Collections;
using static KWebSockets.Serialization.ByteSerializer;

namespace KWebSockets.Serialization;

public sealed partial class MessageSerializer
{
    /// <summary>Makes one frame of all the requests.</summary>
    public byte[] Serialize(List<SerializationRequestData> serializationRequests)
    {
        if (serializationRequests is null or [])
            throw new ArgumentException("Serialization requests list cannot be null or empty", nameof(serializationRequests));

        // A lone request travels unwrapped; its own message type comes first, which is how
        // Deserialize tells the two forms apart.
        if (serializationRequests is [var only])
            return SerializeMessage(only);

        return Aggregate(serializationRequests.ConvertAll(SerializeMessage));
    }

    /// <summary>Makes one frame of messages that were each serialised alone.</summary>
    public static byte[] Aggregate(List<byte[]> messages)
    {
        // Returns the caller's own array, not a copy.
        if (messages is [var only])
            return only;

        // The size is exact: messages of 5 and 3 bytes need 1 + 7 + 5 = 13. An empty list gives
        // the marker byte alone, which reads back as no messages.
        var frame = new byte[1 + messages.Sum(message => sizeof(ushort) + message.Length)];
        var index = 0;
        WriteByte((byte)MessageType.aggregatedType, frame, ref index);
        foreach (var message in messages)
        {
            if (message.Length > ushort.MaxValue)
                throw new ArgumentException($"A message among others holds at most {ushort.MaxValue} bytes", nameof(messages));

            var start = 0;
            // Lengths above 32767 turn negative in the cast but keep their 16 bits, and
            // ReadMessageLength restores them.
            WriteInt16((short)message.Length, frame, ref index);
            CopyBytes(message, frame, ref start, ref index);
        }

        return frame;
    }

    /// <summary>
    /// The message must fit the borrowed buffer, or the writers throw IndexOutOfRangeException; the
    /// finally block gives the buffer back in that case too.
    /// </summary>
    public byte[] SerializeMessage(SerializationRequestData request)
    {
        var buffer = BufferPool.GetFreeBuffer();
        try
        {
            CheckMessageType(request.messageType);
            var index = 0;
            WriteByte((byte)request.messageType, buffer, ref index);
            WriteByte(request.opRequest.OperationCode, buffer, ref index);
            foreach (var (key, content) in request.opRequest.Parameters)
            {
                WriteByte(key, buffer, ref index);
                SerializeContent(content, buffer, ref index);
            }

            // A range on an array makes a new one, so the result stays intact when the pool lends
            // the buffer again.
            return buffer[..index];
        }
        finally
        {
            BufferPool.ReturnBuffer(buffer);
        }
    }

    /// <summary>
    /// Compares the open type, so List&lt;int&gt; matches List&lt;&gt;, but a class derived from
    /// List&lt;int&gt; does not and is looked up in TypeRegister instead.
    /// </summary>
    private static bool IsGeneric(Type type, Type definition) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == definition;

    private void SerializeContent(object? content, byte[] data, ref int index)
    {
        // Null has no runtime type to describe, so one code stands for the whole content.
        if (content is null)
        {
            WriteByte((byte)TypeCode.nullType, data, ref index);
            return;
        }

        // The type goes before the values: a short[] of 7 and 9 takes seven bytes, namely array
        // code, short code, count 2 and two bytes for each number.
        SerializeObjectType(content.GetType(), depth: 0, data, ref index);
        SerializeValue(content, data, ref index);
    }

    /// <summary>
    /// Works from the declared element types and not from the entries, so an empty collection still
    /// keeps its full type.
    /// </summary>
    private void SerializeObjectType(Type type, int depth, byte[] data, ref int index)
    {
        if (depth > MAX_NESTING)
            throw new ArgumentException($"Collections nest at most {MAX_NESTING} deep");

        // True only for one-dimensional arrays that start at zero; an int[,] is looked up in
        // TypeRegister like a simple type.
        if (type.IsSZArray)
        {
            WriteByte((byte)TypeCode.arrayType, data, ref index);
            SerializeObjectType(type.GetElementType()!, depth + 1, data, ref index);
        }
        else if (IsGeneric(type, typeof(List<>)) || IsGeneric(type, typeof(Dictionary<,>)))
        {
            // Only List and Dictionary get here, so one argument means a list and two mean a map,
            // key type first, as DeserializeType expects.
            var arguments = type.GenericTypeArguments;
            WriteByte((byte)(arguments.Length == 1 ? TypeCode.listType : TypeCode.dictionaryType), data, ref index);
            foreach (var argument in arguments)
                SerializeObjectType(argument, depth + 1, data, ref index);
        }
        else
        {
            TypeRegister.GetTypeCode(type, out var typeCode, out var customTypeCode);
            WriteByte((byte)typeCode, data, ref index);
            if (typeCode == TypeCode.customType)
                WriteByte(customTypeCode, data, ref index);
        }
    }

    private void SerializeValue(object? value, byte[] data, ref int index)
    {
        switch (value)
        {
            // Entries have no type code that could mark a null; only a whole parameter can be
            // null, and SerializeContent has dealt with that.
            case null:
                throw new ArgumentException("A collection cannot hold null");

            // Arrays implement IList as well, so this case must stand before the next.
            case Array array:
                SerializeArray(array, data, ref index);
                break;

            case IList list:
                SerializeList(list, data, ref index);
                break;

            case IDictionary dictionary:
                SerializeDictionary(dictionary, data, ref index);
                break;

            default:
                TypeRegister.SerializeType(value.GetType(), value, data, ref index);
                break;
        }
    }

    /// <summary>An array differs from a list only in its descriptor.</summary>
    private void SerializeArray(Array array, byte[] data, ref int index) => SerializeList(array, data, ref index);

    /// <summary>
    /// WriteCount throws above 255 entries; an empty list is a single zero byte.
    /// </summary>
    private void SerializeList(IList list, byte[] data, ref int index)
    {
        WriteCount(list.Count, data, ref index);
        foreach (var element in list)
            SerializeValue(element, data, ref index);
    }

    private void SerializeDictionary(IDictionary dictionary, byte[] data, ref int index)
    {
        WriteCount(dictionary.Count, data, ref index);
        // The non-generic enumerator yields DictionaryEntry, whatever the map's own types; the key
        // goes first because DeserializeValue reads it first.
        foreach (DictionaryEntry entry in dictionary)
        {
            SerializeValue(entry.Key, data, ref index);
            SerializeValue(entry.Value, data, ref index);
        }
    }
}
