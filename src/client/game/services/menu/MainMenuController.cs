/*
 * Drives the main menu's start-up, settings and loader, and holds the view record _currGUIData
 * that the rest of the class changes. OnCreate finds the controllers, seeds the record from Saves
 * and subscribes the handlers. On entering the mainMenu state, OnGUIStateChanged fills in the
 * settings and calls CheckBackendVersion, which leads to StartSession, where a guest is registered
 * or the panels are refreshed. Changes reach the view when Publish sends the whole record, often
 * through ShowLoader or HideLoader.
 */
using KelEngine.Events;
using KelEngine.Platform.Input;
using KelEngine.Services;
using Wildkin.Events.Aggregators;
using Wildkin.Events.EventArgs;
using Wildkin.Global;
using Wildkin.Network.LoadBalancer;
using static KelEngine.Config.EngineConfig;

namespace Wildkin.Controllers;

/// <summary>Runs the main menu: it owns the menu's view record and publishes it whole after every change.</summary>
public sealed partial class MainMenuController : EventListener
{
    public float highGraphicsRenderScale = 1;
    public float lowGraphicsRenderScale = 0.7f;
    public int getOptimalLoadBalancersMaxRetriesAmount = 5;

    private readonly MobileStoreManager _mobileStoreManager = new();
    /// <summary>
    /// The controllers are set in OnCreate; null! only quiets the compiler, so nothing may use them
    /// before then.
    /// </summary>
    private BaseLevelController _levelController = null!;
    private HttpController _httpController = null!;
    private NotificationController _notificationController = null!;
    private ServerLoadBalancersManager _loadBalancersManager = null!;
    /// <summary>
    /// A mutable struct: assign to its fields in place, since changes made to a local copy would
    /// not reach the view.
    /// </summary>
    private GUIData _currGUIData;

    private static GameController Game => GameController.GetInstance();

    private static SavesController Saves => Game.SavesController;

    /// <summary>
    /// Load counts of 0 and 1 are a first load; from 2 on it is a return. This decides whether the
    /// version is checked, whether the panels wait before refreshing and whether a video may be
    /// shown.
    /// </summary>
    private static bool IsFirstLoad => Game.GetSceneLoadsAmount(Game.NextSceneName) < 2;

    private static bool IsTyping => EventSystem.Current.Selected?.Find<TextField>() is not null;

    protected override void OnCreate()
    {
        _levelController = Object.Get<BaseLevelController>();
        _httpController = Object.Get<HttpController>();
        _notificationController = Object.Get<NotificationController>();
        _loadBalancersManager = Object.Get<ServerLoadBalancersManager>();
        _mobileStoreManager.Initialize(Game.GameConfiguration.IosAppleStoreAppId);

        // Only the account fields are seeded here, from the last saved login. The text fields and
        // settings follow in OnGUIStateChanged.
        _currGUIData = new GUIData
        {
            accountFullName = Saves.FullName,
            availableAuthProviders = Saves.AuthProviderIds,
            authProvider = Saves.AuthProviderId,
            isLoggedIn = Saves.AuthProviderId is not null,
            profilePicture = Saves.ProfilePicture,
        };

        // Subscriptions come last, because the handlers use the controllers and the record set up
        // above.
        Listen(EventAggregator.OnScenesLoaded, OnScenesLoaded);
        Listen(EventAggregator.OnGUIStateChanged, OnGUIStateChanged);
        Listen(EventAggregator.OnGUITransitionOver, OnGUITransitionOver);
        Listen(EventAggregator.OnMainMenuSoundButtonClicked, OnMainMenuSoundButtonClicked);
        Listen(EventAggregator.OnMainMenuAbilityButtonsOnTheRightValueChanged, OnAbilityButtonsOnTheRightValueChanged);
        Listen(EventAggregator.OnMainMenuLowGraphicsValueChanged, OnLowGraphicsValueChanged);
        ListenToPlay();
        ListenToSignIn();
        ListenToPanels();
    }

    protected override void Update()
    {
        // The quit keys work only on the menu itself and while no SDK window is open, so a key
        // pressed in such a window does not close the game.
        if (_levelController.GetCurrentGUIState() != GUIState.mainMenu || Engine.Sdks.HasWindowOpen)
            return;

        // In a text field Home belongs to the caret.
        if (Input.WasPressed(Key.Escape) || (Input.WasPressed(Key.Home) && !IsTyping))
            Engine.Application.Quit();
    }

    private void OnScenesLoaded(object? sender, BaseEventArgs e)
    {
        var facebook = Engine.Sdks.Facebook;
        // Later scene loads find the SDK initialized and skip this, along with its ActivateApp
        // callback.
        if (!facebook.IsInitialized)
            facebook.Initialize(facebook.ActivateApp);

        Screen.RequestedOrientation = ScreenOrientation.Portrait;
        Screen.AutoRotatesToLandscapeLeft = Screen.AutoRotatesToLandscapeRight = true;
        AdsController.Initialize();
    }

