using Wildkin.Common;

namespace Wildkin.GUI;

/// <summary>An ability as chosen in a match: the base ability (upgrade none) or one of its upgrades.</summary>
public readonly record struct AbilityTuple(AbilityID id, AbilityUpgradeID upgradeId)
{
    public override string ToString() => $"{id} (upgrade: {upgradeId})";
}
