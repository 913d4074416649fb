/*
 * Plays the server to the skin selection screen, in its paged and its scrolling form. Publish
 * sends a full list with one worn skin and steps the engine so that the client takes it in. Tests
 * then click through the cards, and compare the visible names, the published skin lists or the
 * operations that the peer has received. Sharing goes through the engine's scripted dialogs, so a
 * test must confirm one before the share counts.
 */
using KelEngine.Platform;
using KelEngine.Platform.UI;
using Wildkin.Common;
using Wildkin.Common.Protocol;
using Wildkin.Common.Records;
using Wildkin.Content.Screens;
using Wildkin.Events.Aggregators;
using Wildkin.GUI;
using Wildkin.Testing;
using static KelEngine.Config.EngineConfig;
using static Wildkin.Common.Records.SkinSelectData;
using static Wildkin.Config.GameConfig;

namespace Wildkin.Client.Tests.Skins;

public sealed class SkinsScreenTests : IDisposable
{
    private readonly ScriptedGame _game = new(GameScreenID.customization);

    /// <summary>
    /// Read anew on each use, so it gives the names on the page that is showing at that moment.
    /// </summary>
    private string[] Cards => [.. _game.Visible<SkinPanel>().Select(card => card.nameText.Text)];

    public void Dispose() => _game.DisposeWithoutErrors();

    [Fact]
    public void OpensOnThePageOfTheWornSkinAndStaysThereWhenTheListChanges()
    {
        Assert.Single(_game.Peer.SentOf(OperationCodes.getSkins));
        // The share success comes before any skin list has arrived, and must not keep the screen
        // from opening later.
        EventAggregator.OnShareSuccess.Force(this);
        Publish(worn: SkinID.foxy);
        _game.WaitFor(GUIState.skinChanger);
        // With four cards to a page, foxy is the eighth of the eleven skins and so closes the
        // second page. The third page holds the remaining three.
        Assert.Equal(["Elephant", "Birdy", "Cow", "Foxy"], Cards);

        _game.Click("Next page");
        Assert.Equal(["Racoon", "Tiger", "White Tiger"], Cards);
        Assert.False(((Button)_game.FindControl("Next page")!).Interactable);

        _game.Click("Buy");
        Assert.Equal((byte)SkinID.racoon, Assert.Single(_game.Peer.SentOf(OperationCodes.unlockSkin)).Payload);
        // Piggy is on the first page. An update that makes it the worn skin must still leave the
        // player on the third.
        Publish(worn: SkinID.piggy);
        Assert.Equal(["Racoon", "Tiger", "White Tiger"], Cards);
    }

    [Fact]
    public void ASharedSkinCanBeSelected()
    {
        Publish(worn: SkinID.foxy);
        _game.WaitFor(GUIState.skinChanger);
        // Opened skins first offer Share. Select appears after the share is confirmed, and its
        // payload shows that the click reached the elephant, the first opened card on this page.
        Assert.Null(_game.FindControl("Select"));

        _game.Click("Share");
        _game.Engine.Sdks.Dialogs.Confirm();
        _game.Click("Select");
        _game.Step();

        Assert.Equal((byte)SkinID.eleph, Assert.Single(_game.Peer.SentOf(OperationCodes.selectSkin)).Payload);
    }

    [Fact]
    public void AnUpdateListsItsOwnSkinsAndAShareListsEverySkinSoFar()
    {
        var lists = new List<(int Fuds, string Skins)>();
        EventAggregator.OnCustomizationSkinDataChanged.Subscribe((_, e) =>
            lists.Add((e.value.fuds, string.Join(" ", e.value.skinsData.Select(skin => $"{skin.skinID}:{skin.state}")))));
        Publish(worn: SkinID.foxy);
        _game.WaitFor(GUIState.skinChanger);

        // Tiger is sent before cow, yet the published list has cow first: the client puts the
        // skins in its own order.
        _game.Peer.Rpc(null, OperationCodes.skinsSelectUpdate, new SkinsSelectData
        {
            fuds = 250,
            skinsData = new() { [SkinID.tiger] = new() { state = State.opened }, [SkinID.cow] = new() { state = State.closed } },
        });
        _game.Step(2);
        Assert.Equal((250, "cow:closed tiger:opened"), lists[^1]);

        // A share publishes the merged state. Tiger stays opened from the short update, the skins
        // it left out keep what Publish sent, and fuds stay at 250 from the latest update.
        _game.Click("Share");
        _game.Engine.Sdks.Dialogs.Confirm();
        _game.Step();
        const string EVERY_SKIN = "piggy:closed doggy:closed bear:closed panda:closed eleph:opened birdy:opened cow:closed "
            + "foxy:selected racoon:closed tiger:opened tigerWhite:closed";
        Assert.Equal((250, EVERY_SKIN), lists[^1]);
    }

