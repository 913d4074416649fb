namespace Wildkin.Ads;

/// <summary>Turns the texts that a native ad plug-in sends into events.</summary>
public sealed class RewardedAdsEventListener : Component
{
    public event Action? OnVideoLoaded;
    public event Action? OnVideoLoadFailed;
    public event Action? OnVideoClosed;
    public event Action? OnVideoStarted;

    /// <summary>The plug-in calls this by name.</summary>
    public void onRewardedAdsEventReceived(string text)
    {
        var listeners = text.Contains("LOADEDREWARDED") ? OnVideoLoaded
            : text.Contains("LOADREWARDEDFAILED") ? OnVideoLoadFailed
            : text.Contains("HIDDENREWARDED") ? OnVideoClosed
            : text.Contains("VIDEOBEGAN") ? OnVideoStarted
            : null;
        listeners?.Invoke();
    }
}
