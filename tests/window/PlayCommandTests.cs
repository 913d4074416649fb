/*
 * Launches the game in a virtual screen and follows it through its window, log and preferences
 * files. One test checks the window size once the menu is up; the other starts twice on the same
 * data folder, the second time against another backend, and checks that the guest's token stays
 * with the first.
 */
using System.Text.Json.Nodes;
using KelEngine.Platform;

namespace Wildkin.Window.Tests;

public sealed class PlayCommandTests
{
    [WindowFact]
    public void TheWindowOpensAtItsFirstSizeAndTheMenuAskingForPortraitLeavesItSo()
    {
        using var screen = new VirtualScreen();
        using var game = GameProcess.Start(screen);

        // The menu asks for portrait as soon as its scenes are there, and only then are the balancers pinged.
        game.WaitUntil("the menu is up", () => game.Log.Contains("Latency sorted load balancers list has been calculated"));
        game.WaitUntil("the window is titled Wildkin", () => screen.HasWindow);
        Assert.Equal(new Vector2(1280, 720), screen.WindowSize);
        Assert.Equal(0, game.Stop());
    }

    [WindowFact]
    public void AFirstStartMakesAnAccountThatNoOtherBackendGetsToSee()
    {
        using var screen = new VirtualScreen();
        using var first = GameProcess.Start(screen, "--size", "640x360");
        var folder = first.DataFolder;
        first.WaitUntil("the balancers are pinged", () => Logged("Latency sorted load balancers list has been calculated"));
        first.WaitUntil("a guest is saved", () => SavedToken("preferences.json") != "");
        Assert.Equal(0, first.Stop());

        // Nothing is expected to listen on port 1, so this backend counts as down, yet it is still
        // a different one and gets preferences of its own.
        using var second = GameProcess.Start(
            screen, "--size", "640x360", "--data-dir", folder, "--backend", "http://127.0.0.1:1", "--server", "127.0.0.1:1");
        second.WaitUntil("it finds the backend down", () => Logged("Cannot get the game version."));
        Assert.Equal(0, second.Stop());

        Assert.StartsWith("protected:", SavedToken("preferences.json"));
        // The file exists but its token is empty, which shows that the second start did not take
        // over the first account.
        Assert.Equal("", SavedToken("preferences-*.json"));
        Assert.False(Logged("EXCEPTION |") || Logged("ERROR |"));

        // The log may not be there yet while the test polls, and Single below would throw on a
        // missing file.
        bool Logged(string text) => File.Exists(Path.Combine(folder, "log.txt")) && ReadShared("log.txt").Contains(text);

        string SavedToken(string file) => (string)JsonNode.Parse(ReadShared(file))!["AccessToken"]!;

        string ReadShared(string pattern)
        {
            // The game may be writing or replacing the file at this moment; without these share
            // flags the read could fail or get in the game's way on Windows.
            var options = new FileStreamOptions { Share = FileShare.ReadWrite | FileShare.Delete };
            using var reader = new StreamReader(Directory.GetFiles(folder, pattern).Single(), options);
            return reader.ReadToEnd();
        }
    }
}
