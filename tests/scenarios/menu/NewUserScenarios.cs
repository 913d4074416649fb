/*
 * Follows one player through learning, a match, a daily reward, a purchase, a registration and a
 * log-in, and then through a restart on the same data folder. The helpers must run in this order,
 * since each one starts from the menu and the balance that the one before has left. The amount
 * earned is read from the server and carried along as the expected balance, which WaitForFuds
 * compares with the menu after each change. The second game gets nothing but the folder, so what
 * it shows must have been saved by the first game or its server.
 */
using KelEngine.Platform.Input;
using Wildkin.Common;
using Wildkin.Effects;
using Wildkin.GUI;
using Wildkin.Testing;
using static KelEngine.Config.EngineConfig;

namespace Wildkin.Scenarios.Tests.Menu;

/// <summary>A first evening with the game, from an empty data folder to the next start.</summary>
public sealed class NewUserScenarios
{
    private const int DAILY_REWARD = 100;
    private const int PRICE_OF_THE_BEAR = 150;

    [Fact]
    public void WhatAGuestEarnsAndBuysSurvivesALogOutAndARestart()
    {
        using var folder = new TemporaryFolder();
        int savings;
        // The block closes the first game and its server before the restart, so the two pairs do
        // not use the folder at the same time.
        using (var game = new LocalGame(dataFolder: folder.Path))
        {
            LearnAndStart(game);
            var earned = EarnAndLeave(game);
            ClaimTheDailyReward(game, earned);
            BuyAndWearTheBear(game);
            // With 60 earned, for example, 60 + 100 - 150 leaves 10.
            savings = earned + DAILY_REWARD - PRICE_OF_THE_BEAR;
            WaitForFuds(game, savings);
            RegisterLogOutAndLogIn(game, savings);
            game.Press(Key.Escape);
            Assert.Empty(game.Errors);
        }

        using var restarted = new LocalGame(dataFolder: folder.Path);
        WaitForFuds(restarted, savings);
        Assert.True(restarted.Shows("Welcome,\nAda"));
        Assert.Equal("Truffle", Menu(restarted).nicknameInput.Text);
        // The first record's picture must be another sprite than the default one, which shows that
        // the player's own picture is back after the restart.
        Assert.NotSame(Menu(restarted).defaultProfilePicture, Menu(restarted).profilePictures[0].Sprite);
        restarted.Click("Quests");
        restarted.WaitUntil("the reward is still claimed", () => restarted.Shows("Claimed!"));
        restarted.Click("Close");
        PlayAs(restarted, SkinID.bear);
        Assert.Empty(restarted.Errors);
    }

    private static void LearnAndStart(LocalGame game)
    {
        WaitForFuds(game, 0);
        game.Fill("Nickname", "Truffle");
        game.Press(Key.Enter);
        // The tutorial has four pages, so three clicks on Next lead to the last one, where the
        // match can be started.
        for (var page = 1; page < 4; page++)
            game.Click("Next");
        game.Click("LET'S GO!");
        game.WaitUntil("the animal is in the match", () => game.Screen == GUIState.game && game.Shows("100 mass"));
        game.Run(0.5);
        Assert.True(game.Shows("Truffle"));
        Assert.False(game.Shows("WILDKIN"));
    }

    private static int EarnAndLeave(LocalGame game)
    {
        var player = game.Server.Arena.Stage();
        // This one meal has to cover the three evolutions below, as the player is not fed again.
        player.Feed(600);
        foreach (var ability in (string[])["Sprint", "Fly", "Roar"])
        {
            game.Click(ability);
            game.Click("EVOLVE");
        }

        game.WaitFor(GUIState.game);
        player.Kill();
        game.Click("Back to menu");

        var earned = game.Account.Fuds;
        // The lower bound is 150 - 100 = 50: with less, the bear would be out of reach even after
        // the daily reward.
        Assert.InRange(earned, PRICE_OF_THE_BEAR - DAILY_REWARD, 1000);
        WaitForFuds(game, earned);
        // The record is looked up once, but its text is read anew on each try, so the wait sees
        // the name as soon as the leaderboard is filled in.
        var best = Menu(game).oneWeekLeaderboardPanel.records[0];
        game.WaitUntil("the run is among the records", () => best.nicknameText.Text == "Truffle");
        return earned;
    }

