/*
 * Pairs a balance with a skin table whose encoded size depends on its entry count, each entry
 * being a SkinID key and a one-byte state.
 */
using Wildkin.Common.Extensions;
using Wildkin.Common.Serialization;

namespace Wildkin.Common.Records;

/// <summary>An account's fuds and skins.</summary>
public struct SkinsSelectData
{
    public int fuds;
    public Dictionary<SkinID, SkinSelectData> skinsData;

    public readonly int GetSizeInBytes() =>
        sizeof(int) + ProtocolHelper.GetDictionaryBytesAmount(skinsData, sizeof(SkinID), sizeof(SkinSelectData.State));

    public override readonly string ToString() => Invariant($"{{ fuds: {fuds}, skinsData: {skinsData.ToStringDetailed()} }}");
}
