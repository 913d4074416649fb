/*
 * Wires the level's managers to the events and carries the level through its states. OnCreate
 * binds the level to the game singleton and subscribes; OnScenesLoaded then finds the GUI, sound
 * and input objects, so before that their getters give null and the GUI state is none. Screens
 * change through ChangeGUIState, while a level state event moves _currLevelState forward only,
 * running StartLevel on the way. GameOver reloads the scene, and OnDestroy undoes the bindings.
 */
using KelEngine.Events;
using KelEngine.GUI;
using KelEngine.Helpers;
using KelEngine.Input;
using KelEngine.Network.Controllers;
using KelEngine.Sound;
using KelEngine.Threading;
using Wildkin.Events.Aggregators;
using Wildkin.Events.EventArgs;
using Wildkin.Global;
using static KelEngine.Config.EngineConfig;
using static Wildkin.Config.GameConfig;

namespace Wildkin.Controllers;

/// <summary>The hub of one load of the game scene: it hands out the managers and takes the level from start to end.</summary>
public partial class BaseLevelController : EventListener
{
    public NetworkManager networkManager = null!;
    public MessageManager messageManager = null!;
    public HttpController httpController = null!;
    public CameraController cameraController = null!;
    public MainThreadDispatcher mainThreadDispatcher = null!;
    public WorldCanvasBatcher worldCanvasBatcher = null!;
    public MapController mapController = null!;
    public ChatController chatController = null!;
    public AbilitiesController abilitiesController = null!;

    /// <summary>
    /// These three stay null until OnScenesLoaded looks them up, so code that may run earlier has
    /// to allow for null.
    /// </summary>
    private GUISwitcher? _guiSwitcher;
    private SoundController? _soundController;
    private InputManager? _inputManager;
    private LevelState _currLevelState = LevelState.none;

    /// <summary>The own animal's view, once it has spawned.</summary>
    public KelNetworkView? PlayerNetworkView { get; set; }

    public LevelState LevelState => _currLevelState;

    private static GameController Game => GameController.GetInstance();

    protected override void OnCreate()
    {
        Game.ServerPort = defaultServerPort;
        Game.BindLevelController(this);
        Game.WriteSavesData();

        networkManager.OnConnect += OnConnect;
        networkManager.OnFailedToConnect += OnFailedToConnect;
        networkManager.OnDisconnect += OnDisconnect;

        // Ahead of the other listeners, which ask for the view.
        Listen(EventAggregator.OnPlayerInstantiated, OnPlayerInstantiated, priority: -1);
        Listen(EventAggregator.OnScenesLoaded, OnScenesLoaded);
        Listen(EventAggregator.OnGUIStateChanged, OnGUIStateChanged);
        Listen(EventAggregator.OnGUITransitionOver, OnGUITransitionOver);
        Listen(EventAggregator.OnLevelStateChanged, OnLevelStateChanged);
    }

    protected override void OnFirstFrame()
    {
        // The page can turn the camera on again through SetCameraVisibilityJSInvoke.
        if (connectFromHTML)
            cameraController.SetCameraActive(false);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Game.UnbindLevelController();
        // These handlers were added with += rather than Listen, so they are removed here by hand;
        // left on, the manager would keep calling a destroyed level.
        networkManager.OnConnect -= OnConnect;
        networkManager.OnFailedToConnect -= OnFailedToConnect;
        networkManager.OnDisconnect -= OnDisconnect;
    }

    public SoundController? GetSoundController() => _soundController;

    public InputManager? GetInputManager() => _inputManager;

    public CameraController GetCameraController() => cameraController;

    public NetworkManager GetNetworkManager() => networkManager;

    public HttpController GetHttpController() => httpController;

    public MainThreadDispatcher GetMainThreadDispatcher() => mainThreadDispatcher;

    public WorldCanvasBatcher GetWorldCanvasBatcher() => worldCanvasBatcher;

