/*
 * Turns a received frame back into requests. Deserialize splits the frame, and DeserializeMessage
 * reads a message's two header bytes and then pairs of key and content up to its end. Simple
 * contents are decoded at once; for a collection, DeserializeType first reads the nested type into
 * a Descriptor, and DeserializeValue then uses it for each entry. One index passes by reference
 * through all of this, so the reading order must mirror the writing half of the class.
 */
using System.Collections;
using System.Runtime.CompilerServices;
using static KWebSockets.Serialization.ByteSerializer;

namespace KWebSockets.Serialization;

public sealed partial class MessageSerializer
{
    /// <summary>
    /// The message type and the operation code, one byte each; a message without parameters is just
    /// these.
    /// </summary>
    private const int HEADER_SIZE = 2;

    /// <summary>Reads all the messages of a frame, or throws and returns none.</summary>
    public List<DeserializationData> Deserialize(byte[] data)
    {
        // A lone message is sent without a wrapper or a length, so the first byte decides. The
        // frame must hold at least one byte.
        if (data[0] != (byte)MessageType.aggregatedType)
            return [DeserializeMessage(data, 0, data.Length)];

        // Counting walks all the length prefixes first, which sizes the list exactly and rejects a
        // bad length before any message is decoded.
        var messages = new List<DeserializationData>(CountMessages(data));
        for (var index = 1; index < data.Length;)
        {
            var length = ReadMessageLength(data, ref index);
            messages.Add(DeserializeMessage(data, index, index + length));
            index += length;
        }

        return messages;
    }

    /// <summary>
    /// Hops from prefix to prefix: with messages of 5 and 3 bytes the index goes 1, 3, 8, 10, 13,
    /// and the count is 2.
    /// </summary>
    private static int CountMessages(byte[] data)
    {
        var count = 0;
        for (var index = 1; index < data.Length; count++)
        {
            var length = ReadMessageLength(data, ref index);
            index += length;
        }

        return count;
    }

    private static int ReadMessageLength(byte[] data, ref int index)
    {
        // The cast undoes the signed read: a length of 40000 arrives as -25536 and becomes 40000
        // again.
        int length = (ushort)ReadInt16(data, ref index);
        return length >= HEADER_SIZE && length <= data.Length - index
            ? length
            : throw new InvalidDataException("A message's length does not fit its frame");
    }

    private DeserializationData DeserializeMessage(byte[] data, int index, int end)
    {
        var messageType = (MessageType)ReadByte(data, ref index);
        var operationCode = ReadByte(data, ref index);
        CheckMessageType(messageType);

        var parameters = new Dictionary<byte, object?>();
        // Parameters have no count; the message's end stops them. Arguments are evaluated from
        // left to right, so the key is read before its content, and a repeated key makes Add
        // throw.
        while (index < end)
            parameters.Add(ReadByte(data, ref index), DeserializeContent(data, ref index));

        // The readers check against the whole frame, not this message, so a value may have run
        // into the next one; the index then stands beyond the end.
        if (index > end)
            throw new InvalidDataException("A parameter runs past the end of its message");

        return new(messageType, new OperationRequest { OperationCode = operationCode, Parameters = parameters });
    }

    /// <summary>
    /// Decodes simple values without building a Descriptor, which only collections need.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private object? DeserializeContent(byte[] data, ref int index)
    {
        var typeCode = (TypeCode)ReadByte(data, ref index);
        return typeCode switch
        {
            // Nearly every message starts with an id and a time.
            TypeCode.shortType => ReadInt16(data, ref index),
            TypeCode.intType => ReadInt32(data, ref index),
            TypeCode.nullType => null,
            TypeCode.customType => TypeRegister.DeserializeCustomType(ReadByte(data, ref index), data, ref index),
            TypeCode.arrayType or TypeCode.listType or TypeCode.dictionaryType =>
                DeserializeValue(DeserializeType(typeCode, depth: 0, data, ref index), data, ref index),
            _ => SerializationTypeRegister.DeserializeSimpleType(typeCode, data, ref index),
        };
    }

    /// <summary>
    /// Reads type codes outermost first, as they were written: list, array, short gives
    /// List&lt;short[]&gt;. A map is followed by its key type and then its value type.
    /// </summary>
    private Descriptor DeserializeType(TypeCode typeCode, int depth, byte[] data, ref int index)
    {
        // Each byte of input can open another level, so the limit bounds the recursion. Depth
        // starts at 0, so MAX_NESTING collections around a simple value pass and one more throws.
        if (depth > MAX_NESTING)
            throw new InvalidDataException($"Collections nest at most {MAX_NESTING} deep");

        if (typeCode == TypeCode.customType)
        {
            var customCode = ReadByte(data, ref index);
            return new(typeCode, TypeRegister.GetCustomType(customCode)) { CustomCode = customCode };
        }

        if (typeCode is not (TypeCode.arrayType or TypeCode.listType or TypeCode.dictionaryType))
            return new(typeCode, SerializationTypeRegister.GetSimpleType(typeCode));

        var element = DeserializeType((TypeCode)ReadByte(data, ref index), depth + 1, data, ref index);
        if (typeCode == TypeCode.arrayType)
            return new(typeCode, element.Type.MakeArrayType(), element);
        if (typeCode == TypeCode.listType)
            return new(typeCode, typeof(List<>).MakeGenericType(element.Type), element);

        var value = DeserializeType((TypeCode)ReadByte(data, ref index), depth + 1, data, ref index);
        return new(typeCode, typeof(Dictionary<,>).MakeGenericType(element.Type, value.Type), element, value);
    }

    /// <summary>
    /// Entries carry no type codes of their own; the descriptor says how to read each one, and this
    /// method calls itself for nested collections.
    /// </summary>
    private object DeserializeValue(Descriptor descriptor, byte[] data, ref int index)
    {
        if (descriptor.Code == TypeCode.customType)
            return TypeRegister.DeserializeCustomType(descriptor.CustomCode, data, ref index);
        if (descriptor.Element is not { } element)
            return SerializationTypeRegister.DeserializeSimpleType(descriptor.Code, data, ref index);

        // One byte, so 0 to 255 entries; at zero the result is an empty collection of the right
        // type.
        int count = ReadByte(data, ref index);
        if (descriptor.Code == TypeCode.arrayType)
        {
            var array = Array.CreateInstanceFromArrayType(descriptor.Type, count);
            for (var i = 0; i < count; i++)
                array.SetValue(DeserializeValue(element, data, ref index), i);
            return array;
        }

        // The element type is known only at run time, so entries are added through the non-generic
        // interfaces that List and Dictionary also implement.
        var collection = Activator.CreateInstance(descriptor.Type)!;
        for (var i = 0; i < count; i++)
        {
            var item = DeserializeValue(element, data, ref index);
            // A map's key has already been read as the item, and its value follows; a repeated key
            // makes Add throw.
            if (descriptor.Value is { } value)
                ((IDictionary)collection).Add(item, DeserializeValue(value, data, ref index));
            else
                ((IList)collection).Add(item);
        }

        return collection;
    }

    /// <summary>A type descriptor, read once for all the entries of a collection. A map's element is its key.</summary>
    private sealed record Descriptor(TypeCode Code, Type Type, Descriptor? Element = null, Descriptor? Value = null)
    {
        /// <summary>
        /// Set only when Code is customType; it picks the custom reader for each entry, as the
        /// entries do not repeat it.
        /// </summary>
        public byte CustomCode { get; init; }
    }
}
