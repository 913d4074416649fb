/*
 * Plays one match from start to end in four variants, mouse or touch and landscape or portrait,
 * and compares a picture at each stop. The steps of Story share one game and build on each other:
 * abilities picked in one step are used in the next, so their order cannot be changed freely.
 * Player acts on the server's side, while the waits and clicks look at the client's screen. Waits
 * mostly go by texts on the screen, which ties them to the wording and numbers shown there.
 */
using KelEngine.Platform.Input;
using Wildkin.Content.Scenes;
using Wildkin.Controllers;
using Wildkin.GUI;
using Wildkin.LocalServer;
using Wildkin.LocalServer.Arenas;
using Wildkin.Testing;
using static KelEngine.Config.EngineConfig;
using static Wildkin.Config.GameConfig;

namespace Wildkin.Scenarios.Tests.Matches;

/// <summary>One match from hatching to the menu, with a picture of every screen on the way.</summary>
public sealed class MatchScenarios
{
    [Theory]
    [InlineData(InputSource.mouse, 1280, 720)]
    [InlineData(InputSource.mouse, 720, 1280)]
    [InlineData(InputSource.touch, 1280, 720)]
    [InlineData(InputSource.touch, 720, 1280)]
    public void APlayerEvolvesDiesRevivesDoublesTheRewardAndLeaves(InputSource input, int width, int height)
    {
        // No bots and a fixed seed keep the run repeatable, which the pictures and the exact texts
        // rely on.
        using var game = new LocalGame(
            launch => launch with { Input = input, Page = new PageVisit(GameScreenID.game, "Truffle") },
            new ServerOptions { Bots = 0, Seed = 7 },
            width: width,
            height: height);
        var story = new Story(game, input, $"{input}-{(width > height ? "landscape" : "portrait")}");

        story.Hatch();
        story.PickByHandAndByTimeOut();
        story.UseAbilities();
        story.Upgrade();
        // Chat is opened and sent with the Enter key, so the touch variants leave it out.
        if (input == InputSource.mouse)
            story.Chat();
        story.MoveTheButtonsToTheOtherSide();
        story.DieAndRevive();
        story.DieAndDoubleTheReward();

        game.Click("Back to menu");
        game.WaitFor(GUIState.mainMenu);
        Assert.Empty(game.Errors);
    }

    private sealed class Story(LocalGame game, InputSource input, string variant)
    {
        private Stage Player => game.Server.Arena.Stage();

        /// <summary>
        /// Also called after the revival, so it checks both times that the animal starts at 100
        /// mass with no ability in any of the seven slots.
        /// </summary>
        public void Hatch()
        {
            game.WaitUntil("a new animal is steered", () => game.Screen == GUIState.game && game.Shows("100 mass"));
            Player.Fast();
            Assert.DoesNotContain(Enumerable.Range(0, 7), slot => Panel(slot).IsAvailable);
        }

        public void PickByHandAndByTimeOut()
        {
            // Enough food for several levels at once: the upgrade screen stays until the third
            // pick.
            Player.Feed(500);
            game.WaitFor(GUIState.upgrades);
            game.Click("Sprint");
            Save("level-up");
            game.Click("EVOLVE");

            game.WaitUntil("the next level is offered", () => game.Shows("Burrow"));
            game.WaitUntil("the countdown runs out", () => game.Shows("Random in 01 seconds"));

            // Sooner than the server would pick by itself.
            game.WaitUntil("the client has picked at random", () => game.Shows("Roar"), seconds: 3.5);
            Pick("Roar");
            game.WaitFor(GUIState.game);
            // Sprint, the random pick and Roar are three picks, which bring the animal to level 4.
            Assert.Equal(4, Player.Level);
        }

        public void UseAbilities()
        {
            // An empty counter means ready. The same text later shows the charge or the seconds
            // left, so the waits below follow one label through its phases.
            game.WaitUntil("the ultimate is ready", () => Panel(2).counterText.Text == "");
            Save("abilities-ready");
            // A point nine tenths of the way from the centre to the corner of the panel: with the
            // centre at 100 and the corner at 140 it lies at 136. Nothing may react there, so the
            // button must not catch clicks over its whole rectangle.
            var corner = Vector2.Lerp(UIDriver.CenterOf(Panel(0)), Panel(0).foregroundPanel.RectTransform.ScreenRect.Max, 0.9f);
            Assert.Null(game.Engine.EventSystem.Raycast(corner));
            Use(2);
            game.WaitUntil("the ultimate recharges", () => Panel(2).counterText.Text == "10%");
            Use(0);
            game.WaitUntil("the sprint lasts", () => Panel(0).counterText.Text == "3");
            Save("ability-active");
            game.WaitUntil("the sprint cools down", () => Panel(0).counterText.Text == "5");
            Save("ability-cooldown");
            game.WaitUntil("the sprint is ready again", () => Panel(0).counterText.Text == "");
        }

