using KelEngine.Events;
using Wildkin.Common;
using Wildkin.Common.Config;
using Wildkin.Events.Aggregators;

namespace Wildkin.Controllers;

/// <summary>The own animal's level, mass and ability slots.</summary>
public sealed class AbilitiesController : EventListener
{
    public int startingProgressBarMass = 50;
    public int slotsAmount = 7;

    private AbilityID?[] _chosenAbilities = [];

    public int Level { get; set; } = 1;
    public int Mass { get; set; } = 100;

    protected override void OnCreate()
    {
        _chosenAbilities = new AbilityID?[slotsAmount];
        Listen(EventAggregator.OnPlayerMassChanged, (_, e) => Mass = e.value, priority: -1);
    }

    /// <returns>-1 when no slot holds the ability.</returns>
    public int FindAbilitySlot(AbilityID id) => Array.IndexOf(_chosenAbilities, id);

    public float GetExperiencePercentage(int level)
    {
        LevelsInfo.GetLevelMassBorders(level, out _, out var toMass);
        return Maths.InverseLerp(startingProgressBarMass, toMass, Mass);
    }
}
