/*
 * Opens a share on Facebook or Twitter and sets that network's flag once the share counts as done.
 * Facebook reports a result; for Twitter a TwitterSharingController on a new scene object takes
 * the next pause change as the sign. The flags start from the constructor's values and change only
 * in memory, so a caller that wants to keep them must do so itself, for instance in
 * onShareSuccess.
 */
using System.Net;

/// <summary>Shares the game on a social network, and remembers where the player has done so.</summary>
public sealed class ShareManager(bool isFacebookShared, bool isTwitterShared, string webSiteAddress)
{
    private const string TWEET_INTENT = "https://twitter.com/intent/tweet?status=";
    private const string HASHTAG = "wildkin";

    private readonly string[] _shareMessages =
    [
        "This game bites my ass.",
        "I came for the fruit and stayed for the neighbours. They were delicious.",
        "What took so long for these games to evolve?",
    ];

    private bool _isFacebookShared = isFacebookShared;
    private bool _isTwitterShared = isTwitterShared;

    public void Share(ShareType shareType, Action? onShareSuccess)
    {
        if (shareType == ShareType.facebook)
            FacebookShareInternal(onShareSuccess);
        else if (shareType == ShareType.twitter)
            TwitterShareInternal(onShareSuccess);
    }

    public bool IsShared(ShareType shareType) => shareType switch
    {
        ShareType.facebook => IsFacebookSharedInternal(),
        ShareType.twitter => IsTwitterSharedInternal(),
        _ => false,
    };

    public bool IsFacebookSharedInternal() => _isFacebookShared;

    public bool IsTwitterSharedInternal() => _isTwitterShared;

    public string GetShareMessage() => _shareMessages[Engine.Current.Random.Range(0, _shareMessages.Length)];

    private void FacebookShareInternal(Action? onShareSuccess) => Engine.Current.Sdks.Facebook.ShareLink(webSiteAddress, result =>
    {
        // A cancel or an error leaves the flag as it was, and the callback is not called.
        if (result.IsCancelled || !string.IsNullOrWhiteSpace(result.Error))
            return;

        _isFacebookShared = true;
        onShareSuccess?.Invoke();
    });

    private void TwitterShareInternal(Action? onShareSuccess)
    {
        var engine = Engine.Current;
        // Added before the browser opens, or the pause that this causes could be missed.
        engine.Scenes.Active.Add("Tweet").Add<TwitterSharingController>().OnSuccessShare = () =>
        {
            _isTwitterShared = true;
            onShareSuccess?.Invoke();
        };
        // The text must be encoded: a bare # would begin the URL's fragment and cut off the
        // hashtag.
        engine.Application.OpenUrl(TWEET_INTENT + WebUtility.UrlEncode($"{GetShareMessage()} {webSiteAddress} #{HASHTAG}"));
    }

    /// <summary>Nothing tells whether a tweet was posted, so leaving for the browser, or coming back, counts as one.</summary>
    public sealed class TwitterSharingController : Component
    {
        public Action? OnSuccessShare { get; set; }

        protected override void OnApplicationPause(bool isPaused)
        {
            Object.Destroy();
            OnSuccessShare?.Invoke();
            // A further pause change before the object is gone must not report the share twice.
            OnSuccessShare = null;
        }
    }
}