    [Fact]
    public void ThePhoneMayTurnOnTheScreenAndStandsUprightAgainWhenItCloses()
    {
        Publish(worn: SkinID.foxy);
        _game.WaitFor(GUIState.skinChanger);
        Assert.Equal(ScreenOrientation.AutoRotation, _game.Engine.Screen.RequestedOrientation);

        _game.Click("Close");
        Assert.Equal(ScreenOrientation.Portrait, _game.Engine.Screen.RequestedOrientation);
        // Closing also takes the level away, so no level controller is left to ask.
        Assert.Null(_game.Controller.GetLevelController());
    }

    [Fact]
    public void TheScrollingListHasACardForEverySkinAndNoPageButtons()
    {
        var paged = _game.Find<GUISkinChangerState>().Object;
        // The scrolling screen takes its place under the same parent before the paged one is
        // destroyed, as the parent is reached through the paged one. Both steps come before
        // Publish, so the update finds just the new screen.
        paged.Transform.Parent!.Object.AddChild(SkinsScreen.Build(usePages: false));
        paged.DestroyNow();

        Publish(worn: SkinID.foxy);
        _game.WaitFor(GUIState.skinChanger);
        _game.SaveScreen("skins-list");
        // Many cards carry the same button, so the click goes by position: index 3 is the fourth
        // card, after piggy, doggy and bear, which is panda.
        _game.ClickAt(UIDriver.CenterOf(_game.Visible<SkinPanel>().ElementAt(3).buyButton));

        Assert.Equal(11, _game.Visible<ScrollView>().Single().Content.Object.FindAllInChildren<SkinPanel>().Count);
        Assert.Null(_game.FindControl("Next page"));
        Assert.Equal((byte)SkinID.panda, Assert.Single(_game.Peer.SentOf(OperationCodes.unlockSkin)).Payload);
    }

    [Fact]
    public void AnUpdateOfTheWrongKindOpensNothing()
    {
        var skins = _game.Find<Controllers.CustomizationController>();

        // The handler is called directly, first with no parameters at all and then with text where
        // the skin data belongs.
        skins.OnRPCHandle(new((byte)OperationCodes.skinsSelectUpdate, []));
        skins.OnRPCHandle(new((byte)OperationCodes.skinsSelectUpdate, new() { [ParameterKeys.PAYLOAD] = "skins" }));
        _game.Run(1);

        Assert.Equal(GUIState.game, _game.Screen);
    }

    /// <summary>In an order of its own, and with a skin that this client has never heard of.</summary>
    private void Publish(SkinID worn)
    {
        // The worn skin is tested first, so it would be selected even if it were eleph or birdy,
        // which are otherwise opened.
        State StateOf(SkinID skin) =>
            skin == worn ? State.selected : skin is SkinID.eleph or SkinID.birdy ? State.opened : State.closed;

        // Reversing after the append puts the unknown 200 first and piggy last. A client that kept
        // the order of arrival or showed unknown skins would fail the card checks.
        var skins = Enum.GetValues<SkinID>().Append((SkinID)200).Reverse();
        _game.Peer.Rpc(null, OperationCodes.skinsSelectUpdate, new SkinsSelectData
        {
            fuds = 1250,
            skinsData = skins.ToDictionary(skin => skin, skin => new SkinSelectData { state = StateOf(skin) }),
        });
        _game.Step(2);
    }
}
