/*
 * Checks the ability panels of the in-game GUI by playing a match: picks are confirmed, server
 * messages are told, time is run, and the tests then read the counter, fill and colour of a slot's
 * panel. A message or pick shows only after the match has been run, so each check comes after a
 * Run or Step. The animal starts with herbivore and poison, which take slots 6 and 5, while
 * confirmed picks count up from slot 0. xUnit builds a new instance for each test case, so no
 * match is shared.
 */
using Wildkin.Common;
using Wildkin.Common.Protocol;
using Wildkin.Events.Aggregators;
using Wildkin.GUI;
using Wildkin.Testing;
using static Wildkin.Common.AbilityID;
using static Wildkin.Common.Compression.CompressedStruct;

namespace Wildkin.Client.Tests.Matches;

public sealed class SkillPanelTests : IDisposable
{
    private readonly Match _match = new(herbivore, poison);

    /// <summary>
    /// Slots run from 0 to 6. The query is built and evaluated on each read, so it reflects the
    /// panels at the moment of the assertion.
    /// </summary>
    private IEnumerable<int> FilledSlots => Enumerable.Range(0, 7).Where(slot => Panel(slot).IsAvailable);

    public void Dispose() => _match.Dispose();

    [Fact]
    public void PicksFillTheSlotsUpwardsAndStartAbilitiesDownwardsUntilTheyMeet()
    {
        _match.Confirm(lunge).Confirm(lunge, AbilityUpgradeID.lungeLong).Confirm(fly).Run();
        Assert.Equal([0, 1, 5, 6], FilledSlots);
        // The upgrade of lunge takes no slot of its own, so fly follows in slot 1. An ability that
        // the animal lacks, here roar, is answered with -1.
        Assert.Equal([0, 1, 5, 6, -1], new[] { lunge, fly, poison, herbivore, roar }.Select(_match.Abilities.FindAbilitySlot));

        // Three more picks fill slots 2, 3 and 4. Counting upwards, the next would be slot 5,
        // which poison holds, so the choice is refused instead of replacing it.
        _match.Confirm(roar).Confirm(saberToothed).Confirm(biteShield).Run();
        var refusal = Assert.Throws<InvalidOperationException>(
            () => EventAggregator.OnAbilityChosen.Force(null, new(new(spit, AbilityUpgradeID.none), 1)));
        Assert.Equal("Ability slot 5 is not empty", refusal.Message);

        _match.Die().Run();
        _match.Spawn(poison);
        Assert.Equal([6], FilledSlots);
    }

    [Fact]
    public void ACooldownFollowsTheActiveTimeAndOutlastsAnUpgradeAndATurnOfTheScreen()
    {
        _match.Confirm(sprint).Run();
        var plain = Panel(0).foregroundPanel.Color;
        // One of three active seconds has passed, which leaves 2. The fill stays at 1 during the
        // active time.
        _match.Tell(OperationCodes.abilityActiveTimeChanged, CompressAbilityActiveTimeChangedData(sprint, 3, 0)).Run(1);
        AssertShows(0, "2", fill: 1);
        Assert.Equal(Panel(0).activeTimeColor, Panel(0).counterText.Color);

        // Two of eight cooldown seconds have passed: 6 remain and the fill is 2/8 = 0.25.
        _match.Tell(OperationCodes.abilityCooldownTimeChanged, CompressAbilityCooldownTimeChangedData(sprint, 8, false)).Run(2);
        AssertShows(0, "6", fill: 0.25);

        // Both the upgrade and the resize fall inside the cooldown, which must carry on from where
        // it was: 4 of 8 seconds give 0.5.
        _match.Confirm(sprint, AbilityUpgradeID.sprintFast).Run(2);
        _match.Game.Engine.Screen.Resize(720, 1280);
        _match.Paddock.Step(2);
        AssertShows(0, "4", fill: 0.5);
        Assert.NotEqual(plain, Panel(0).foregroundPanel.Color);

        _match.Run(4.2);
        AssertShows(0, "", fill: 1);
    }

    /// <summary>
    /// One second into a five-second cooldown both kinds count down to 4, but only the outer one
    /// fills to 1/5; the inner one leaves the fill at 1.
    /// </summary>
    [Theory]
    [InlineData(false, 0.2)]
    [InlineData(true, 1)]
    public void ATimeOfZeroStopsACooldownAndOnlyTheOuterOneSweeps(bool isInner, double fill)
    {
        _match.Confirm(spit).Run();
        _match.Tell(OperationCodes.abilityCooldownTimeChanged, CompressAbilityCooldownTimeChangedData(spit, 5, isInner)).Run(1);
        AssertShows(0, "4", fill);
        _match.Tell(OperationCodes.abilityCooldownTimeChanged, CompressAbilityCooldownTimeChangedData(spit, 0, isInner)).Run();
        AssertShows(0, "", fill: 1);
    }

