/*
 * Takes the player from the Play and Customize buttons into a level. Play may first be diverted to
 * the tutorial or to an ad video; every route then meets in ConnectToTheServer, which gets an auth
 * token, finds a server if load balancing is on, and lets the level controller finish loading.
 * _guiStateOnGameStart carries the wanted screen until the level reports its start, and
 * _isVideoLaunched separates the menu's video from one on the game-over screen. Token and server
 * failures end in FailToConnect.
 */
using KelEngine.Events;
using Wildkin.Events.Aggregators;
using Wildkin.Events.EventArgs;
using Wildkin.Global;
using static KelEngine.Config.EngineConfig;
using static Wildkin.Config.GameConfig;

namespace Wildkin.Controllers;

public sealed partial class MainMenuController
{
    private const string CONNECTING_TO_THE_GAME_MESSAGE = "Connecting to the game...";
    private const string LOADING_VIDEO_MESSAGE = "Loading a video...";

    public int getOptimalServerMaxRetriesAmount = 5;
    /// <summary>
    /// The counter is 1 after a video. With a limit of 3, the next two plays raise it to 2 and 3
    /// without a video, and the one after that launches a video if the other conditions of
    /// IsVideoDue hold.
    /// </summary>
    public int maxSessionsWithoutWatchingVideo = 3;

    /// <summary>The screen to ask for once the level has started.</summary>
    private GUIState? _guiStateOnGameStart;

    /// <summary>A video of the game-over screen can outlive its scene; the menu answers only for its own.</summary>
    private bool _isVideoLaunched;

    /// <summary>
    /// When a condition fails, OnPlayButtonClicked still raises the counter, so a video held back
    /// by a first load becomes due on a later play.
    /// </summary>
    private bool IsVideoDue =>
        !Saves.IsAdsFree
        && Saves.SessionsWithoutWatchingVideo >= maxSessionsWithoutWatchingVideo
        && !IsFirstLoad
        && _levelController.GetSoundController() is not null;

    private void ListenToPlay()
    {
        Listen(EventAggregator.OnMainMenuPlayButtonClicked, OnPlayButtonClicked);
        Listen(EventAggregator.OnMainMenuCustomizeButtonClicked, OnCustomizeButtonClicked);
        Listen(EventAggregator.OnMainMenuTutorialButtonClicked, OnMainMenuTutorialButtonClicked);
        Listen(EventAggregator.OnMainMenuTutorialSkipButtonClicked, OnMainMenuTutorialSkipButtonClicked);
        Listen(EventAggregator.OnMainMenuTutorialActionButtonClicked, OnMainMenuTutorialActionButtonClicked);
        Listen(EventAggregator.OnAdsVideoLoadingStarted, OnAdsVideoLoadingStarted);
        Listen(EventAggregator.OnAdsVideoLoadingEnded, OnAdsVideoLoadingEnded);
        Listen(EventAggregator.OnAdsVideoDeactivated, OnAdsVideoDeactivated);
        Listen(EventAggregator.OnLevelStateChanged, OnLevelStateChanged);
    }

    private void OnPlayButtonClicked(object? sender, CustomEventArgs<GUIInput> e)
    {
        // The tutorial handler clears this flag, so when the tutorial's buttons call back into
        // this method the check passes. Otherwise the player would be sent round to the tutorial
        // again.
        if (Saves.IsFirstSession)
        {
            OnMainMenuTutorialButtonClicked(sender, e);
            return;
        }

        TakeInput(e.value, GameScreenID.game);
        Game.WriteSavesData();
        _guiStateOnGameStart = GUIState.game;
        Publish();

        if (IsVideoDue)
        {
            LaunchVideo();
            return;
        }

        Saves.SessionsWithoutWatchingVideo++;
        ConnectToTheServer();
    }

    private void OnCustomizeButtonClicked(object? sender, CustomEventArgs<GUIInput> e)
    {
        TakeInput(e.value, GameScreenID.customization);
        // Drops a screen that an earlier Play may have left, so that the level's start does not
        // move a customizing player to the game screen.
        _guiStateOnGameStart = null;
        ShowLoader(CONNECTING_TO_THE_GAME_MESSAGE);
        ConnectToTheServer();
    }

    /// <summary>
    /// Game is updated along with the view record because OnGUIStateChanged refills the record from
    /// Game. The input's login and password are ignored here; only the password login uses them.
    /// </summary>
    private void TakeInput(GUIInput input, GameScreenID screen)
    {
        _currGUIData.nickname = Game.Nickname = input.nickname;
        _currGUIData.adminId = Game.AdminID = input.adminID;
        Game.GameScreenID = screen;
    }

    private void OnMainMenuTutorialButtonClicked(object? sender, BaseEventArgs e)
    {
        _currGUIData.showTutorial = true;
        // Must be copied before the saved flag is cleared on the next line. The copy is what tells
        // the Skip handler that this is still the first session.
        _currGUIData.isFirstSession = Saves.IsFirstSession;
        Saves.IsFirstSession = false;
        Publish();
    }

