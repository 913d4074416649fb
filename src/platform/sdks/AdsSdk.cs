namespace KelEngine.Platform.Sdks;

/// <summary>Stands in for an ad network. It contacts nobody.</summary>
public sealed class AdsSdk
{
    /// <summary>Null until the SDK is initialised.</summary>
    public string? AppId { get; private set; }

    public RewardedVideo Video { get; } = new();

    public void Initialize(string appId) => AppId = appId;
}
