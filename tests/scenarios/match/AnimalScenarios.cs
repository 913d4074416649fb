/*
 * Follows one animal through its life against the local server: it hatches, runs after the
 * pointer, eats and dies. The test arranges each event on the server's stage and then waits for
 * the client to show it, so the whole way from server to picture is covered.
 */
using Wildkin.Common;
using Wildkin.Controllers;
using Wildkin.Controlling;
using Wildkin.Testing;
using static Wildkin.Config.GameConfig;

namespace Wildkin.Scenarios.Tests.Matches;

public sealed class AnimalScenarios
{
    [Fact]
    public void TheAnimalHatchesFollowsThePointerEatsAndIsEaten()
    {
        using var game = new LocalGame(launch => launch with { Page = new PageVisit(GameScreenID.game, "Truffle") });
        game.MovePointer(new Vector2(640, 360));
        game.WaitUntil("the egg wears its name", () => game.Shows("Truffle") && game.Level.LevelState == LevelState.start);
        var animal = game.Find<PlayerController>();
        var stage = game.Server.Arena.Stage();
        // Starting from the origin of a cleared arena makes the positions below meaningful: X > 2
        // can only come from running, and the fruit at (4, 0) lies ahead.
        stage.MoveTo(Vector2.Zero);
        stage.Clear();
        Assert.False(animal.skinChanger.body.IsVisible);

        game.WaitUntil("it hatches", () => animal.skinChanger.body.IsVisible);
        // Taken before the fruit is placed, as the measure for growth.
        var (mass, scale) = (animal.Mass, animal.Transform.LocalScale.X);
        game.MovePointer(new Vector2(1000, 360));
        game.WaitUntil("it runs to the right", () => animal.Transform.Position.X > 2 && animal.Transform.Up.X > 0.95f);
        stage.Place(ObjectTypeID.fruit, new Vector2(4, 0));
        game.WaitUntil("it snaps at the fruit", () => animal.skinChanger.teeth.IsVisible);
        game.WaitUntil("it grows", () => animal.Mass > mass && animal.Transform.LocalScale.X > scale);

        stage.Kill();
        game.WaitUntil("it is gone", () => !animal.IsRunning);
        Assert.Empty(game.Errors);
    }
}
