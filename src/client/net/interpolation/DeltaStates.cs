using Wildkin.Common.Protocol;
using Wildkin.Common.Records;

namespace Wildkin.Network;

/// <summary>Completes the states of animals and critters, which carry only what has changed.</summary>
public static class DeltaStates
{
    /// <summary>Buffers the full state that the message stands for, and brings the base state up to it.</summary>
    public static void InsertDelta(
        this PlayerInterpolator interpolator, Dictionary<byte, object?> networkData, ref NetworkTransformData baseState)
    {
        var timestamp = (int)networkData[ParameterKeys.TIMESTAMP]!;
        NetworkTransformData state;
        if (networkData.TryGetValue(ParameterKeys.PAYLOAD, out var payload))
        {
            state = (NetworkTransformData)payload!;
            state.DecompressData(baseState);

            // A skin without art would fail in every frame from now on.
            if (!Enum.IsDefined(state.skin))
                state.skin = baseState.skin;
            state.AdjustBaseData(ref baseState);
        }
        else
        {
            state = baseState.DeepCopy();
        }

        interpolator.Insert(state, timestamp, isImmediately: false, isLast: networkData.ContainsKey(ParameterKeys.IS_LAST));
    }
}
