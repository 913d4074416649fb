using KelEngine.Events;
using Wildkin.Common;

namespace Wildkin.Controllers;

/// <summary>The abilities that the local player's animal holds, slot by slot.</summary>
public sealed class AbilitiesController : EventListener
{
    private readonly AbilityID?[] _chosenAbilities = new AbilityID?[7];

    /// <summary>The first slot that holds the ability, or -1.</summary>
    public int FindAbilitySlot(AbilityID id) => Array.IndexOf(_chosenAbilities, id);
}
