/*
 * Connects a level without a web page, and explains a failed attempt in the menu afterwards. Where
 * the level connects from HTML, Connect runs once the scenes have loaded: a guest account if
 * needed, an auth token, the choice of a server, then Enter. Otherwise only the end of a GUI
 * transition is watched, to show the failure. The visit joins the two halves: the first writes the
 * Failure that the second reads and clears, so it must be set before their events arrive.
 */
using System.Globalization;
using KelEngine.Events;
using Wildkin.Events.Aggregators;
using Wildkin.Events.EventArgs;
using Wildkin.Global;
using Wildkin.Network.LoadBalancer;
using static KelEngine.Config.EngineConfig;
using static Wildkin.Config.GameConfig;

namespace Wildkin.Controllers;

/// <summary>
/// Plays the hosting page on the desktop: it gets an account, a token and a server, and hands them to the level controller's
/// page entry points. Whatever goes wrong on the way ends the level, and the menu that follows says why.
/// </summary>
public sealed class DesktopPage : EventListener
{
    private const string NO_CONNECTION_MESSAGE = "Cannot connect to the game server. Please, try again later!";

    public PageVisit visit = null!;

    /// <summary>Hides the empty level until it starts.</summary>
    public SceneObject? cover;

    private BaseLevelController _level = null!;
    private MainMenuController _menu = null!;
    private bool _hasStarted;

    protected override void OnCreate()
    {
        _level = Object.Get<BaseLevelController>();
        _menu = Object.Get<MainMenuController>();

        if (_level.ConnectsFromHTML)
        {
            Listen(EventAggregator.OnPostScenesLoaded, (_, _) => StartRoutine(Connect()));
            Listen(EventAggregator.OnLevelStateChanged, OnLevelStateChanged);
        }
        else
        {
            Listen(EventAggregator.OnGUITransitionOver, OnGUITransitionOver);
        }
    }

    private IEnumerable<Wait> Connect()
    {
        var game = GameController.GetInstance();
        var http = _level.GetHttpController();

        // The menu pings the balancers only on the first load, which is this one: the sweep must end whatever else fails.
        var isSweeping = _level.UseServerLoadBalancer;
        if (isSweeping)
        {
            // Connect waits only for the sweep's end; what the callback is given is not used here.
            Object.Get<ServerLoadBalancersManager>()
                .GetOptimalBalancer(_ => isSweeping = false, _menu.getOptimalLoadBalancersMaxRetriesAmount);
        }

        if (string.IsNullOrWhiteSpace(game.AccessToken))
            yield return Wait.For(StartRoutine(http.RegisterGuest(null, Remember(MainMenuController.NO_USER_MESSAGE))));
        // After a failed registration no token is asked for, and so no second error can overwrite
        // the first cause.
        if (visit.Failure is null)
        {
            yield return Wait.For(StartRoutine(
                http.GetAuthToken(_level.SetAuthTokenJSInvoke, Remember(MainMenuController.NO_TOKEN_MESSAGE))));
        }

        _level.SetNicknameJSInvoke(visit.Nickname ?? game.Nickname);
        game.WriteSavesData();
        yield return Wait.Until(() => !isSweeping);

        if (visit.Failure is not null)
            _level.GameOver();
        else if (_level.UseServerLoadBalancer)
            AskBalancers();
        else
            Enter(_level.autoConnectServerName, game.ServerPort);
    }

    private void AskBalancers() => Object.Get<ServerLoadBalancersManager>().GetOptimalServer(
        Enter,
        error =>
        {
            visit.Failure = (MainMenuController.NO_SERVER_MESSAGE, error);
            _level.GameOver();
        },
        _menu.getOptimalServerMaxRetriesAmount);

    private void Enter(string host, int port)
    {
        // The values are set as strings, as a page would pass them, and all before
        // ConnectFromHTML, which starts the connection.
        _level.SetServerNameJSInvoke(host);
        _level.SetServerPortJSInvoke(port.ToString(CultureInfo.InvariantCulture));
        _level.SetGameScreenIDJSInvoke(visit.Screen.ToString());
        _level.SetCameraVisibilityJSInvoke(bool.TrueString);
        _level.ConnectFromHTML();
    }

    /// <summary>
    /// Builds an error handler that stores a fixed message with the details it is given. A later
    /// failure replaces an earlier one.
    /// </summary>
    private Action<string> Remember(string message) => details => visit.Failure = (message, details);

    private void OnLevelStateChanged(object? sender, LevelStateEventArgs e)
    {
        if (e.levelState == LevelState.start)
        {
            _hasStarted = true;
            cover?.SetActive(false);
        }
        else if (!_hasStarted)
        {
            // Any other state before the start counts as a failed connection. A cause already
            // stored, such as a missing token, is more exact and is kept.
            visit.Failure ??= (NO_CONNECTION_MESSAGE, "");
        }
    }

    private void OnGUITransitionOver(object? sender, GUIStateEventArgs e)
    {
        if (e.toState != GUIState.mainMenu || visit.Failure is not var (message, details))
            return;

        // Cleared first, so that a later return to the menu does not show it again.
        visit.Failure = null;
        _menu.ShowFatalError(message, details);
    }
}