    private void OnGUIStateChanged(object? sender, GUIStateEventArgs e)
    {
        if (e.toState != GUIState.mainMenu)
            return;

        // A blank value in Game leaves what the record already holds, so it cannot wipe out an
        // earlier entry.
        CopyUnlessBlank(Game.Nickname, ref _currGUIData.nickname);
        CopyUnlessBlank(Game.AdminID, ref _currGUIData.adminId);
        CopyUnlessBlank(Game.Login, ref _currGUIData.login);
        CopyUnlessBlank(Game.Password, ref _currGUIData.password);
        _currGUIData.areAbilityButtonsOnTheRight = Saves.AreAbilityButtonsOnTheRight;
        _currGUIData.isLowGraphicsSet = Saves.IsLowGraphicsSet;
        _currGUIData.isSoundOn = Saves.IsSoundOn;
        SetGraphics(Saves.IsLowGraphicsSet);

        // Publishes the fields set above and clears a loader left by an earlier flow. On a first
        // load the version check puts it up again.
        HideLoader();
        CheckBackendVersion(StartSession);

        static void CopyUnlessBlank(string? value, ref string? field)
        {
            if (!string.IsNullOrWhiteSpace(value))
                field = value;
        }
    }

    private void OnGUITransitionOver(object? sender, GUIStateEventArgs e)
    {
        if (e.toState is GUIState.skinChanger or GUIState.game)
            HideLoader();
    }

    private void CheckBackendVersion(Action onSuccessCallback)
    {
        if (!IsFirstLoad)
        {
            onSuccessCallback();
            return;
        }

        ShowLoader("Checking the game version...");
        StartRoutine(_httpController.GetBackendVersion(Compare, error => ShowFatalError(
            "Cannot get the game version. Please, check your internet connection and try again later!", error)));

        void Compare(string remote)
        {
            var local = Game.GameConfiguration.BackendVersion;
            Log.Info("Remote backend version: " + remote);
            Log.Info("Local backend version: " + local);

            // Versions compare part by part as numbers, so 1.9.0 is older than 1.10.0, and a
            // missing part ranks lowest, so 1.2 is older than 1.2.0. An equal or newer client goes
            // on; an older one gets the popup and StartSession is not called.
            if (Version.Parse(local) < Version.Parse(remote))
                OnErrorCallback(OLD_VERSION_MESSAGE, details: "", releaseButtonsBlock: true);
            else
                onSuccessCallback();
        }
    }

    private void StartSession()
    {
        // A blank token means there is no account yet. The panels are then refreshed by
        // OnLogInSuccess after registration, and the loader stays up until that reply.
        if (string.IsNullOrWhiteSpace(Game.AccessToken))
        {
            CreateNewGuestUser();
        }
        else
        {
            HideLoader();
            if (IsFirstLoad)
                UpdatePanels();
            else
                UpdatePanelsAfterDelay();
            _notificationController.UpdateNotifications();
            UpdateFeedback();
        }

        // Done ahead of Play and independently of the login above; here the result is only logged.
        if (IsFirstLoad && _levelController.UseServerLoadBalancer)
        {
            _loadBalancersManager.GetOptimalBalancer(
                _ => Log.Info("Latency sorted load balancers list has been calculated"),
                getOptimalLoadBalancersMaxRetriesAmount);
        }
    }

    // Both switches report whether they stand on the left, which is "off".
    private void OnAbilityButtonsOnTheRightValueChanged(object? sender, BoolEventArgs e) =>
        Saves.AreAbilityButtonsOnTheRight = _currGUIData.areAbilityButtonsOnTheRight = !e.value;

    /// <summary>
    /// A report of true stores low graphics as false and sets the scale to 1; false stores true and
    /// sets 0.7. The view receives the changed record with the next Publish.
    /// </summary>
    private void OnLowGraphicsValueChanged(object? sender, BoolEventArgs e)
    {
        Saves.IsLowGraphicsSet = _currGUIData.isLowGraphicsSet = !e.value;
        SetGraphics(!e.value);
    }

    private void SetGraphics(bool isLow) =>
        Engine.Rendering.RenderScale = isLow ? lowGraphicsRenderScale : highGraphicsRenderScale;

    private void OnMainMenuSoundButtonClicked(object? sender, BaseEventArgs e)
    {
        // Without a sound controller the press is ignored, and the saved setting stays as it was.
        if (_levelController.GetSoundController() is null)
            return;

        Saves.IsSoundOn = _currGUIData.isSoundOn = !Saves.IsSoundOn;
        _levelController.SetAudible(Saves.IsSoundOn);
        Publish();
    }

    /// <summary>
    /// Calls do not nest. A flow of several steps calls this again to replace the message, and a
    /// single HideLoader ends it, whichever flow put the loader up.
    /// </summary>
    private void ShowLoader(string message)
    {
        _currGUIData.isLoaderShown = true;
        _currGUIData.loadingMessage = message;
        Publish();
    }

    /// <summary>
    /// Callers also rely on the Publish in here to send the fields they have just set, so it must
    /// run even when no loader is showing.
    /// </summary>
    private void HideLoader()
    {
        _currGUIData.isLoaderShown = false;
        Publish();
    }

    private void Publish() => EventAggregator.OnMainMenuDataChanged.Force(this, new(_currGUIData));
}
