/*
 * Runs the real game on machines that are broken in some way and checks that a match still starts
 * and the process exits with 0. Each test prepares the data folder, lets Play start the game, wait
 * for the animal and quit, and then inspects the files left behind.
 */
using Wildkin.LocalServer.Accounts;
using Wildkin.Testing;

namespace Wildkin.Window.Tests;

public sealed class AwkwardMachineTests : IDisposable
{
    private readonly TemporaryFolder _data = new();

    public void Dispose() => _data.Dispose();

    [WindowFact]
    public void DamagedPreferencesNoAudioDeviceAndADecimalCommaDoNotStopAMatch()
    {
        // The JSON breaks off inside a string, as a file cut short would, and cannot be parsed.
        const string DAMAGED = """{ "Nickname": "Tru""";
        File.WriteAllText(_data.PathOf("preferences.json"), DAMAGED);

        Play(new Machine { HasAudioDevice = false, Locale = "de_DE.UTF-8" });

        Assert.Equal(DAMAGED, File.ReadAllText(_data.PathOf("preferences.json.damaged")));
        Assert.DoesNotMatch("(?m)^(ERROR|EXCEPTION)", File.ReadAllText(_data.PathOf("log.txt")));
    }

    [WindowFact]
    public void ADataFolderThatHasBecomeReadOnlyDoesNotStopAMatch()
    {
        if (OperatingSystem.IsWindows())
            return; // There are no file modes.

        // The store is disposed before the modes change, so it has finished with its files by
        // then. The token in the preferences gives the game an account that exists already.
        using (var accounts = new AccountStore(_data.Path, TimeProvider.System, seed: 0))
        {
            var token = accounts.IssueToken(accounts.CreateGuest(), TokenKind.access);
            File.WriteAllText(_data.PathOf("preferences.json"), $$"""{ "AccessToken": "{{token}}" }""");
        }

        var before = Contents();
        // Without write permission on the folder itself, files could still be created, renamed or
        // deleted in it; execute stays because entering a folder needs it.
        foreach (var path in (string[])[.. Directory.GetFiles(_data.Path), _data.Path])
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserExecute);

        try
        {
            Play(new Machine { EnforcesFileModes = true });
            Assert.Equal(before, Contents());
        }
        finally
        {
            // Deleting files takes write permission on their folder, so it must be back before
            // Dispose removes the folder, even after a failed assertion.
            File.SetUnixFileMode(_data.Path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }

    private Dictionary<string, byte[]> Contents() => Directory.GetFiles(_data.Path).ToDictionary(file => file, File.ReadAllBytes);

    /// <summary>Runs the game until the animal is seen, and quits it.</summary>
    private void Play(Machine machine)
    {
        using var screen = new VirtualScreen();
        using var game =
            GameProcess.Start(machine, screen, "--data-dir", _data.Path, "--size", Piglet.WINDOW_SIZE, "--screen", "game");

        Piglet.WaitForOwn(game, screen);

        Assert.Equal(0, game.Stop());
        // The recording doubles as proof of the machine's set-up: it must exist with an audio
        // device and be absent without one.
        Assert.Equal(machine.HasAudioDevice, File.Exists(game.RecordingPath));
    }
}
