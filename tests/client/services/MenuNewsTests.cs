/*
 * Scripts the backend's list of automatically unlocked skins and checks which of them the menu
 * announces in its notification panel. Unlock sets the reply for later requests, so it is called
 * before the menu opens, and again to change the outcome while it is open.
 */
using Wildkin.GUI;
using Wildkin.Testing;

namespace Wildkin.Client.Tests.Services;

/// <summary>The news of skins that unlock by themselves, as the menu shows it.</summary>
public sealed class MenuNewsTests : IDisposable
{
    private readonly MenuRig _menu = new();

    private bool IsNewsShown => _menu.Find<GUIMenuState>().notificationPanelObject.ActiveSelf;

    public void Dispose() => _menu.Dispose();

    [Fact]
    public void ASkinThatThisClientDoesNotKnowLetsTheNextOneBeAnnounced()
    {
        Unlock("""{"SkinID":"dragon","IsOpen":true}""", """{"SkinID":"bear","IsOpen":true}""");
        _menu.Open();

        _menu.WaitUntil("the bear is announced", () => IsNewsShown);
        Assert.True(_menu.Shows("Bear is yours"));
        Assert.Contains(_menu.LogLines, line => line.EndsWith("SkinID: dragon"));
        _menu.Click("OK");
        Assert.False(IsNewsShown);
    }

    [Fact]
    public void ASkinWhoseWaitEndsInTheMenuIsOnlyAnnouncedAsOpen()
    {
        Unlock("""{"SkinID":"bear","IsOpen":false,"WaitTimeSeconds":2}""");
        _menu.Open();
        _menu.Locate("Notification");
        // The first reply has been fetched by now, so this one answers the request made once the
        // two seconds are over.
        Unlock("""{"SkinID":"bear","IsOpen":true}""");

        _menu.WaitUntil("the bear is announced", () => IsNewsShown);
        Assert.True(_menu.Shows("Bear is yours"));
        _menu.Click("OK");
        // Leaves time for a second announcement, which must not come.
        _menu.Run(1);
        Assert.False(IsNewsShown);
        Assert.Equal(2, _menu.Backend.RequestsFor("/api/skins/unlock/auto").Count);
    }

    private void Unlock(params string[] skins) => _menu.Backend.Answer("/api/skins/unlock/auto", $"[{string.Join(',', skins)}]");
}
