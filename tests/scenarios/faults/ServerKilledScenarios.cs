/*
 * Takes the server away at chosen moments, while connecting or on a given screen, and checks that
 * the player ends in the menu with a message and can play again once it is back. Backend, game
 * and, where used, balancer traffic runs through one proxy, so IsDown cuts all of it at once. Both
 * scenarios launch, reach their moment, set IsDown and finish in ComeBackThroughTheMenu, which
 * brings the server back.
 */
using Wildkin.Content.Scenes;
using Wildkin.LocalServer;
using Wildkin.Testing;
using static KelEngine.Config.EngineConfig;

namespace Wildkin.Scenarios.Tests.Faults;

/// <summary>The server dies without a word: every connection is reset, and so is every new one until it is back.</summary>
public sealed class ServerKilledScenarios : IDisposable
{
    private readonly LoopbackProxy _proxy = new();
    private LocalGame _game = null!;

    public void Dispose()
    {
        string[] errors = [.. _game.Errors];
        _proxy.Dispose();
        _game.Dispose();
        Assert.Empty(errors);
    }

    [Theory]
    [InlineData("Auth token has been received", true)]
    [InlineData("Auth token has been received", false)]
    [InlineData("Confirmation received", false)]
    [InlineData("Successfully authenticated", false)]
    public void WhileConnecting(string lastLogLine, bool usesBalancer)
    {
        Launch(launch => usesBalancer
            ? launch with { Balancers = [ServerHost.Address], BalancerPort = _proxy.Route(() => _game.Server.BalancerPort) }
            : launch);
        if (usesBalancer)
            _game.WaitUntil("the balancer is ranked", () => _game.LogLines.Any(line => line.StartsWith("Latency sorted")));
        _game.Click("PLAY");
        _game.Click("Skip");
        // The log line marks how far the connection has got, so that the server dies at exactly
        // that step. The whole line must match.
        _game.WaitUntil($"the log says \"{lastLogLine}\"", () => _game.LogLines.Contains(lastLogLine));

        _proxy.IsDown = true;

        ComeBackThroughTheMenu();
    }

    [Theory]
    [InlineData(GUIState.game, null)]
    [InlineData(GUIState.upgrades, "Card 0")]
    [InlineData(GUIState.gameOver, null)]
    [InlineData(GUIState.gameOver, "Continue")]
    [InlineData(GUIState.skinChanger, "Next page")]
    [InlineData(GUIState.upgradeAbilities, null)]
    public void OnAScreen(GUIState screen, string? clickedMeanwhile)
    {
        Launch(launch => launch.Towards(screen));
        _game.GoTo(screen);
        // Located while the server is still up, because the control may be gone by the time it is
        // clicked.
        Vector2? control = clickedMeanwhile is null ? null : _game.Locate(clickedMeanwhile);

        _proxy.IsDown = true;
        if (control is { } point)
            _game.ClickAt(point);

        ComeBackThroughTheMenu();
    }

    /// <summary>
    /// The change is applied last, so a scenario can override these settings, as the balancer case
    /// does with the empty list. The ports are delegates because _game is still unset here.
    /// </summary>
    private void Launch(Func<LaunchSettings, LaunchSettings> change) => _game = new LocalGame(launch => change(launch with
    {
        BackendUrl = $"http://{ServerHost.Address}:{_proxy.Route(() => _game.Server.BackendPort)}",
        Balancers = [],
        ServerHost = ServerHost.Address,
        ServerPort = _proxy.Route(() => _game.Server.GamePort),
    }));

    private void ComeBackThroughTheMenu()
    {
        // An OK button alone is not enough: the loader must be gone too, or the menu might not be
        // ready for the click.
        _game.WaitUntil("the menu complains", () => _game.FindControl("OK") is not null && !_game.IsLoading(), seconds: 90);
        Assert.Equal(GUIState.mainMenu, _game.Screen);

        _proxy.IsDown = false;
        _game.GetIntoMatch();
    }
}
