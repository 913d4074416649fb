/*
 * Plays one server with two windowed games, each on a virtual screen of its own, and judges by
 * screenshots whether each player sees the other move. The games join with the command that the
 * server prints, then take turns as watcher and runner. At the end the server is killed, and both
 * games must report it and still exit cleanly.
 */
using Wildkin.Testing;

namespace Wildkin.Window.Tests;

public sealed class TwoPlayersTests
{
    [WindowFact]
    public void TwoWindowsOnOneServerSeeEachOtherMoveAndOutliveIt()
    {
        using var installation = new TemporaryFolder();
        var machine = InstallWithTinyWorld(installation);
        using var server = GameProcess.Start(machine, screen: null, ["server", "--seed", "1", .. ServerCommandTests.FreePorts]);
        server.WaitUntil("it says how to join", () => server.Output.Count == 2);
        // The program's name is dropped, because GameProcess puts its own command in front of the
        // arguments.
        string[] join = [.. server.Output.Last().Split(' ')[1..], "--size", Piglet.WINDOW_SIZE, "--screen", "game"];

        using VirtualScreen annsScreen = new(), bobsScreen = new();
        using var ann = GameProcess.Start(machine, annsScreen, [.. join, "--nickname", "Ann"]);
        Piglet.WaitForOwn(ann, annsScreen);
        using var bob = GameProcess.Start(machine, bobsScreen, [.. join, "--nickname", "Bob"]);
        Piglet.WaitForOwn(bob, bobsScreen);

        WatchRunThereAndBack(ann, annsScreen, runner: bobsScreen);
        WatchRunThereAndBack(bob, bobsScreen, runner: annsScreen);

        server.Kill();
        Assert.Empty(server.Errors);
        foreach (var game in (GameProcess[])[ann, bob])
        {
            game.WaitUntil("the menu says that the server is gone", () => game.Log.Contains("| Error: Cannot "));
            Assert.Equal(0, game.Stop());
            Assert.DoesNotMatch("(?m)^(ERROR|EXCEPTION)", game.Log);
        }
    }

    /// <summary>A copy of the program whose world is empty and fits on one screen, so that nobody has to be looked for.</summary>
    private static Machine InstallWithTinyWorld(TemporaryFolder folder)
    {
        foreach (var file in Directory.GetFiles(AppContext.BaseDirectory, "*", SearchOption.AllDirectories))
        {
            var copy = folder.PathOf(Path.GetRelativePath(AppContext.BaseDirectory, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }

        // These replace files copied above, so they must be written after the loop.
        File.WriteAllText(folder.PathOf("assets/config/world.json"), """{ "worldSize": { "x": 20, "y": 5 } }""");
        File.WriteAllText(folder.PathOf("assets/config/generatorsConfig.json"), "{}");
        return new Machine { Installation = folder.Path };
    }

    private static void WatchRunThereAndBack(GameProcess watcher, VirtualScreen screen, VirtualScreen runner)
    {
        float? height = null;
        watcher.WaitUntil("the other animal is in sight", () => (height = Piglet.HeightOfOther(screen)) is not null);

        // The first run heads towards the watcher's own height and the second away from it: an
        // animal seen above runs down first.
        foreach (var way in (int[])(height > 0 ? [-1, 1] : [1, -1]))
        {
            // Multiplying by the direction makes progress count upwards both ways. Seen at 30 and
            // sent down, the animal starts at -30 and passes once it is beyond 10, that is, below
            // a height of -10.
            var hindmost = height!.Value * way;
            runner.MovePointer(Piglet.Middle + new Vector2(0, way * 120));
            watcher.WaitUntil($"it is seen running {(way > 0 ? "up" : "down")}", () =>
            {
                // A picture without the other animal keeps the last known height instead of ending
                // the wait.
                height = Piglet.HeightOfOther(screen) ?? height;
                // If the animal first drifts on the wrong way, the mark moves back with it, so the
                // 40 are measured from the turning point.
                hindmost = Math.Min(hindmost, height.Value * way);
                return height * way > hindmost + 40;
            });
        }

        using var picture = screen.Screenshot();
        picture.Save("two-players");
        runner.MovePointer(Piglet.Middle);
    }
}
