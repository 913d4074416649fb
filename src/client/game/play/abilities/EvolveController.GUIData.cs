using Wildkin.GUI;

namespace Wildkin.Controllers;

public sealed partial class EvolveController
{
    /// <summary>The abilities on offer, in the order shown.</summary>
    public readonly record struct GUIData(List<AbilityGUIData> slotsGUIData);
}