    /// <summary>
    /// In the first session Skip goes on to play; in later ones it only closes the tutorial. The
    /// action button goes on to play in both cases.
    /// </summary>
    private void OnMainMenuTutorialSkipButtonClicked(object? sender, CustomEventArgs<GUIInput> e)
    {
        HideTutorial();
        if (_currGUIData.isFirstSession)
            OnPlayButtonClicked(sender, e);
    }

    private void OnMainMenuTutorialActionButtonClicked(object? sender, CustomEventArgs<GUIInput> e)
    {
        HideTutorial();
        OnPlayButtonClicked(sender, e);
    }

    private void HideTutorial()
    {
        _currGUIData.showTutorial = false;
        Publish();
    }

    private void LaunchVideo()
    {
        // Raised before loading begins, because the ad event handlers check it to tell whose video
        // it is.
        _isVideoLaunched = true;
        ShowLoader(LOADING_VIDEO_MESSAGE);
        AdsController.LoadVideo();
    }

    private void OnAdsVideoLoadingStarted(object? sender, BaseEventArgs e)
    {
        // The |= can raise a loader but does not lower one that is already up. A game-over video
        // therefore raises only the simple loader.
        _currGUIData.isLoaderShown |= _isVideoLaunched;
        _currGUIData.isSimpleLoaderShown |= _levelController.GetCurrentGUIState() == GUIState.gameOver;
        _currGUIData.loadingMessage = LOADING_VIDEO_MESSAGE;
        Publish();
    }

    private void OnAdsVideoLoadingEnded(object? sender, BaseEventArgs e)
    {
        if (!_isVideoLaunched)
            return;

        // The game is silenced before the video plays. OnAdsVideoDeactivated then restores the
        // saved sound setting, so a player who had sound off stays muted.
        _levelController.SetAudible(false);
        AdsController.ShowVideo();
    }

    private void OnAdsVideoDeactivated(object? sender, BaseEventArgs e)
    {
        // The menu's video leads on to the connection without any check of how it ended.
        if (_isVideoLaunched)
        {
            // The play that the video lets through is the first one without a video.
            _isVideoLaunched = false;
            Saves.SessionsWithoutWatchingVideo = 1;
            ConnectToTheServer();
        }
        else if (_levelController.GetCurrentGUIState() == GUIState.gameOver)
        {
            // Lowered before HideLoader, whose Publish sends both loader flags at once.
            _currGUIData.isSimpleLoaderShown = false;
            HideLoader();
        }

        _levelController.SetAudible(Saves.IsSoundOn);
    }

    private void ConnectToTheServer()
    {
        ShowLoader("Retrieving an authentication token...");
        // The token's value is discarded here; its arrival is only the signal to go on.
        StartRoutine(_httpController.GetAuthToken(_ => OnAuthTokenReceived(), error => FailToConnect(NO_TOKEN_MESSAGE, error)));
    }

    private void OnAuthTokenReceived()
    {
        Log.Info("Auth token has been received");
        // Without load balancing, the level controller keeps the server name and port it already
        // has.
        if (!_levelController.UseServerLoadBalancer)
        {
            HandOverToLevel();
            return;
        }

        ShowLoader("Finding an optimal server...");
        GetOptimalServer(
            (host, port) =>
            {
                _levelController.SetServerName(host);
                _levelController.SetServerPort(port);
                HandOverToLevel();
            },
            error => FailToConnect(NO_SERVER_MESSAGE, error));
    }

    private void GetOptimalServer(Action<string, int> onSuccessCallback, Action<string> onErrorCallback)
    {
        // OnAuthTokenReceived has already checked this; a new caller that does not gets an
        // exception and not the error callback.
        if (!_levelController.UseServerLoadBalancer)
            throw new InvalidOperationException("Load balancers' using is disabled");

        _loadBalancersManager.GetOptimalServer(onSuccessCallback, onErrorCallback, getOptimalServerMaxRetriesAmount);
    }

    /// <summary>
    /// The loader is left up on purpose of the flow: OnGUITransitionOver hides it when the
    /// skinChanger or game screen has been reached.
    /// </summary>
    private void HandOverToLevel()
    {
        ShowLoader(CONNECTING_TO_THE_GAME_MESSAGE);
        _levelController.CompleteLoading();
    }

    private void FailToConnect(string message, string error)
    {
        // Without this reset, a level start after the failed attempt would still switch to the
        // game screen.
        _guiStateOnGameStart = null;
        EventAggregator.OnConnectingToGameFailed.Force(this);
        ShowFatalError(message, error);
    }

    /// <summary>
    /// Works once for each Play: the stored screen is cleared after use, so later starts are
    /// ignored, as are those that follow Customize, which stores null.
    /// </summary>
    private void OnLevelStateChanged(object? sender, LevelStateEventArgs e)
    {
        if (e.levelState != LevelState.start || _guiStateOnGameStart is not { } screen)
            return;

        _levelController.ChangeGUIState(screen, isForce: false);
        _guiStateOnGameStart = null;
    }
}
