using KelEngine.Platform;
using Wildkin.Content.Screens;
using Wildkin.Testing;

namespace Wildkin.Window.Tests;

/// <summary>Plays the real process as a newcomer would: by looking at the window, with the pointer and the keyboard.</summary>
/// <remarks>Places are in design units from the bottom left corner; the window is smaller, to be quick to draw.</remarks>
public sealed class PlayThroughTests : IDisposable
{
    private const float SCALE = 0.5f;

    private static readonly Vector2 Middle = new(640, 360);
    private static readonly Vector2 Nickname = new(640, 432);
    private static readonly Vector2 NextButton = new(845, 118);
    private static readonly Rect Minimap = new(16, 536, 168, 168);

    private static readonly Patch QuestsBadge = new(Theme.Danger, new(808, 256));
    private static readonly Patch SkinsButton = new(Theme.Accent, new(484, 232));
    private static readonly Patch Gear = new(Theme.Info, new(203, 680));
    private static readonly Patch QuitButton = new(Theme.Danger, new(480, 238));
    private static readonly Patch GameOverCard = new(Theme.Cream, new(414, 128));
    private static readonly Patch BackToMenuButton = new(Theme.Info, new(460, 128));

    // The bar at the bottom runs from a mass of 50 to the 160 of the second level, and a newborn has 100.
    private static readonly Patch[] GrownOnBar = [MassOnBar(60), MassOnBar(112)];

    private readonly VirtualScreen _screen = new();
    private readonly GameProcess _game;

    public PlayThroughTests() => _game = GameProcess.Start(_screen, "--size", "640x360");

    public void Dispose()
    {
        // Only a failure leaves the window open.
        if (_screen.HasWindow)
            Save("failure");
        _game.Dispose();
        _screen.Dispose();
    }

    [WindowFact]
    public void ANewcomerGoesThroughTheTutorialIntoAMatchGrowsLeavesAndQuits()
    {
        _game.WaitUntil("the window opens", () => _screen.HasWindow);
        Watch("the menu has a quest for the new guest", QuestsBadge.IsIn);
        Save("menu");

        GoThroughTheTutorial();

        // The bots are real, and may eat the newcomer first.
        for (var lives = 2; !(Steer() && Eat()); lives--)
        {
            Assert.True(lives > 0, "Eaten three times without growing");
            Leave();
            _screen.Click(SCALE * Middle);
        }

        Save("match");
        Leave();

        _screen.Press("Escape");
        Assert.Equal(0, _game.WaitForExit());
        var log = File.ReadAllLines(Path.Combine(_game.DataFolder, "log.txt"));
        Assert.Contains(log, line => line.EndsWith("Game started"));
        Assert.DoesNotContain(log, line => line.Split(" | ")[0] is "ERROR" or "EXCEPTION" || line.Contains("| Error"));
        Assert.Contains("Truffle", File.ReadAllText(Path.Combine(_game.DataFolder, "preferences.json")));
    }

    private static Patch MassOnBar(int mass) => new(Theme.Gold, new(434 + 412 * (mass - 50) / 110f, 28));

    private void GoThroughTheTutorial()
    {
        _screen.Click(SCALE * Nickname);
        _screen.Type("Truffle");
        _screen.Press("Return");
        for (var page = 1; page <= 4; page++)
        {
            Watch($"the tutorial is on page {page}", new Patch(Theme.Gold, new(565 + 30 * page, 118)).IsIn);
            _screen.Click(SCALE * NextButton);
        }

        _screen.MovePointer(SCALE * Middle);
    }

    // Towards the middle of the world, where there is room.
    private bool Steer()
    {
        var start = default(Vector2);
        if (!LivesUntil("the match shows the animal", view => Gear.IsIn(view) && TryFindOnMap(view, out start)))
            return false;

        var heading = Vector2.Distance(start, Minimap.Center) > 10 ? Vector2.Normalize(Minimap.Center - start) : Vector2.UnitX;
        Point(heading);
        return LivesUntil(
            "the animal follows the pointer", view => TryFindOnMap(view, out var now) && Vector2.Dot(now - start, heading) > 8);
    }

    private bool Eat()
    {
        var looks = 0;
        return LivesUntil("the mass has grown", view =>
        {
            // A slow bend, to get off stones and hedges.
            var angle = 0.1f * looks++;
            Point(new Vector2(MathF.Cos(angle), MathF.Sin(angle)));
            return GrownOnBar.All(patch => patch.IsIn(view));
        });
    }

    // A level-up may come in between; it picks by itself after a while.
    private void Leave() => Watch("the menu is back", view =>
    {
        if (QuestsBadge.IsIn(view) && SkinsButton.IsIn(view))
            return true;

        if (new[] { QuitButton, Gear, BackToMenuButton }.FirstOrDefault(button => button.IsIn(view)) is { } target)
            _screen.Click(SCALE * target.Place);

        // A button under the pointer is lit up, and so not its own colour.
        _screen.MovePointer(SCALE * Middle);
        return false;
    });

    private bool LivesUntil(string what, Func<Screenshot, bool> isSeen)
    {
        // The revive panel has no way out, so an eaten animal is seen when its countdown has run out.
        var isEaten = false;
        Watch(what, view =>
        {
            isEaten = GameOverCard.IsIn(view) && BackToMenuButton.IsIn(view);
            return isEaten || isSeen(view);
        });
        return !isEaten;
    }

    private void Point(Vector2 heading) => _screen.MovePointer(SCALE * (Middle + 250 * heading));

    private static bool TryFindOnMap(Screenshot view, out Vector2 place)
    {
        var arrow = (
            from x in Enumerable.Range((int)Minimap.Min.X, (int)Minimap.Width)
            from y in Enumerable.Range((int)Minimap.Min.Y, (int)Minimap.Height)
            where view.Shows(Color.White, SCALE * x, SCALE * y, tolerance: 0.1f)
            select new Vector2(x, y)).ToList();
        place = arrow.Aggregate(Vector2.Zero, Vector2.Add) / arrow.Count;
        return arrow.Count > 0;
    }

    private void Watch(string what, Func<Screenshot, bool> isSeen) => _game.WaitUntil(what, () =>
    {
        using var view = _screen.Screenshot();
        return isSeen(view);
    });

    private void Save(string name)
    {
        using var view = _screen.Screenshot();
        view.Save($"play-through-{name}");
    }

    /// <summary>A colour at a place, by which a part of the interface is known.</summary>
    private sealed record Patch(Color Color, Vector2 Place)
    {
        public bool IsIn(Screenshot view) => view.Shows(Color, SCALE * Place.X, SCALE * Place.Y, tolerance: 0.06f);
    }
}
