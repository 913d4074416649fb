/*
 * Gathers the name, abilities, transform and skin colour of one animal and computes their total
 * size in bytes.
 */
using Wildkin.Common.Extensions;
using Wildkin.Common.Serialization;

namespace Wildkin.Common.Records;

/// <summary>Everything a client needs to show a player's animal that comes into view.</summary>
public struct AnimalInstantiateData
{
    public string nickname;
    public List<AbilityID> chosenAbilities;
    public NetworkTransformData transform;
    public SkinColorID skinBackColor;

    /// <summary>
    /// The name and the ability list vary in length, so a size computed earlier no longer holds
    /// once either has changed.
    /// </summary>
    public readonly int GetSizeInBytes() =>
        ProtocolHelper.GetStringBytesAmount(nickname) + ProtocolHelper.GetListBytesAmount(chosenAbilities, sizeof(AbilityID))
        + transform.GetSizeInBytes() + sizeof(SkinColorID);

    public override readonly string ToString() =>
        $"{{ nickname: {nickname}, chosenAbilities: {chosenAbilities.ToStringDetailed()}, "
        + $"transform: {transform}, skinBackColor: {skinBackColor} }}";
}
