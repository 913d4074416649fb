namespace KelEngine.Platform.Sdks;

/// <summary>A "video" that is only a few seconds' wait, which the game's GUI draws. It calls back on the main thread.</summary>
public sealed class RewardedVideo
{
    public const float LOADING_SECONDS = 0.5f;
    public const float PLAYING_SECONDS = 4;

    private float _loadingSecondsLeft;

    public event Action? Loaded;
    public event Action<string?>? FailedToLoad;
    public event Action? Started;
    public event Action? Closed;

    /// <summary>Set it to see how the game copes without ads: every load then fails with this message.</summary>
    public string? Outage { get; set; }

    /// <summary>What the latest load asked for.</summary>
    public string? AdUnitId { get; private set; }

    public bool IsLoaded { get; private set; }
    public float SecondsLeft { get; private set; }
    public bool IsPlaying => SecondsLeft > 0;

    public void Load(string adUnitId) => (AdUnitId, IsLoaded, _loadingSecondsLeft) = (adUnitId, false, LOADING_SECONDS);

    /// <summary>Uses up the loaded video, if there is one.</summary>
    public void Show()
    {
        if (!IsLoaded)
            return;

        (IsLoaded, SecondsLeft) = (false, PLAYING_SECONDS);
        Started?.Invoke();
    }

    public void Close()
    {
        if (!IsPlaying)
            return;

        SecondsLeft = 0;
        Closed?.Invoke();
    }

    internal void Advance(float seconds)
    {
        if (SecondsLeft > seconds)
            SecondsLeft -= seconds;
        else
            Close();

        if (_loadingSecondsLeft <= 0 || (_loadingSecondsLeft -= seconds) > 0)
            return;

        IsLoaded = Outage is null;
        if (IsLoaded)
            Loaded?.Invoke();
        else
            FailedToLoad?.Invoke(Outage);
    }
}
