/*
 * Runs the game's log against a real file in a temporary folder, from the session header to the
 * viewer inside the game. GameController.GetInstance starts the logging, so a test prepares the
 * folder first and then calls it or builds a HeadlessGame. The last two tests log from threads of
 * their own, to show how such an entry gets along with the dispatcher and the viewer.
 */
using KelEngine.Helpers;
using KelEngine.Platform;
using KelEngine.Platform.UI;
using Wildkin.Global;
using Wildkin.Testing;
using static KelEngine.Config.EngineConfig;

namespace Wildkin.Client.Tests.Core;

public sealed class LogFileTests : IDisposable
{
    private static readonly string[] Header = [">>>>>>>>>>>>>>>>>>>>>>>>>>>>>>>>>>> NEW SESSION STARTED", "", ""];

    private readonly TemporaryFolder _folder = new();

    private string LogPath => _folder.PathOf("log.txt");

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(25 * 1024 * 1024, true)]
    [InlineData(25 * 1024 * 1024 + 1, false)]
    public void ASessionAppendsToTheLogUnlessItHasGrownTooLarge(long size, bool isKept)
    {
        using (var old = File.Create(LogPath))
            old.SetLength(size);
        using var headless = new HeadlessEngine(_folder.Path);

        GameController.GetInstance();

        // At 26,214,400 bytes the header is appended and the file grows past its old size. With
        // one byte more the log starts anew, which leaves a far shorter file.
        Assert.Equal(isKept, new FileInfo(LogPath).Length > size);
    }

    [Fact]
    public void AnEntryCarriesItsTypeAndTimeAndEndsWithAnEmptyLine()
    {
        using var headless = new HeadlessEngine(_folder.Path);
        headless.Clock.SetUtcNow(new DateTimeOffset(2026, 12, 18, 2, 39, 18, TimeSpan.Zero));
        GameController.GetInstance();

        Log.Info("abc");
        Log.Warning("one\r\ntwo");

        // The line break inside the warning is kept, so that entry spans two lines. The empty line
        // closes an entry, not each of its lines.
        Assert.Equal(
            [.. Header, "LOG | 12/18/2026 02:39:18 | abc", "", "WARNING | 12/18/2026 02:39:18 | one", "two", ""],
            File.ReadAllLines(LogPath));
    }

    [Fact]
    public void AFileThatCannotBeWrittenCostsOnlyTheEntry()
    {
        // A folder in the place of the file makes writing fail until it is deleted below.
        Directory.CreateDirectory(LogPath);
        using var headless = new HeadlessEngine(_folder.Path);
        var handler = GameController.GetInstance().MobileLogHandler;

        Log.Info("lost");
        Directory.Delete(LogPath);
        Log.Info("kept");

        // One failure is for the session header and one for "lost".
        Assert.Equal(2, headless.LogLines.Count(line => line.StartsWith("Cannot write the log file")));
        // The pattern is anchored at the start, so the header that failed must not be made up for
        // once writing works again.
        Assert.Matches(@"^LOG \|.*kept$", string.Concat(handler.ReadLog()));
    }

    [Fact]
    public void DamagedPreferencesAreReportedInTheFile()
    {
        File.WriteAllText(_folder.PathOf("preferences.json"), "{ oops");
        using var headless = new HeadlessEngine(_folder.Path);

        GameController.GetInstance();

        Assert.Contains("set aside", File.ReadAllText(LogPath));
    }

    [Fact]
    public void AThreadThatWaitsForTheDispatcherDoesNotHoldTheFile()
    {
        var patience = TimeSpan.FromSeconds(20);
        using var game = new HeadlessGame(HeadlessGame.Offline, _folder.Path);
        game.WaitFor(GUIState.mainMenu);
        var handler = game.Controller.MobileLogHandler;
        handler.UseInternalLogReader = true;
        var worker = new Thread(() => Log.Error("trouble"));
        var reader = new Thread(() => SpinWait.SpinUntil(() => handler.ReadLog().Any(line => line.EndsWith("trouble"))));
        var isFileFree = false;

        // The worker's request for the viewer has to wait until this action is over.
        game.Level.GetMainThreadDispatcher().Dispatch(() =>
        {
            worker.Start();
            reader.Start();
            // The main thread is blocked here, so the worker's request cannot get through. If the
            // worker held the file meanwhile, the reader would not see "trouble" and this join
            // would give false after 20 seconds.
            isFileFree = reader.Join(patience);
        });
        game.Step();

        Assert.True(worker.Join(patience) && reader.Join(patience) && isFileFree);
    }

    [Fact]
    public void AnErrorOnAnotherThreadOpensTheViewerWhichShowsTheLogInBlocksAndScrolls()
    {
        using var game = new HeadlessGame(HeadlessGame.Offline, _folder.Path);
        game.WaitFor(GUIState.mainMenu);
        game.Controller.MobileLogHandler.UseInternalLogReader = true;
        // These 118 lines replace the header, and the error adds its own line and an empty one.
        // That makes 120, hence the blocks of 50, 50 and 20.
        File.WriteAllLines(LogPath, Enumerable.Range(1, 118).Select(number => $"<b>line {number}"));

        var worker = new Thread(() => Log.Error("trouble"));
        worker.Start();
        // This join has no time limit, so Log.Error has to return without waiting for the viewer,
        // which opens only in the frames that follow.
        worker.Join();
        game.WaitUntil("the viewer opens", () => game.Engine.Scenes.Active.Name == MobileLogHandler.LOG_READER_SCENE_NAME);
        game.Step(2);

        var blocks = game.Find<MobileLogLoader>().logViewContentObject.Object.FindAllInChildren<Label>();
        Assert.Equal([50, 50, 20], blocks.Select(block => block.Text.Count('\n')));
        Assert.False(game.Shows("trouble"));
        game.SaveScreen("log-viewer");

        game.MovePointer(game.Engine.Screen.Size / 2);
        game.Engine.Input.QueueWheel(new Vector2(0, -100));
        game.WaitUntil("the end scrolls into view", () => game.Shows("trouble"));
    }
}
