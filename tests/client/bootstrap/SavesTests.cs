/*
 * Checks how account data and counters are kept in the engine's preferences. Each test works on a
 * temporary folder, and Restart replaces the engine over that same folder, so whatever is read
 * afterwards must have come from disk. Tests also write preferences directly or remove the key
 * file to imitate old and damaged storage.
 */
using KelEngine.Platform.Rendering;
using Wildkin.Global;
using Wildkin.Testing;
using static Wildkin.Controllers.HttpController;

namespace Wildkin.Client.Tests.Bootstrap;

public sealed class SavesTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();
    /// <summary>
    /// Stays the same object across Restart, while the engine and the GameController are replaced.
    /// </summary>
    private readonly SavesController _saves = new();
    private HeadlessEngine _headless;

    public SavesTests() => _headless = new HeadlessEngine(_folder.Path);

    public void Dispose()
    {
        // The engine goes before the folder that it stores its files in.
        _headless.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void TheAccountSurvivesARestartWithNoSecretInTheClear()
    {
        // As an earlier version left it.
        _headless.Engine.Preferences.SetString("AccessToken", "secret-token");
        var game = GameController.GetInstance();
        (game.Nickname, game.Password) = ("Truffle", "secret-password");
        _saves.AuthProviderId = AuthenticationProvider.Facebook;
        _saves.AuthProviderIds = [AuthenticationProvider.Facebook, AuthenticationProvider.Google];
        _saves.ProfilePicture = SavesController.MakePicture(new Texture(3, 2));
        game.WriteSavesData();

        // Both the token and the password contain "secret", so one search covers the two,
        // including the token that was stored in the clear above.
        Assert.All(Directory.GetFiles(_folder.Path), file => Assert.DoesNotContain("secret", File.ReadAllText(file)));
        game = Restart();

        // The password is expected to be null because it is not kept over a restart, while the
        // token is.
        Assert.Equal(("Truffle", "secret-token", null), (game.Nickname, game.AccessToken, game.Password));
        // The single provider is stored by name but the list by number, with Facebook as 1 and
        // Google as 0. Renaming or renumbering the enum would therefore break existing saves.
        Assert.Equal("Facebook", _headless.Engine.Preferences.GetString("AuthProviderId"));
        Assert.Equal("[1,0]", _headless.Engine.Preferences.GetString("AuthProviderIds"));
        Assert.Equal(3, _saves.ProfilePicture!.Texture.Width);

        _saves.LogOut(game);
        Assert.Equal(("", "", null, null), (game.AccessToken, _saves.AccessToken, _saves.AuthProviderId, _saves.ProfilePicture));
        Assert.Empty(_saves.AuthProviderIds);
    }

    [Fact]
    public void ATokenWhoseKeyIsLostIsAbsentAndNotTakenForAClearOne()
    {
        _saves.AccessToken = "secret-token";
        // Without its key the stored token cannot be read, and the stored text itself must not be
        // returned as if it were the token.
        File.Delete(_folder.PathOf("storage.key"));

        Assert.Equal("", Restart().AccessToken);
    }

    /// <summary>
    /// Enum parsing by itself accepts numbers such as "7" and comma lists such as "Google,
    /// Facebook", so these have to be turned down as well as unknown names and broken JSON.
    /// </summary>
    [Theory]
    [InlineData("Twitter")]
    [InlineData("7")]
    [InlineData("[0,")]
    [InlineData("null")]
    [InlineData("Google, Facebook")]
    public void DamagedValuesReadAsAbsent(string damage)
    {
        foreach (var key in new[] { "AuthProviderId", "AuthProviderIds", "ProfilePicture" })
            _headless.Engine.Preferences.SetString(key, damage);

        Assert.Null(_saves.AuthProviderId);
        Assert.Empty(_saves.AuthProviderIds);
        Assert.Null(_saves.ProfilePicture);
    }

    [Fact]
    public void OnlyTheFeedbackCounterGoesBelowZero()
    {
        // A chained assignment passes -1 itself to each setter, not what the neighbouring property
        // made of it.
        _saves.AbilityUsesLeftToDisableTutorial = _saves.SessionsWithoutWatchingVideo = _saves.SessionsToLeaveFeedbackLeft = -1;

        Assert.Equal(
            (0, 0, -1),
            (_saves.AbilityUsesLeftToDisableTutorial, _saves.SessionsWithoutWatchingVideo, _saves.SessionsToLeaveFeedbackLeft));
    }

    /// <summary>
    /// Callers must use the returned controller, as the one they held belongs to the disposed
    /// engine.
    /// </summary>
    private GameController Restart()
    {
        _headless.Dispose();
        _headless = new HeadlessEngine(_folder.Path);
        return GameController.GetInstance();
    }
}
