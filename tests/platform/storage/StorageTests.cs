/*
 * Checks what survives on disk: preferences across two engine runs, a damaged preferences file,
 * and protected secrets. Each test works in its own temporary folder, and a second object opened
 * on the same path stands for a later start of the program. The first engine must be disposed
 * before the second opens, because stopping is what saves its preferences.
 */
using KelEngine.Platform.Storage;
using Wildkin.Testing;

namespace KelEngine.Platform.Tests.Storage;

public sealed class StorageTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void PreferencesAreSavedWhenTheEngineStops()
    {
        using (var first = new HeadlessEngine(_folder.Path))
        {
            first.Engine.Preferences.SetInt("count", -3);
            first.Engine.Preferences.SetString("name", "Трюфель \"1\"");
            first.Engine.Preferences.SetString("gone", "soon");
            first.Engine.Preferences.DeleteKey("gone");
        }

        using var second = new HeadlessEngine(_folder.Path);
        var preferences = second.Engine.Preferences;
        Assert.Equal((-3, "Трюфель \"1\""), (preferences.GetInt("count"), preferences.GetString("name")));
        // A value of another type counts as missing: the key holds text, so asking for a number
        // gives the fallback.
        Assert.Equal(7, preferences.GetInt("name", fallback: 7));
        Assert.Equal((-1, "absent"), (preferences.GetInt("gone", -1), preferences.GetString("gone", "absent")));
    }

    /// <summary>
    /// In turn: an empty file, one cut short, valid JSON that is not an object, and a number that
    /// is no integer.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"count\": 1")]
    [InlineData("[1]")]
    [InlineData("{\"count\": 1.5}")]
    public void ADamagedFileIsSetAsideAndNamedInTheLog(string content)
    {
        File.WriteAllText(_folder.PathOf("preferences.json"), content);
        using var host = new HeadlessEngine(_folder.Path);

        Assert.Equal(9, host.Engine.Preferences.GetInt("count", fallback: 9));
        host.Engine.Preferences.SetInt("count", 2);
        host.Engine.Preferences.Flush();

        // Read after a new save, which must leave the damaged copy with its exact content.
        Assert.Equal(content, File.ReadAllText(_folder.PathOf("preferences.json.damaged")));
        Assert.Contains("preferences.json.damaged", Assert.Single(host.LogLines));
    }

    [Fact]
    public void ASecretOpensOnlyUnchangedAndWithItsOwnKey()
    {
        var keyPath = _folder.PathOf("key");
        var stored = new ProtectedStorage(keyPath).Protect("a secret");
        // Reads the key file that the first object left behind, so the secret must open without
        // any shared memory.
        var later = new ProtectedStorage(keyPath);

        Assert.True(later.TryUnprotect(stored, out var secret));
        Assert.Equal("a secret", secret);
        // A shortened text, a malformed one and a foreign key must each give false, not an
        // exception.
        Assert.False(later.TryUnprotect(stored[..^4], out _));
        Assert.False(later.TryUnprotect("protected:?", out _));
        Assert.False(new ProtectedStorage(_folder.PathOf("other")).TryUnprotect(stored, out _));
        // File modes exist only on Unix; reading one on Windows would throw. Only the owner may
        // read and write the key.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(keyPath));
    }
}
