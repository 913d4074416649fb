/*
 * Links .NET types, one-byte type codes and the bytes of single values. A writer gets a value's
 * descriptor from GetTypeCode and its bytes from SerializeType; a reader turns the descriptor back
 * into a type with GetSimpleType or GetCustomType and reads the value with DeserializeSimpleType
 * or DeserializeCustomType. The set of simple types is fixed, while a custom type must go through
 * RegisterCustomType before any lookup of it succeeds. Custom entries sit in two tables, by type
 * and by code, which are filled together.
 */
using System.Collections.Concurrent;
using static KWebSockets.Serialization.ByteSerializer;
using TypeCode = KWebSockets.Serialization.MessageSerializer.TypeCode;

namespace KWebSockets.Serialization;

/// <summary>Writes and reads single values: the simple types, and custom types by their registered handlers.</summary>
public sealed class SerializationTypeRegister
{
    /// <summary>
    /// Indexed by the numeric value of TypeCode, so the order must follow that enum from byteType =
    /// 0 to stringType = 12: intType is 6, and typeof(int) stands at index 6.
    /// </summary>
    private static readonly Type[] SimpleTypesByCode =
    [
        typeof(byte), typeof(sbyte), typeof(bool), typeof(char), typeof(short), typeof(ushort), typeof(int), typeof(uint),
        typeof(long), typeof(ulong), typeof(float), typeof(double), typeof(string),
    ];

    // Only registering takes the lock. An entry never changes once it is there, so any thread may look it up.
    private readonly ConcurrentDictionary<Type, CustomTypeData> _typeToCustomDataDictionary = new();
    /// <summary>
    /// With 256 slots every byte is a valid index, so an unregistered code shows up as null and not
    /// as an index out of range.
    /// </summary>
    private readonly CustomTypeData?[] _byteToCustomDataDictionary = new CustomTypeData?[byte.MaxValue + 1];
    private readonly Lock _lockObject = new();

    /// <summary>Gives the exact bytes of a value.</summary>
    public delegate byte[] SerializeHandler(object content);

    /// <summary>Reads a value and moves the index past it.</summary>
    public delegate object DeserializeHandler(byte[] data, ref int targetIndex);

    public void RegisterCustomType(
        Type type, byte typeCode, SerializeHandler serializeHandler, DeserializeHandler deserializeHandler)
    {
        var custom = new CustomTypeData(type, typeCode, serializeHandler, deserializeHandler);
        lock (_lockObject)
        {
            // The code is checked first, so TryAdd runs only when the slot is free. A clash on
            // either the code or the type therefore leaves both tables as they were.
            if (_byteToCustomDataDictionary[typeCode] is not null || !_typeToCustomDataDictionary.TryAdd(type, custom))
                throw new ArgumentException($"Type {type.Name} or code {typeCode} is already registered");

            // FindCustom reads this array without the lock; the volatile write makes sure that the
            // record is complete before its reference can be seen.
            Volatile.Write(ref _byteToCustomDataDictionary[typeCode], custom);
        }
    }

    /// <summary>
    /// For a simple type customTypeCode is 0 and means nothing, since 0 is also a code that a
    /// custom type may have. Test typeCode first.
    /// </summary>
    public void GetTypeCode(Type type, out TypeCode typeCode, out byte customTypeCode)
    {
        typeCode = CodeOf(type);
        customTypeCode = typeCode == TypeCode.customType
            ? FindCustom(type, "Unknown type or not simple/custom. Type: ").typeCode
            : default;
    }

    /// <summary>
    /// One comparison is enough because the simple codes run without a gap from 0 to 12; arrayType
    /// (13) and everything above it throws.
    /// </summary>
    public static Type GetSimpleType(TypeCode typeCode) =>
        typeCode <= TypeCode.stringType ? SimpleTypesByCode[(int)typeCode] : throw NotSimple(typeCode);

    public Type GetCustomType(byte typeCode) => FindCustom(typeCode).type;

