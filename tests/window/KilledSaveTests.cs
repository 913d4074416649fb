/*
 * Kills a process in the middle of saving, over and over in one folder, and loads the folder
 * afterwards to check that preferences, protected storage and accounts are each whole. The saver
 * prints the number of each round, and that number bounds what may be found on disk.
 */
using Wildkin.LocalServer.Accounts;
using Wildkin.Testing;
using Xunit.Abstractions;

namespace Wildkin.Window.Tests;

public sealed class KilledSaveTests(ITestOutputHelper output)
{
    [Fact]
    public void WhatWasBeingSavedLoadsAsBeforeOrAsAfter()
    {
        using var folder = new TemporaryFolder();
        var random = new Random(1);
        var kills = LongRun.IsOn ? 200 : 5;
        for (var kill = 0; kill < kills; kill++)
        {
            using var saver = GameProcess.StartProbe(screen: null, "save", "--data-dir", folder.Path);
            saver.WaitUntil("it is saving", () => saver.Output.Count > 0);
            // The kill lands 0 to 19 ms after the first output, at a different point of the save
            // each time; the fixed seed repeats the delays but not the exact moment.
            Thread.Sleep(random.Next(20));
            saver.Kill();
            var finished = int.Parse(saver.Output.Last());

            using var headless = new HeadlessEngine(folder.Path);
            var preferences = headless.Engine.Preferences;
            var round = preferences.GetInt("Round");
            Assert.InRange(round, finished, finished + 1);
            Assert.Equal(SaveCommand.PictureOf(round), preferences.GetString("Picture"));
            Assert.True(headless.Engine.ProtectedStorage.TryUnprotect(preferences.GetString("Secret"), out var secret));
            Assert.Equal($"secret {round}", secret);

            using var accounts = new AccountStore(folder.Path, TimeProvider.System, seed: 0);
            var fuds = accounts.LogIn(SaveCommand.Player).Fuds;
            // If 7 was printed last, the preferences may hold round 7 or 8. With 8 the account may
            // have 7 or 8, but with 7 it must have 7, so accounts may not run ahead of
            // preferences.
            Assert.InRange(fuds, finished, round);
            Assert.Equal(fuds, accounts.Scores.GetAllTime(1).Single().Mass);
        }

        output.WriteLine($"{kills} kills, {Directory.GetFiles(folder.Path, "*.tmp").Length} with the preferences half written");
    }
}