    public MapController GetMapController() => mapController;

    public ChatController GetChatController() => chatController;

    public AbilitiesController GetAbilitiesController() => abilitiesController;

    public IMessageQuery GetMessageQuery() => messageManager;

    public GUIState GetCurrentGUIState() => _guiSwitcher?.GetCurrentGUIState() ?? GUIState.none;

    /// <summary>The one way to ask for another screen: at once when forced, else late in the frame.</summary>
    public void ChangeGUIState(GUIState newState, bool isForce)
    {
        // The old state is read at the moment of the request, so a queued change reports the
        // screen shown then, even if another change goes through first.
        var change = new GUIStateEventArgs(GetCurrentGUIState(), newState);
        if (isForce)
            EventAggregator.OnGUIStateChanged.Force(this, change);
        else
            EventAggregator.OnGUIStateChanged.AddToQueue(this, change);
    }

    /// <summary>Ends the match, or the visit to a screen, by loading the scene anew.</summary>
    public void GameOver()
    {
        // Forced, because the listeners must hear it before the scene is reloaded; a queued event
        // would come only late in the frame. If GameOverController has already ended the level,
        // OnLevelStateChanged drops this repeat.
        EventAggregator.OnLevelStateChanged.Force(this, new(LevelState.gameOver));
        if (connectFromHTML)
            PageInteractionManager.CallOnGameOverCallback();
        Game.RestartScene(loadAdditionalGUIScene: true);
    }

    protected virtual void OnScenesLoaded(object? sender, BaseEventArgs e)
    {
        _guiSwitcher = ScenesHelper.FindObjectOfTypeInAllScenes<GUISwitcher>();
        _soundController = ScenesHelper.FindObjectOfTypeInAllScenes<SoundController>();
        _inputManager = ScenesHelper.FindObjectOfTypeInAllScenes<InputManager>();

        // The volumes are set before the first track starts, so that a player with the sound off
        // hears nothing of it.
        SetAudible(Game.SavesController.IsSoundOn);
        PlayRandomMusicLoop(mainMenuMusic);

        if (!connectFromHTML)
            return;

        _guiSwitcher?.initialState = GUIState.game;
        CompleteLoading();
    }

    protected virtual void OnGUIStateChanged(object? sender, GUIStateEventArgs e)
    {
    }

    // These two screens have no animal whose spawn would start the level.
    protected virtual void OnGUITransitionOver(object? sender, GUIStateEventArgs e)
    {
        if (e.toState is GUIState.skinChanger or GUIState.upgradeAbilities)
            EventAggregator.OnLevelStateChanged.AddToQueue(this, new(LevelState.start));
    }

    protected virtual void OnLevelStateChanged(object? sender, LevelStateEventArgs e)
    {
        // States only move forward, in the order of the enum: a second start is dropped, and so is
        // a start that arrives after gameOver. This keeps StartLevel from restarting the music and
        // calling the page twice.
        if (e.levelState <= _currLevelState)
            return;

        if (e.levelState == LevelState.start)
            StartLevel();
        else
            Log.Info("Game over");
        // Set last, so LevelState still gives the former state while StartLevel runs.
        _currLevelState = e.levelState;
    }

    private void OnPlayerInstantiated(object? sender, NetworkEventArgs e) => PlayerNetworkView = e.value;

    private void StartLevel()
    {
        Log.Info("Game started");
        // The skins and upgrades screens reach start too, by way of OnGUITransitionOver, but do
        // not count as a session.
        if (Game.GameScreenID == GameScreenID.game)
            EventAggregator.OnActiveSessionStarted.AddToQueue(this);
        if (connectFromHTML)
            PageInteractionManager.CallOnGameStartCallback();

        // The callbacks are held back because the menu track's own callback would pick another
        // menu track and play it alongside the game music.
        _soundController?.StopAllSounds(invokeCallbacks: false);
        PlayRandomMusicLoop(gameMusic);
    }
}
