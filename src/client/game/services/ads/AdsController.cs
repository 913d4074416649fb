using Wildkin.Events.Aggregators;

namespace Wildkin.Global;

/// <summary>Turns the course of a rewarded video into queued events. With no video to show, it ends at once.</summary>
public static class AdsController
{
    public static void Initialize() { }

    public static void LoadVideo()
    {
        EventAggregator.OnAdsVideoLoadingStarted.AddToQueue(null);
        EventAggregator.OnAdsVideoLoadingEnded.AddToQueue(null);
    }

    public static void ShowVideo() => EventAggregator.OnAdsVideoDeactivated.AddToQueue(null);
}