    /// <summary>
    /// The type picks the case and the content must match it, because unboxing does not convert: a
    /// boxed int passed with typeof(long) throws InvalidCastException.
    /// </summary>
    public void SerializeType(Type type, object content, byte[] data, ref int targetIndex)
    {
        // A boxed enum unboxes as its underlying type, which is how it travels.
        switch (CodeOf(type))
        {
            case TypeCode.byteType: WriteByte((byte)content, data, ref targetIndex); break;
            // The inner cast unboxes and the outer one keeps the bits: in C#'s default unchecked
            // context an sbyte of -1 travels as 255, and DeserializeSimpleType casts it back to
            // -1. The other unsigned types and char work the same way.
            case TypeCode.sbyteType: WriteByte((byte)(sbyte)content, data, ref targetIndex); break;
            case TypeCode.boolType: WriteBool((bool)content, data, ref targetIndex); break;
            case TypeCode.charByte: WriteInt16((short)(char)content, data, ref targetIndex); break;
            case TypeCode.shortType: WriteInt16((short)content, data, ref targetIndex); break;
            case TypeCode.ushortType: WriteInt16((short)(ushort)content, data, ref targetIndex); break;
            case TypeCode.intType: WriteInt32((int)content, data, ref targetIndex); break;
            case TypeCode.uintType: WriteInt32((int)(uint)content, data, ref targetIndex); break;
            case TypeCode.longType: WriteInt64((long)content, data, ref targetIndex); break;
            case TypeCode.ulongType: WriteInt64((long)(ulong)content, data, ref targetIndex); break;
            case TypeCode.floatType: WriteSingle((float)content, data, ref targetIndex); break;
            case TypeCode.doubleType: WriteDouble((double)content, data, ref targetIndex); break;
            case TypeCode.stringType: WriteString((string)content, data, ref targetIndex); break;
            default:
                // The start index belongs to the handler's own array, which is copied from its
                // beginning. This method adds no length, so the deserialize handler must find the
                // end of the value by itself.
                var (custom, start) = (FindCustom(type, "Unknown type or not simple/custom. Type:"), 0);
                CopyBytes(custom.serialize(content), data, ref start, ref targetIndex);
                break;
        }
    }

    /// <summary>
    /// Mirrors SerializeType case by case, and both must use the same width for a code or the
    /// values after it are misread. An enum comes back as its underlying type, since only that
    /// type's code is known here.
    /// </summary>
    public static object DeserializeSimpleType(TypeCode typeCode, byte[] data, ref int targetIndex) => typeCode switch
    {
        TypeCode.byteType => ReadByte(data, ref targetIndex),
        TypeCode.sbyteType => (sbyte)ReadByte(data, ref targetIndex),
        TypeCode.boolType => ReadBool(data, ref targetIndex),
        TypeCode.charByte => (char)ReadInt16(data, ref targetIndex),
        TypeCode.shortType => ReadInt16(data, ref targetIndex),
        TypeCode.ushortType => (ushort)ReadInt16(data, ref targetIndex),
        TypeCode.intType => ReadInt32(data, ref targetIndex),
        TypeCode.uintType => (uint)ReadInt32(data, ref targetIndex),
        TypeCode.longType => ReadInt64(data, ref targetIndex),
        TypeCode.ulongType => (ulong)ReadInt64(data, ref targetIndex),
        TypeCode.floatType => ReadSingle(data, ref targetIndex),
        TypeCode.doubleType => ReadDouble(data, ref targetIndex),
        TypeCode.stringType => ReadString(data, ref targetIndex),
        _ => throw NotSimple(typeCode),
    };

    /// <summary>
    /// The handler must move the index by exactly the bytes that its serialize partner produced, or
    /// the next read starts in the wrong place.
    /// </summary>
    public object DeserializeCustomType(byte typeCode, byte[] data, ref int targetIndex) =>
        FindCustom(typeCode).deserialize(data, ref targetIndex);

    /// <summary>
    /// Type.GetTypeCode reports an enum as its underlying type, so an enum based on byte gives
    /// byteType. The fallback means only "not simple": decimal, DateTime and arrays land there too,
    /// registered or not.
    /// </summary>
    private static TypeCode CodeOf(Type type) => Type.GetTypeCode(type) switch
    {
        System.TypeCode.Byte => TypeCode.byteType,
        System.TypeCode.SByte => TypeCode.sbyteType,
        System.TypeCode.Boolean => TypeCode.boolType,
        System.TypeCode.Char => TypeCode.charByte,
        System.TypeCode.Int16 => TypeCode.shortType,
        System.TypeCode.UInt16 => TypeCode.ushortType,
        System.TypeCode.Int32 => TypeCode.intType,
        System.TypeCode.UInt32 => TypeCode.uintType,
        System.TypeCode.Int64 => TypeCode.longType,
        System.TypeCode.UInt64 => TypeCode.ulongType,
        System.TypeCode.Single => TypeCode.floatType,
        System.TypeCode.Double => TypeCode.doubleType,
        System.TypeCode.String => TypeCode.stringType,
        _ => TypeCode.customType,
    };

    private static ArgumentException NotSimple(TypeCode typeCode) =>
        new("Invalid type code or not simple type. Type code: " + typeCode);

    private static KeyNotFoundException NotRegistered(byte typeCode) => new($"No custom type has the code {typeCode}");

    private CustomTypeData FindCustom(Type type, string complaint) =>
        _typeToCustomDataDictionary.TryGetValue(type, out var custom)
            ? custom
            : throw new ArgumentException(complaint + type.Name);

    /// <summary>
    /// An unknown code raises KeyNotFoundException, whereas an unknown type raises
    /// ArgumentException in the other overload.
    /// </summary>
    private CustomTypeData FindCustom(byte typeCode) => _byteToCustomDataDictionary[typeCode] ?? throw NotRegistered(typeCode);

    private sealed record CustomTypeData(Type type, byte typeCode, SerializeHandler serialize, DeserializeHandler deserialize);
}
