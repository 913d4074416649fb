/*
 * Checks how a guest's account is tied to Google, Facebook or a password, and what stays when a
 * sign-in fails. Each test starts at the main menu with a fresh guest and its own local server,
 * then drives the sign-in panels by their captions. Results are compared on both sides: the
 * account that the server finds for the game's token, and the token, providers and picture in the
 * game's saves.
 */
using KelEngine.Platform.Input;
using Wildkin.LocalServer;
using Wildkin.LocalServer.Accounts;
using Wildkin.Testing;
using static KelEngine.Config.EngineConfig;
using static Wildkin.Controllers.HttpController.AuthenticationProvider;

namespace Wildkin.Scenarios.Tests.Menu;

public sealed class SignInScenarios : IDisposable
{
    private const string ADMIN_PASSWORD = "correct horse";

    /// <summary>
    /// These options replace the default ones of LocalGame, so the arena without bots has to be
    /// asked for again.
    /// </summary>
    private readonly LocalGame _game = new(server: new ServerOptions { Bots = 0, AdminPassword = ADMIN_PASSWORD });

    public SignInScenarios() => _game.WaitFor(GUIState.mainMenu);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AGuestWhoRegistersFindsTheAccountAgainThroughEitherProvider()
    {
        // The id is kept because Account follows the token that the game holds at the moment, and
        // logging out changes that token.
        var account = _game.Account.Id;
        _game.Account.AddFuds(4321);

        ClickAll("Menu settings", "Register", "Register with Google");
        SignInAs("Ada Badger");
        _game.WaitUntil("the picture is downloaded", () => _game.Saves.ProfilePicture is not null);
        // The second provider is added under another name, yet it must lead to the same account
        // after the log-out.
        ClickAll("Profile", "Add Facebook");
        SignInAs("Ada B.");
        // Sorting makes the check independent of the order in which the providers were added.
        Assert.Equal([Google, Facebook], _game.Saves.AuthProviderIds.Order());

        ClickAll("Profile", "Log out");
        _game.Locate("Log in");
        Assert.NotEqual(account, _game.Account.Id);
        Assert.Null(_game.Saves.ProfilePicture);
        Assert.False(_game.Shows("Ada"));

        ClickAll("Log in", "Log in with Facebook");
        SignInAs("Ada B.");
        _game.WaitUntil("the balance is back", () => _game.Shows("4321"));
        Assert.Equal((account, Facebook), (_game.Account.Id, _game.Saves.AuthProviderId));
        // Neither the player's name nor the current access token may reach the log.
        Assert.DoesNotContain(_game.LogLines, line => line.Contains("Ada") || line.Contains(_game.Controller.AccessToken));
        Assert.Empty(_game.Errors);
    }

    [Fact]
    public void ACancelledOrRefusedSignInSaysSoAndKeepsTheAccount()
    {
        var token = _game.Controller.AccessToken;
        // Logging in on the server first gives this Google identity an account, so registering the
        // guest with the same name is refused below.
        _game.Server.Accounts.LogIn(Identity.FromStandInToken("Google", "stand-in:Google:Taken")!.Value);

        // The last click submits an empty name, which must leave the sign-in page open; Escape
        // then cancels it.
        ClickAll("Log in", "Log in with Facebook", "Sign in");
        _game.SaveScreen("stand-in-sign-in");
        Assert.True(_game.Shows("LOCAL STAND-IN"), "A blank name is not an answer");
        Assert.Empty(_game.ClippedTexts());
        _game.Press(Key.Escape);
        Acknowledge("Cannot log in.");

        ClickAll("Menu settings", "Register", "Register with Google");
        _game.Fill("Display name", "Taken");
        _game.Click("Sign in");
        Acknowledge("has an account already");

        _game.Locate("PLAY");
        // The guest's token is unchanged and no provider is stored, so both failures left the
        // account as it was.
        Assert.Equal((token, null), (_game.Saves.AccessToken, _game.Saves.AuthProviderId));
        // Escape was meant for the sign-in page and must not also ask the game to quit.
        Assert.False(_game.Engine.Application.IsQuitRequested);
    }

    [Fact]
    public void OnlyTheRightPasswordLogsInAndItIsWrittenNowhere()
    {
        LogInWith("wrong pony");
        Acknowledge("The user name or password is incorrect.");

        LogInWith(ADMIN_PASSWORD);
        _game.WaitUntil("the admin's data arrives", () => _game.Saves.IsAdsFree);

        Assert.Equal("Admin Wildkin", _game.Saves.FullName);
        // One word of each password is enough to find it, whether the log-in was refused or
        // accepted.
        Assert.All(
            Directory.GetFiles(_game.Engine.Application.DataFolder),
            file => Assert.DoesNotMatch("horse|pony", File.ReadAllText(file)));

        void LogInWith(string password)
        {
            _game.Click("Log in");
            _game.Fill("User name", "admin");
            _game.Press(Key.Enter);
            // Enter has moved on to the password field; selecting its text makes the new password
            // replace what an earlier try left there.
            _game.Press(Key.A, KeyModifiers.Control);
            _game.Type(password);
            _game.Click("Log in with password");
        }
    }

    private void ClickAll(params string[] controls) => Array.ForEach(controls, _game.Click);

    private void SignInAs(string name)
    {
        // Here the form is sent with Enter, while other steps click its button.
        _game.Fill("Display name", name);
        _game.Press(Key.Enter);
        _game.WaitUntil($"{name} is greeted", () => _game.Shows("Welcome,\n" + name));
    }

    private void Acknowledge(string message)
    {
        _game.WaitUntil($"a pop-up says \"{message}\"", () => _game.Shows(message));
        _game.Click("OK");
    }
}