    private static void ClaimTheDailyReward(LocalGame game, int earned)
    {
        game.WaitUntil("the quests have news", () => Menu(game).questsNewMarkObject.ActiveSelf);
        game.Click("Quests");
        game.Click("Claim");
        WaitForFuds(game, earned + DAILY_REWARD);
        // The mark must go out as well as the claim appear; it was seen lit above, so this proves
        // a change.
        game.WaitUntil("the news is gone", () => game.Shows("Claimed!") && !Menu(game).questsNewMarkObject.ActiveSelf);
        game.Click("Close");
    }

    private static void BuyAndWearTheBear(LocalGame game)
    {
        game.Click("Skins");
        game.WaitFor(GUIState.skinChanger);
        // The clicks below go to the buttons of this card, because a search by caption could hit
        // the button of another skin.
        var bear = game.Visible<SkinPanel>().Single(card => card.nameText.Text == "Bear");
        game.ClickAt(UIDriver.CenterOf(bear.buyButton));
        game.WaitUntil("the bear is bought", () => !bear.buyButton.IsRunning);
        game.ClickAt(UIDriver.CenterOf(bear.selectButton));
        game.WaitUntil("the bear is chosen", () => bear.selectedTextObject.ActiveInHierarchy);
        game.Click("Close");

        PlayAs(game, SkinID.bear);
        // Quitting the match brings back the menu, where the caller's wait for the new balance
        // needs to be.
        game.Click("Settings");
        game.Click("Quit match");
    }

    private static void RegisterLogOutAndLogIn(LocalGame game, int savings)
    {
        game.Click("Log in");
        game.Click("Register");
        SignIn("Register with Google");

        game.Click("Profile");
        game.Click("Log out");
        // Logging out leaves a new guest with an empty balance, so the savings that return after
        // the log-in come from the account and not from the screen before.
        WaitForFuds(game, 0);
        Assert.False(game.Shows("Ada"));

        game.Click("Log in");
        game.Click("Log in");
        SignIn("Log in with Google");
        WaitForFuds(game, savings);

        void SignIn(string button)
        {
            game.Click(button);
            game.Fill("Display name", "Ada");
            game.Click("Sign in");
            // The greeting and the picture arrive separately, so both are awaited before the next
            // click.
            game.WaitUntil("the picture is there", () => game.Shows("Welcome,\nAda") && game.Saves.ProfilePicture is not null);
        }
    }

    // The backdrop's animals must have left: there is no other animal in this arena.
    private static void PlayAs(LocalGame game, SkinID skin)
    {
        game.Click("PLAY");
        game.WaitFor(GUIState.game);
        // The search covers the roots of all loaded scenes and also finds inactive animals, which
        // the check below filters out; it fails on two active animals as well as on none.
        var animals = game.Engine.Scenes.Loaded.SelectMany(scene => scene.Roots)
            .SelectMany(root => root.FindAllInChildren<SkinChanger>());
        Assert.Equal(skin, Assert.Single(animals, animal => animal.Object.ActiveInHierarchy).Skin);
    }

    private static GUIMenuState Menu(LocalGame game) => game.Find<GUIMenuState>();

    /// <summary>
    /// The whole label is compared, since a search for "0" could also match a part of another
    /// number. The label may be missing or stopped while the menu loads, and the pattern then just
    /// lets the wait go on.
    /// </summary>
    private static void WaitForFuds(LocalGame game, int fuds) => game.WaitUntil($"the menu shows {fuds} fuds", () =>
        game.Screen == GUIState.mainMenu && Menu(game).fudsText is { IsRunning: true } label && label.Text == $"{fuds}");
}