        public void Upgrade()
        {
            Player.Feed(1000);
            game.WaitFor(GUIState.upgrades);
            game.Click("Fire Trail");
            Save("level-up-upgrades");
            game.Click("EVOLVE");
            Pick("Venom");
            game.WaitFor(GUIState.game);
            // Slot 3 was empty after hatching, so its panel shows that the newly picked abilities
            // have arrived.
            Assert.True(Panel(3).IsAvailable);
        }

        public void Chat()
        {
            game.Press(Key.Enter);
            // Gives the field time to open before the typing starts.
            game.Run(0.3);
            game.Type("We are quite well");
            Save("chat");
            game.Press(Key.Enter);
            // The field is found by its placeholder. It must be gone before the text is looked
            // for, or the typed text itself could satisfy the next wait.
            game.WaitUntil("the field closes", () => game.FindControl("Say something…") is null);
            game.WaitUntil("the animal says it", () => game.Shows("We are quite well"));
        }

        public void MoveTheButtonsToTheOtherSide()
        {
            // Only the change of side is checked, so the test does not depend on where the buttons
            // start.
            var wasOnTheLeft = IsOnTheLeft();
            game.Click("Settings");
            game.Click("Side");
            Save("settings");
            game.Click("Close");
            Assert.NotEqual(wasOnTheLeft, IsOnTheLeft());

            // The moved button must still work, not just be drawn elsewhere.
            Use(0);
            game.WaitUntil("the sprint lasts", () => Panel(0).counterText.Text == "2");
            Save("other-side");

            bool IsOnTheLeft() => UIDriver.CenterOf(Panel(0)).X < game.Engine.Screen.Width / 2;
        }

        public void DieAndRevive()
        {
            Player.Kill();
            game.WaitFor(GUIState.gameOver);
            Save("revive");
            game.Click("Continue");
            // Save lets 0.3 seconds pass, and the loading text must still be there afterwards.
            Save("video-loading");
            Assert.True(game.Shows("Loading a video..."));
            Assert.Null(game.FindControl("Continue"));
            game.WaitUntil("the video plays", () => game.Shows("Rewarded video"));
            game.Run(1);
            Save("video");
            Hatch();
            Assert.False(game.Shows("Loading a video..."));
        }

        public void DieAndDoubleTheReward()
        {
            Player.Kill();
            // Continue is not clicked this time, so the offer to revive lapses and the result
            // appears.
            game.WaitUntil("the time to revive runs out", () => game.Shows("Game Over"));
            Save("result");
            var earned = int.Parse(game.Find<GUIGameOverState>().resultFudsAmountText.Text);
            // The account already holds the reward at this point, so doubling adds it once more.
            // With 40 earned and 240 owned, the screen shows 80 and the account ends at 280.
            var owned = game.Account.Fuds;
            Assert.InRange(earned, 1, owned);

            game.Click("Double it");
            game.Click("Close");
            game.WaitUntil("the reward is doubled", () => game.Shows($"You got {2 * earned} Fuds"));
            Save("result-doubled");
            Assert.Equal(owned + earned, game.Account.Fuds);
        }

        /// <summary>
        /// Looked up at each use, so no panel is kept across a death or a change of side.
        /// </summary>
        private SkillPanel Panel(int slot) => game.Find<GUISkillPanels>().skillPanels[slot].Get()!;

        private void Pick(string card)
        {
            game.Click(card);
            game.Click("EVOLVE");
        }

        /// <summary>
        /// With the mouse only slots 0 to 2 have a key here; a higher slot would be out of range.
        /// </summary>
        private void Use(int slot)
        {
            game.Run(1); // Out of the egg.
            if (input == InputSource.touch)
                game.Click($"Slot {slot}");
            else
                game.Press(new[] { Key.Q, Key.W, Key.E }[slot]);
        }

        /// <summary>
        /// Waits a moment so that the screen can settle, then compares it under a name such as
        /// match-revive-mouse-landscape. The variant keeps the four runs apart.
        /// </summary>
        private void Save(string screen)
        {
            game.Run(0.3);
            game.CheckScreen($"match-{screen}-{variant}");
        }
    }
}
