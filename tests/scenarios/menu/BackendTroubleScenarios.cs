/*
 * Checks what the menu tells the player when the backend is down, silent or answers nonsense, or
 * when no balancer can be reached. A scripted backend and a game that points to it are built anew
 * for each test case, and the test spoils a reply or a connection before the start-up or Play runs
 * into it. ExpectPopUp then closes the flow: it waits for the message, acknowledges it and makes
 * sure that the menu is usable.
 */
using Wildkin.Content.Scenes;
using Wildkin.Testing;
using static KelEngine.Config.EngineConfig;

namespace Wildkin.Scenarios.Tests.Menu;

public sealed class BackendTroubleScenarios : IDisposable
{
    private const string NO_VERSION = "Cannot get the game version.";
    private const string REGISTRATION = "/api/auth/register/guest";

    private readonly ScriptedBackend _backend = new();
    private readonly HeadlessGame _game;

    // Nothing listens on the balancer's port.
    public BackendTroubleScenarios() =>
        _game = new HeadlessGame(new LaunchSettings { BackendUrl = _backend.Url, Balancers = ["127.0.0.1"], BalancerPort = 1 });

    public void Dispose()
    {
        // The game is the client, so it stops before the backend that it calls.
        _game.Dispose();
        _backend.Dispose();
    }

    [Fact]
    public void ABackendThatIsDownIsReportedAtTheStartAndAtPlay()
    {
        // The backend is closed here and once more in Dispose, so closing it must stay repeatable.
        _backend.Dispose();
        _game.Saves.IsFirstSession = false;

        ExpectPopUp(NO_VERSION);
        _game.Click("PLAY");

        ExpectPopUp("Cannot retrieve an authentication token.");
    }

    [Fact]
    public void ASilentBackendHoldsTheMenuForThirtySecondsAndNoLonger()
    {
        _backend.Ignore("/api/version");
        _game.NetworkPatience = TimeSpan.Zero;
        _game.WaitFor(GUIState.mainMenu);

        // The steps of 29 and 1 seconds lie on both sides of the limit: at 29 the menu still waits
        // without a Play button, and at 30 the request is given up.
        _game.Step(TimeSpan.FromSeconds(29));
        Assert.True(_game.Shows("Checking the game version..."));
        Assert.Null(_game.FindControl("PLAY"));
        _game.Step(TimeSpan.FromSeconds(1));
        _game.NetworkPatience = TimeSpan.FromSeconds(30);

        ExpectPopUp(NO_VERSION);
    }

    /// <summary>
    /// The reply must be a JSON string that holds a version: "latest" is a string but no version,
    /// and the bare 2019.2 is a JSON number.
    /// </summary>
    [Theory]
    [InlineData("\"2019.3\"", "You are running an old version")]
    [InlineData("\"2019.2.0.1\"", "You are running an old version")]
    [InlineData("\"latest\"", NO_VERSION)]
    [InlineData("2019.2", NO_VERSION)]
    public void ANewerOrUnreadableVersionEndsTheStartUp(string version, string message)
    {
        _backend.Answer("/api/version", version);

        ExpectPopUp(message);

        // The start-up stops at the version, before a guest account is requested.
        Assert.Empty(_backend.RequestsFor(REGISTRATION));
    }

    [Theory]
    [InlineData(REGISTRATION, "{}", "Cannot create a new user.")]
    [InlineData("/api/quests/update", "[null]", "Cannot update quests")]
    [InlineData("/api/leaderboard/4", "<html>", "Cannot update leaderboard")]
    [InlineData("/api/data", """{"Fuds":"many"}""", "Cannot update user data")]
    public void NonsenseEndsInThePopUpOfItsFlow(string path, string reply, string message)
    {
        _backend.Answer(path, reply);

        ExpectPopUp(message);
    }

    [Fact]
    public void WithNoBalancerInReachPlaySaysThatThereIsNoServer()
    {
        _game.Saves.IsFirstSession = false;

        _game.Click("PLAY");

        ExpectPopUp("Cannot get a server address.");
    }

    /// <summary>The message is shown whole, and once it is acknowledged the menu can be used.</summary>
    private void ExpectPopUp(string message)
    {
        _game.WaitUntil($"a pop-up says \"{message}\"", () => _game.Shows(message));
        _game.Locate("OK");
        Assert.Empty(_game.ClippedTexts());
        _game.Click("OK");
        _game.Locate("PLAY");
        Assert.Empty(_game.Errors);
    }
}
