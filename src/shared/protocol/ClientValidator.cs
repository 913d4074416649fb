/*
 * Tests whether a received map holds a non-null value under the keys its kind of message requires;
 * a null map, a missing key and a null value fail alike, and only presence is tested, not the
 * value's type.
 */
using System.Diagnostics.CodeAnalysis;
using static Wildkin.Common.Protocol.ParameterKeys;

namespace Wildkin.Common.Protocol;

/// <summary>Checks that a received parameter map has what its kind of message needs.</summary>
public static class ClientValidator
{
    public static bool IsParameterDataValid([NotNullWhen(true)] Dictionary<byte, object?>? data, byte key) =>
        data is not null && data.TryGetValue(key, out var value) && value is not null;

    public static bool IsNewStateEventDataValid([NotNullWhen(true)] Dictionary<byte, object?>? data) =>
        IsParameterDataValid(data, OBJECT_ID) && IsParameterDataValid(data, TIMESTAMP);

    /// <summary>
    /// INSTANTIATE_DATA and OBJECT_ID are both 1, so the operation code must decide which check
    /// applies.
    /// </summary>
    public static bool IsInstantiateOperationDataValid([NotNullWhen(true)] Dictionary<byte, object?>? data) =>
        IsParameterDataValid(data, INSTANTIATE_DATA);

    public static bool IsDestroyOperationDataValid([NotNullWhen(true)] Dictionary<byte, object?>? data) =>
        IsParameterDataValid(data, OBJECT_ID) && IsParameterDataValid(data, TIMESTAMP);

    /// <summary>
    /// A flag set to true skips its check: with both true, a map holding just a timestamp passes.
    /// </summary>
    public static bool IsRPCDataValid(
        [NotNullWhen(true)] Dictionary<byte, object?>? data, bool nullParamsAllowed, bool missingObjectIDAllowed) =>
        IsParameterDataValid(data, TIMESTAMP)
        && (missingObjectIDAllowed || IsParameterDataValid(data, OBJECT_ID))
        && (nullParamsAllowed || IsParameterDataValid(data, PAYLOAD));
}