    [Fact]
    public void AnUltimateGlidesToEachChargeAndDropsItsCounterWhenFull()
    {
        _match.Confirm(roar).Run();
        AssertShows(0, "0%", fill: 0);

        // Slot -1 belongs to no panel, so this full charge must not move slot 0; the 25% checked
        // next would be off otherwise.
        Charge(slot: -1, 1, seconds: 0.1);
        Charge(slot: 0, 0.5f, seconds: 1);
        AssertShows(0, "25%", fill: 0.25);
        // 0.999 is displayed as 100% but is not yet full, so the counter stays. The charge of 1
        // that follows removes it.
        Charge(slot: 0, 0.999f, seconds: 2.1);
        AssertShows(0, "100%", fill: 1);
        Charge(slot: 0, 1, seconds: 2.1);
        AssertShows(0, "", fill: 1);

        _match.Tell(OperationCodes.abilityActiveTimeChanged, CompressAbilityActiveTimeChangedData(roar, 1, 0)).Run(1.2);
        AssertShows(0, "0%", fill: 1);

        void Charge(int slot, float value, double seconds)
        {
            EventAggregator.OnAbilityValueChanged.Force(null, new(slot, value));
            _match.Run(seconds);
        }
    }

    [Fact]
    public void AChargeThatWasStillWaitingBehindACooldownDiesWithItsAnimal()
    {
        _match.Confirm(roar).Run();
        _match.Tell(OperationCodes.abilityCooldownTimeChanged, CompressAbilityCooldownTimeChangedData(roar, 8, false)).Run();
        // This charge arrives during the eight-second cooldown. If it outlived the animal, it
        // would surface as a percentage on slot 0, which lunge takes after the respawn.
        _match.Tell(OperationCodes.abilityValueChanged, CompressAbilityValueChangedData(roar, 0.4f)).Run();
        _match.Die().Run();

        _match.Spawn();
        _match.Confirm(lunge).Run();

        AssertShows(0, "", fill: 1);
    }

    [Fact]
    public void OnlyAnAbilityWithAKeyCountsAsActivelyUsed()
    {
        var used = new List<AbilityID>();
        EventAggregator.OnActiveAbilityUsed.Subscribe((_, e) => used.Add(e.abilityTuple.id), 0);
        foreach (var id in new[] { lunge, herbivore, roar, (AbilityID)250 })
            EventAggregator.OnAbilityUsed.Force(null, new(new(id, AbilityUpgradeID.none)));
        Assert.Equal([lunge, roar], used);
    }

    [Fact]
    public void ANewAnimalCancelsAWaitingHintButKeepsOneThatShowsUntilItIsHeeded()
    {
        const string HINT = "Press Q";
        // The animal dies before the hint for lunge is due, and the 16 seconds after the respawn
        // would be long enough for it to appear if it were still waiting.
        _match.Confirm(lunge).Run(5);
        _match.Die().Run();
        _match.Spawn();
        _match.Run(16);
        Assert.False(_match.Game.Shows(HINT));

        _match.Confirm(spit).Run(16);
        Assert.True(_match.Game.Shows(HINT));
        _match.Die().Run();
        _match.Spawn();
        Assert.True(_match.Game.Shows(HINT));

        // The hint was raised for spit, yet using lunge clears it, because lunge now sits in the
        // same first slot.
        _match.Confirm(lunge).Run();
        _match.Tell(OperationCodes.abilityActiveTimeChanged, CompressAbilityActiveTimeChangedData(lunge, 1, 0)).Run();
        Assert.False(_match.Game.Shows(HINT));
    }

    private SkillPanel Panel(int slot) => _match.Game.Find<GUISkillPanels>().skillPanels[slot].Get()!;

    /// <summary>
    /// Run advances in frames and may stop slightly off the exact second, hence the tolerance: 0.02
    /// of an eight-second cooldown is 0.16 seconds.
    /// </summary>
    private void AssertShows(int slot, string counter, double fill)
    {
        Assert.Equal(counter, Panel(slot).counterText.Text);
        Assert.Equal(fill, Panel(slot).cooldownFill.FillAmount, tolerance: 0.02);
    }
}
