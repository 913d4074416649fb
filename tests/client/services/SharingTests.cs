/*
 * Checks when a share counts as done. A feed share counts on the dialog's confirmation, a tweet
 * once the application has lost and regained focus. The headless engine supplies the dialogs, the
 * focus changes and the opened addresses, while _successes counts the callbacks that ran.
 */
using Wildkin.Testing;

namespace Wildkin.Client.Tests.Services;

public sealed class SharingTests : IDisposable
{
    private readonly HeadlessEngine _headless = new();
    private readonly ShareManager _shares = new(isFacebookShared: false, isTwitterShared: false, "https://example.com");
    private int _successes;

    public void Dispose() => _headless.Dispose();

    [Fact]
    public void AFeedShareCountsOnlyWhenItIsConfirmed()
    {
        _shares.Share(ShareType.facebook, () => _successes++);
        _headless.Engine.Sdks.Dialogs.Cancel();
        Assert.False(_shares.IsShared(ShareType.facebook));

        // Both attempts pass a callback, so a final count of 1 also proves that the cancelled one
        // never ran.
        _shares.Share(ShareType.facebook, () => _successes++);
        _headless.Engine.Sdks.Dialogs.Confirm();

        Assert.Equal((1, true, false), (_successes, _shares.IsShared(ShareType.facebook), _shares.IsShared(ShareType.twitter)));
    }

    [Fact]
    public void EachTweetCountsOnceWhenThePlayerLeavesForTheBrowser()
    {
        _shares.Share(ShareType.twitter, () => _successes++);
        _shares.Share(ShareType.twitter, () => _successes++);
        _headless.Step();
        Assert.False(_shares.IsShared(ShareType.twitter));

        // One trip out of the application settles both pending tweets, hence two successes.
        _headless.Engine.Application.SetFocus(false);
        _headless.Engine.Application.SetFocus(true);
        _headless.Step();

        Assert.Equal((2, true), (_successes, _shares.IsShared(ShareType.twitter)));
        Assert.Matches(
            @"^/intent/tweet\?status=\w+\+\S+\+https%3A%2F%2Fexample.com\+%23wildkin$",
            _headless.Host.OpenedUrls[0].PathAndQuery);
    }
}
