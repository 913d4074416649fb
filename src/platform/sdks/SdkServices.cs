namespace KelEngine.Platform.Sdks;

/// <summary>Local stand-ins for the SDKs that a phone build would link. Nothing that they handle leaves the machine.</summary>
public sealed class SdkServices
{
    internal SdkServices(TimeProvider clock, string dataFolder)
    {
        Analytics = new AnalyticsSdk(clock, Path.Combine(dataFolder, "analytics.jsonl"));
        Facebook = new FacebookSdk(Dialogs, Profiles, Analytics);
        Google = new GoogleSignIn(Dialogs, Profiles);
    }

    public StandInDialogs Dialogs { get; } = new();
    public StandInProfiles Profiles { get; } = new();
    public AdsSdk Ads { get; } = new();
    public AnalyticsSdk Analytics { get; }
    public FacebookSdk Facebook { get; }
    public GoogleSignIn Google { get; }

    /// <summary>Whether a dialog or a video lies over the game, and has the keys.</summary>
    public bool HasWindowOpen => Dialogs.Current is not null || Ads.Video.IsPlaying;
}
