using Wildkin.Common.Protocol;
using Wildkin.Common.Records;

namespace Wildkin.Network;

/// <summary>Completes the states of animals and critters, which carry only what has changed.</summary>
public static class DeltaStates
{
    private const byte IS_LAST = 0;

    /// <summary>Buffers the full state that the message stands for, and brings the base state up to it.</summary>
    public static void InsertDelta(
        this PlayerInterpolator interpolator, Dictionary<byte, object?> networkData, ref NetworkTransformData baseState)
    {
        if (networkData.GetValueOrDefault(ParameterKeys.PAYLOAD) is NetworkTransformData state)
        {
            state.DecompressData(baseState);
            state.AdjustBaseData(ref baseState);
        }
        else
        {
            state = baseState.DeepCopy();
        }

        var timestamp = (int)networkData[ParameterKeys.TIMESTAMP]!;
        interpolator.Insert(state, timestamp, isImmediately: false, isLast: networkData.ContainsKey(IS_LAST));
    }
}
