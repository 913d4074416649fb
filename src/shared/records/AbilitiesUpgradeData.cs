/*
 * Pairs a balance with the upgrades per ability and computes the size of both in bytes.
 */
using Wildkin.Common.Extensions;
using Wildkin.Common.Serialization;

namespace Wildkin.Common.Records;

/// <summary>An account's fuds and gene upgrades.</summary>
public struct AbilitiesUpgradeData
{
    public int fuds;
    public Dictionary<AbilityID, AbilityUpgradeData> abilitiesUpgrades;

    /// <summary>
    /// The entry size is constant: an AbilityID key plus 5 bytes, one for the level and four for
    /// the genes.
    /// </summary>
    public readonly int GetSizeInBytes() =>
        sizeof(int)
        + ProtocolHelper.GetDictionaryBytesAmount(abilitiesUpgrades, sizeof(AbilityID), AbilityUpgradeData.SIZE_IN_BYTES);

    public override readonly string ToString() =>
        Invariant($"{{ fuds: {fuds}, abilitiesUpgrades: {abilitiesUpgrades.ToStringDetailed()} }}");
}
