/*
 * Follows level-ups from the server's message to the pick that the client sends back. A level-up
 * opens an offer of cards, a click or the countdown sends a pick, and the server's confirmation
 * closes the offer and brings on the next one owed. Two theories run short scripts in which
 * messages share a frame or arrive out of step, since the order of arrival is where this logic is
 * easiest to break. The last test checks the game's ability data against the cards and colours
 * available to show it.
 */
using Wildkin.Common;
using Wildkin.Common.Config;
using Wildkin.Events.Aggregators;
using Wildkin.GUI;
using Wildkin.Testing;
using static KelEngine.Config.EngineConfig;
using static Wildkin.Common.AbilityID;

namespace Wildkin.Client.Tests.Matches;

public sealed class LevelUpTests : IDisposable
{
    private readonly Match _match = new();

    private ScriptedGame Game => _match.Game;
    /// <summary>
    /// Read from the game's configuration so that the waits follow it. The text "Random in 12
    /// seconds" in the first test is written out and has to be changed along with the setting.
    /// </summary>
    private float PickSeconds => Game.Controller.GameConfiguration.PlayerConfig.generalEggedTime;

    public void Dispose() => _match.Dispose();

    [Fact]
    public void ACardIsPreviewedSelectedKeptThroughATurnOfTheScreenAndSent()
    {
        _match.LevelUp(2).Run();
        Assert.False(Game.Find<GUIUpgradesState>().evolveButton.Get()!.Interactable);
        Assert.True(Game.Shows("Random in 12 seconds"));

        Game.Click("Sprint");
        // A second click on the same card must leave it selected.
        Game.Click("Sprint");
        Game.Hover("Spit");
        Assert.True(Game.Shows("Spit a glob"));
        // Moving to the corner ends the hover, so the description must go back from Spit to the
        // selected Sprint.
        Game.MovePointer(default);
        Game.Engine.Screen.Resize(720, 1280);
        _match.Run();
        Assert.True(Game.Shows("Run 50% faster"));
        // After the turn, Get returns the cards of the other layout, so the selection must have
        // been carried over to them.
        var cards = Game.Find<GUIUpgradesState>().slotsData.Get()!;
        Assert.Equal([false, true, false, false], cards.Select(card => card.toggle.IsOn));

        Game.Click("EVOLVE");
        Assert.Equal([new(sprint, AbilityUpgradeID.none)], _match.Picks);
        // Running past the full pick time proves that the countdown doesn't send a second pick
        // after the confirmation.
        _match.Confirm(sprint).Run(PickSeconds + 1);
        Assert.Equal((GUIState.game, 0, 1), (Game.Screen, _match.Abilities.FindAbilitySlot(sprint), _match.Picks.Count));
    }

    /// <summary>
    /// Card 2 is the third offer, agility. Without a selection, or with 9, which matches no card,
    /// any of the four offers may be picked.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(2)]
    [InlineData(9)]
    public void TheCountdownPicksOnceTheSelectionOrElseAnyOffer(int? selection)
    {
        _match.LevelUp(2).Run();
        // The event is raised directly because no click could select a card that doesn't exist.
        if (selection is { } card)
            EventAggregator.OnLevelUpSlotClicked.Force(null, new(card));
        // With the 0.4 seconds already run, this stops 0.6 before the deadline, and the next run
        // ends 2.4 after it. The server never confirms here, so the screen stays at 00, and the
        // pick must still go out just once.
        _match.Run(PickSeconds - 1);
        Assert.Empty(_match.Picks);

        _match.Run(3);
        Assert.Contains(Assert.Single(_match.Picks).id, selection == 2 ? [agility] : new[] { lunge, sprint, agility, spit });
        Assert.True(Game.Shows("Random in 00 seconds"));
    }

    // A digit is a level-up, "c" a confirmation, a space some frames.
    [Theory]
    [InlineData("4 c c c")]
    [InlineData("234 c c c")]
    [InlineData("2 3 c 4 c c")]
    [InlineData("2 c3 c4 c")]
    [InlineData("2 3c 4c c")]
    [InlineData("2 2 c 2 4 c c")]
    public void EveryLevelIsOfferedOnceAndInOrder(string script)
    {
        // Records the first card of each offer, which identifies it: lunge for level 2, burrow for
        // 3 and roar for 4. A jump to level 4 must therefore bring all three in turn, and a
        // repeated or lower level must bring none.
        var offered = new List<AbilityID>();
        EventAggregator.OnLevelUpDataChanged.Subscribe((_, e) => offered.Add(e.value.slotsGUIData[0].id.id), 0);
        // The added space runs frames after the last step.
        foreach (var step in script + " ")
        {
            if (step == ' ')
                _match.Run();
            else if (step == 'c')
                _match.Confirm(offered[^1]);
            else
                _match.LevelUp((byte)(step - '0'));
        }

        Assert.Equal([lunge, burrow, roar], offered);
        Assert.Equal((GUIState.game, 4, 0), (Game.Screen, _match.Abilities.Level, _match.Abilities.AbilitiesLeftToChoose));
    }

