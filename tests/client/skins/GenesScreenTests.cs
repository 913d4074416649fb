/*
 * Plays the server to the abilities upgrade screen and checks what the player sees and what the
 * client sends. Publish sends an update for lunge and waits until the screen is open, so it serves
 * both as the first data and as the server's answer to a click. Tests then click controls by name,
 * and read either the screen or the operations that the scripted peer has recorded.
 */
using KelEngine.GUI;
using KelEngine.Platform.UI;
using Wildkin.Common;
using Wildkin.Common.Protocol;
using Wildkin.Common.Records;
using Wildkin.GUI;
using Wildkin.Testing;
using static KelEngine.Config.EngineConfig;
using static Wildkin.Config.GameConfig;

namespace Wildkin.Client.Tests.Skins;

public sealed class GenesScreenTests : IDisposable
{
    private readonly ScriptedGame _game = new(GameScreenID.abilitiesUpgrade);

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Level 2 asks for 6 genes, so 3 fill half the bar, and 7 change the text while the fill stops
    /// at 1. Level 5 asks for none: its bar is full, but its panel can't be opened.
    /// </summary>
    [Theory]
    [InlineData(2, 3, "3/6", 0.5f, true)]
    [InlineData(2, 7, "Upgrade now!", 1f, true)]
    [InlineData(5, 0, "0/0", 1f, false)]
    public void TheOverviewShowsHowFarAnAbilityIs(byte level, int genes, string progress, float fill, bool opens)
    {
        Publish(fuds: 0, level, genes);

        var panel = _game.Find<GUIUpgradeAbilitiesState>().abilitiesGUIData.Single(panel => panel.abilityID == AbilityID.lunge);
        Assert.Equal(
            ($"lvl {level}", progress, fill, opens),
            (panel.levelText.Text, panel.progressText.Text, panel.progressBarImage.FillAmount, panel.panelButton.Interactable));
        Assert.Equal(level, panel.panelImage.Object.FindInChildren<IntegralStatusBar>()!.Value);
        Assert.Empty(_game.Errors);
    }

    [Fact]
    public void AGeneIsAssembledOnlyWithEnoughFudsAndTheScreenWaitsForTheAnswer()
    {
        Publish(fuds: 40, level: 2, genes: 3);
        _game.Click("Lunge");
        _game.Click("Assemble");
        _game.Step();
        Assert.Equal((byte)AbilityID.lunge, Assert.Single(_game.Peer.SentOf(OperationCodes.assembleAbilityGene)).Payload);
        // Close stays locked between the request and the answer, so the player can't leave while
        // the result is open.
        Assert.False(Control("Close").Interactable);

        Publish(fuds: 0, level: 2, genes: 4);

        Assert.True(_game.Shows("Genes to Upgrade: 4/6") && _game.Shows("-5 %") && _game.Shows("-10 %"));
        // The answer unlocks Close, but Assemble stays off because the update left no fuds to pay
        // with.
        Assert.Equal((true, false), (Control("Close").Interactable, Control("Assemble").Interactable));
    }

    [Fact]
    public void TheAnswerToAnUpgradeIsShownOnlyAfterItsAnimation()
    {
        Publish(fuds: 0, level: 1, genes: 3);
        _game.Click("Lunge");
        _game.Click("UPGRADE");
        Publish(fuds: 0, level: 2, genes: 0);
        // The answer has already arrived here, since Publish waits for the screen. It is the
        // animation that still holds back the new numbers.
        Assert.False(_game.Shows("Genes to Upgrade"));

        _game.WaitUntil("the new level shows", () => _game.Shows("Genes to Upgrade: 0/6"), seconds: 3);
    }

    [Fact]
    public void AnUpdateOfTheWrongKindOpensNothing()
    {
        // The first call carries text instead of the upgrade data, the second no payload at all.
        // Running on for a second gives a wrongly opened screen time to appear.
        _game.Peer.Rpc(null, OperationCodes.abilitiesUpgradeUpdate, "genes");
        _game.Peer.Rpc(null, OperationCodes.abilitiesUpgradeUpdate);
        _game.Run(1);

        Assert.Equal(GUIState.game, _game.Screen);
        Assert.DoesNotContain(_game.Errors, error => error.Contains("Exception"));
    }

    private Button Control(string name) => (Button)_game.FindControl(name)!;

    /// <summary>With two entries that the client must pass over: a level 0, and an ability that takes no genes.</summary>
    private void Publish(int fuds, byte level, int genes)
    {
        _game.Peer.Rpc(null, OperationCodes.abilitiesUpgradeUpdate, new AbilitiesUpgradeData
        {
            fuds = fuds,
            abilitiesUpgrades = new()
            {
                [AbilityID.sprint] = new() { level = 0 },
                [AbilityID.roar] = new() { level = 1 },
                [AbilityID.lunge] = new() { level = level, genes = genes },
            },
        });
        _game.WaitFor(GUIState.upgradeAbilities);
    }
}
