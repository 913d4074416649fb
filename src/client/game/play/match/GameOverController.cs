/*
 * Follows the game-over screen from the server's first report to a revival or a reload of the
 * scene. OnRPCHandle takes in each report, Update counts the revive time down between reports, and
 * both send the result through Publish, which keeps it as the basis for the next tick. The buttons
 * lead to Earn, which grants the reward at once or remembers it in _launchedVideoType; the ad
 * events then carry it from loading to showing to Grant. Those events are ignored unless the
 * game-over screen is open.
 */
using KelEngine.Events;
using KelEngine.Helpers;
using Wildkin.Ads;
using Wildkin.Common.Protocol;
using Wildkin.Common.Records;
using Wildkin.Events.Aggregators;
using Wildkin.Events.EventArgs;
using Wildkin.Global;
using static KelEngine.Config.EngineConfig;
using static Wildkin.Config.GameConfig;

namespace Wildkin.Controllers;

/// <summary>The end of a run: the result, the revive countdown, and the rewards that a video buys.</summary>
public sealed partial class GameOverController : EventListener
{
    /// <summary>
    /// Reused for each publication, countdown ticks included, so a listener must copy the value if
    /// it needs it after the call.
    /// </summary>
    private readonly CustomEventArgs<GameOverGUIData> _cachedEventArgs = new(default);
    private BaseLevelController _levelController = null!;
    private GameOverGUIData _prevGUIData;
    /// <summary>
    /// True until a report has opened the screen, and again after a revival, so that the next death
    /// opens it anew.
    /// </summary>
    private bool _isFirstUpdate = true;
    private bool _isDoubleRewardAvailable = true;
    private bool _isReviveTimerRunning;
    private float _reviveTimer;
    private LaunchedVideoType _launchedVideoType;

    private enum LaunchedVideoType
    {
        none = 0,
        doubleReward = 1,
        revive = 2,
    }

    private static SavesController Saves => GameController.GetInstance().SavesController;

    private bool IsScreenOpen => _levelController.GetCurrentGUIState() == GUIState.gameOver;

    protected override void OnCreate()
    {
        _levelController = Object.Get<BaseLevelController>();
        Listen(EventAggregator.OnGameOverContinueButtonClicked, OnGameOverContinueButtonClicked);
        Listen(EventAggregator.OnGameOverDoubleRewardButtonClicked, (_, _) => Earn(LaunchedVideoType.doubleReward));
        Listen(EventAggregator.OnGameOverCloseButtonClicked, OnGameOverCloseButtonClicked);
        Listen(EventAggregator.OnAdsVideoLoadingEnded, OnAdsVideoLoadingEnded);
        Listen(EventAggregator.OnAdsVideoDeactivated, OnAdsVideoDeactivated);
    }

    protected override void Update()
    {
        if (!_isReviveTimerRunning)
            return;

        // Unscaled, so the countdown runs on even if game time is slowed or stopped.
        _reviveTimer -= Time.UnscaledDeltaTime;
        var progress = _prevGUIData.progressData with { reviveTimeSeconds = _reviveTimer };
        if (_reviveTimer <= 0)
        {
            // The screen learns that no revive is left without waiting for the server. With 0.01 s
            // left and a frame of 0.02 s the timer falls to -0.01, and clearing the switch makes
            // this branch run once.
            _isReviveTimerRunning = false;
            progress.revivesLeft = 0;
            GameSounds.Play(SoundIDs.gameOver);
        }

        Publish(_prevGUIData with { progressData = progress });
    }

    /// <summary>Hears every operation, even those that failed validation.</summary>
    public void OnRPCHandle(OperationResponse response)
    {
        if (response.OperationCode != (byte)OperationCodes.gameOver
            || response.Parameters.GetValueOrDefault(ParameterKeys.PAYLOAD) is not PlayerProgressData progress)
        {
            return;
        }

        if (_isFirstUpdate)
        {
            _isFirstUpdate = false;
            _levelController.ChangeGUIState(GUIState.gameOver, isForce: false);
        }

        _reviveTimer = progress.reviveTimeSeconds;
        // Two revives and 5 seconds start the countdown; one revive and 0 seconds start none, and
        // do not end the level either.
        _isReviveTimerRunning = progress.revivesLeft > 0 && _reviveTimer > 0;
        if (progress.revivesLeft <= 0)
        {
            EventAggregator.OnLevelStateChanged.AddToQueue(this, new(LevelState.gameOver));
            GameSounds.Play(SoundIDs.gameOver);
        }

        Publish(new GameOverGUIData(progress, _isDoubleRewardAvailable, AdblockChecker.Check()));
    }

    private void Publish(GameOverGUIData data)
    {
        _cachedEventArgs.value = _prevGUIData = data;
        EventAggregator.OnGameOverDataChanged.Force(this, _cachedEventArgs);
    }

    private void OnGameOverContinueButtonClicked(object? sender, BaseEventArgs e)
    {
        // Stopped first, so the offer does not run out while the video loads and plays.
        _isReviveTimerRunning = false;
        Earn(LaunchedVideoType.revive);
    }

    private void OnGameOverCloseButtonClicked(object? sender, BaseEventArgs e)
    {
        ScreenOrientationHelper.RequestOnPhone(ScreenOrientation.Portrait);
        _levelController.GameOver();
    }

    private void Earn(LaunchedVideoType reward)
    {
        if (Saves.IsAdsFree)
        {
            Grant(reward);
            return;
        }

        _launchedVideoType = reward;
        AdsController.LoadVideo();
    }

    private void OnAdsVideoLoadingEnded(object? sender, BaseEventArgs e)
    {
        // With nothing remembered, the video was not asked for by Earn and is not this screen's to
        // show.
        if (!IsScreenOpen || _launchedVideoType == LaunchedVideoType.none)
            return;

        _levelController.SetAudible(false);
        AdsController.ShowVideo();
    }

    private void OnAdsVideoDeactivated(object? sender, BaseEventArgs e)
    {
        if (!IsScreenOpen)
            return;

        // Granted before the field is cleared, as Grant does nothing for none.
        Grant(_launchedVideoType);
        _launchedVideoType = LaunchedVideoType.none;
        Saves.SessionsWithoutWatchingVideo = 0;
        // Goes back to the saved switch, not simply to on, or a muted player would get sound after
        // the video.
        _levelController.SetAudible(Saves.IsSoundOn);
    }

    private void Grant(LaunchedVideoType reward)
    {
        switch (reward)
        {
            case LaunchedVideoType.revive:
                Signal(OperationCodes.revive);
                _levelController.ChangeGUIState(GUIState.game, isForce: false);
                _isFirstUpdate = true;
                break;
            case LaunchedVideoType.doubleReward:
                _isDoubleRewardAvailable = false;
                Signal(OperationCodes.doubleReward);
                break;
        }
    }

    private void Signal(OperationCodes code) =>
        new ClientSendManager(_levelController.GetNetworkManager().Peer).SendSignal(code, timeDelta: 0);
}