    // As above; "d" is the animal's removal and "r" the game-over report.
    [Theory]
    [InlineData("2dr")]
    [InlineData("2r")]
    [InlineData("r2")]
    [InlineData("2 cdr")]
    [InlineData("2 r c")]
    [InlineData("3 cdr")]
    [InlineData("3 d r")]
    public void NothingTakesTheGameOverScreenAwayAndNoPickIsOwedAfterIt(string script)
    {
        // Steps without a space between them reach the client in one frame. In "3 cdr" level 3
        // owes two picks and one is confirmed, so the other must be dropped; in "2 r c" a late
        // confirmation must not bring the game screen back.
        foreach (var step in script)
        {
            switch (step)
            {
                case ' ': _match.Run(); break;
                case 'c': _match.Confirm(lunge); break;
                case 'd': _match.Die(); break;
                case 'r': _match.Report(revives: 0); break;
                default: _match.LevelUp((byte)(step - '0')); break;
            }
        }

        // Counting starts after the script, and the run outlasts a whole countdown, so a timer
        // left over from an open offer would be caught here.
        var picks = 0;
        EventAggregator.OnAbilityPicked.Subscribe((_, _) => picks++, 0);
        _match.Run(PickSeconds + 1);
        Assert.Equal((GUIState.gameOver, 0, 0), (Game.Screen, _match.Abilities.AbilitiesLeftToChoose, picks));
    }

    [Fact]
    public void ARevivedAnimalStartsFromTheFirstOffer()
    {
        // An ads-free player is revived without a video, which keeps the test to the abilities.
        Game.Saves.IsAdsFree = true;
        // Level 4 owes three picks and one is confirmed, so the animal dies with two outstanding.
        // After the revive these must be gone along with lunge: level 2 offers lunge again and
        // leaves one pick to make.
        _match.LevelUp(4).Run();
        _match.Confirm(lunge).Run();
        _match.Die().Report(revives: 1).Run();
        Game.Click("Continue");
        _match.Spawn();
        Assert.Equal((GUIState.game, -1), (Game.Screen, _match.Abilities.FindAbilitySlot(lunge)));

        _match.LevelUp(2).Run();
        Assert.True(Game.Shows("Lunge"));
        Assert.Equal(1, _match.Abilities.AbilitiesLeftToChoose);
    }

    [Fact]
    public void EveryOfferHasALookOfItsOwnAndFitsTheCards()
    {
        var config = Game.Controller.GameConfiguration;
        // Gathers each upgrade of each ability with its required level and its look, so new
        // ability data is checked without touching the test.
        var offers = AbilitiesInfo.AbilitiesData.data
            .SelectMany(ability => ability.Value.upgrades.Select(upgrade =>
                (Level: upgrade.Value.lockData.requiredLevel, Look: config.GetAbilityGUIData(new(ability.Key, upgrade.Key)))))
            .ToList();
        // Two offers with the same picture or name could not be told apart on the cards.
        Assert.Distinct(offers.Select(offer => offer.Look.abilityImage));
        Assert.Distinct(offers.Select(offer => offer.Look.name));

        // An animal is offered the upgrades of one ability only.
        var largest = offers.CountBy(offer => (offer.Level, offer.Look.upgradeIndex < 0 ? default(AbilityID?) : offer.Look.id.id))
            .Max(count => count.Value);
        // Offers are grouped by level. Those with a negative upgradeIndex share the null key and
        // so count together, while the others are counted per ability. The largest group must fit
        // both the cards and the overlay colours, so a level that gains a choice may need both
        // extended.
        Assert.InRange(largest, 1, Game.Find<GUIUpgradesState>().slotsData.Get()!.Length);
        Assert.InRange(largest, 1, config.AbilitiesUpgradesOverlayColors.Length);
    }
}
