/*
 * Checks that secrets stay readable when two processes make the storage key of a new data folder
 * at the same time. Both report that they are ready and spin until the go-ahead file appears; once
 * they have ended, an engine opened on the same folder must decrypt what each of them printed.
 */
using Wildkin.Testing;

namespace Wildkin.Window.Tests;

public sealed class SharedDataFolderTests
{
    [Fact]
    public void TwoProcessesThatMakeTheKeyAtOnceBothStoreSecretsThatOpenLater()
    {
        // Each round has a new folder, so the key must be made again and the race is run five
        // times.
        for (var round = 0; round < 5; round++)
        {
            using var folder = new TemporaryFolder();
            using GameProcess first = GameProcess.StartProbe(screen: null, "protect", "--data-dir", folder.Path),
                second = GameProcess.StartProbe(screen: null, "protect", "--data-dir", folder.Path);
            GameProcess[] both = [first, second];
            foreach (var process in both)
                process.WaitForLine("ready");

            File.WriteAllText(ProtectCommand.GoAheadFile(folder.Path), "");
            Assert.All(both, process => Assert.Equal(0, process.WaitForExit()));

            using var later = new HeadlessEngine(folder.Path);
            foreach (var process in both)
            {
                var (secret, stored) = process.Output.Last().Split(' ') is [var plain, var box] ? (plain, box) : ("", "");
                Assert.True(later.Engine.ProtectedStorage.TryUnprotect(stored, out var opened), $"Round {round}");
                Assert.Equal(secret, opened);
            }
        }
    }
}
