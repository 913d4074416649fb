/*
 * Passes the callbacks of the rewarded video on as queued events that the game can listen to.
 * Initialize has to run before LoadVideo or ShowVideo, as both use the video object it stores.
 * Loading is bracketed by a started and an ended event, and showing by an activated and a
 * deactivated one.
 */
using KelEngine.Platform.Sdks;
using Wildkin.Events.Aggregators;

namespace Wildkin.Global;

/// <summary>Turns the course of a rewarded video into queued events. One that fails to load ends as if shown.</summary>
public static class AdsController
{
    private static RewardedVideo? _videoAd;

    /// <summary>Runs at every load of the game scene, and leaves each handler bound once.</summary>
    public static void Initialize()
    {
        var ads = Engine.Current.Sdks.Ads;
        ads.Initialize(GameController.GetInstance().GameConfiguration.AdsAppId);
        // The static field outlives a scene load, so the handlers may still be attached. If the
        // same video object comes back, adding them again without this removal would queue each
        // event twice.
        if (_videoAd is not null)
        {
            _videoAd.Loaded -= HandleRewardBasedVideoLoaded;
            _videoAd.Closed -= HandleRewardBasedVideoClosed;
            _videoAd.FailedToLoad -= HandleRewardBasedVideoFailedToLoad;
            _videoAd.Started -= HandleRewardBasedVideoStarted;
        }

        _videoAd = ads.Video;
        _videoAd.Loaded += HandleRewardBasedVideoLoaded;
        _videoAd.Closed += HandleRewardBasedVideoClosed;
        _videoAd.FailedToLoad += HandleRewardBasedVideoFailedToLoad;
        _videoAd.Started += HandleRewardBasedVideoStarted;
    }

    public static void LoadVideo()
    {
        EventAggregator.OnAdsVideoLoadingStarted.AddToQueue(null);
        _videoAd!.Load(GameController.GetInstance().GameConfiguration.AdsVideoAdId);
    }

    public static void ShowVideo()
    {
        // With nothing loaded, the closing event is queued at once, so code waiting for the video
        // to end still continues.
        if (_videoAd!.IsLoaded)
            _videoAd.Show();
        else
            EventAggregator.OnAdsVideoDeactivated.AddToQueue(null);
    }

    public static void HandleRewardBasedVideoLoaded() => EventAggregator.OnAdsVideoLoadingEnded.AddToQueue(null);

    public static void HandleRewardBasedVideoFailedToLoad(string? message)
    {
        Log.Info($"Video failed to load. Reason: {(string.IsNullOrEmpty(message) ? "none" : message)}");
        // Success and failure end the loading alike; ShowVideo tells them apart later through
        // IsLoaded.
        EventAggregator.OnAdsVideoLoadingEnded.AddToQueue(null);
    }

    public static void HandleRewardBasedVideoClosed() => EventAggregator.OnAdsVideoDeactivated.AddToQueue(null);

    public static void HandleRewardBasedVideoStarted()
    {
        Log.Info("Video started");
        EventAggregator.OnAdsVideoActivated.AddToQueue(null);
    }
}
