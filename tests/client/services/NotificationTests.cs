/*
 * Runs a notification controller inside a headless engine, against a loopback backend whose
 * replies the tests write. Receive scripts a reply, asks the controller to update and steps the
 * engine. What the controller then publishes arrives through two static events, which the
 * constructor subscribes to before any update is asked for. The handlers leave it in _messages and
 * _isButtonShown, and the assertions read those.
 */
using System.Text.Json;
using KelEngine.Platform.Rendering;
using KelEngine.Platform.Scenes;
using Wildkin.Common;
using Wildkin.Content.Network;
using Wildkin.Controllers;
using Wildkin.Events.Aggregators;
using Wildkin.Testing;

namespace Wildkin.Client.Tests.Services;

public sealed class NotificationTests : IDisposable
{
    private readonly ScriptedBackend _backend = new();
    private readonly HeadlessEngine _headless = new();
    private readonly List<string> _messages = [];
    private readonly NotificationController _notifications;
    private bool _isButtonShown;

    public NotificationTests()
    {
        SkinID[] skins = [SkinID.bear, SkinID.tiger, SkinID.panda];
        var icon = Sprite.White;
        var level = new SceneObject("Level");
        level.Add<EventAggregator>();
        level.Add(new BaseLevelController { networkManager = NetworkSetup.AddTo(level, Transport.socket, isSecure: false, []) });
        level.Add(new HttpController { baseUrl = _backend.Url });
        level.Add(new CustomizationController { skinsData = [.. skins.Select(Presentation)] });
        _notifications = level.Add(new NotificationController { notificationSkinsData = [.. skins.Select(Row)] });
        _headless.Engine.Scenes.Active.Add(level);

        // The entry joins the bottom text and the middle text, so an open bear becomes "bear
        // open": the name from its Presentation, the word from its Row.
        EventAggregator.OnMainMenuNotificationMessageChanged.Subscribe((_, e) =>
            _messages.Add($"{e.value.bottomText} {e.value.middleText}"));
        EventAggregator.OnMainMenuNotificationButtonDataChanged.Subscribe((_, e) => _isButtonShown = e.value.isActive);

        CustomizationController.CustomizationSkinData Presentation(SkinID skin) => new("", $"{skin}", skin, icon, ShareType.none);
        NotificationController.NotificationSkinGUIData Row(SkinID skin) => new("", skin, icon, icon, "", "", "open");
    }

    public void Dispose()
    {
        _headless.Dispose();
        _backend.Dispose();
    }

    [Fact]
    public void EachMessageStaysUntilItsOkAndOnlyTheCountdownTicks()
    {
        // 90,061 seconds are 86,400 + 3,600 + 60 + 1, which gives the "1d 01h 01m 01s" below. The
        // controller has no row for dragon, so it is logged and the queue moves on to tiger.
        Receive(("bear", 0), ("dragon", 0), ("tiger", 0), ("panda", 90_061));
        Assert.Equal(["bear open"], _messages);
        Assert.True(_isButtonShown);

        Ok();
        _headless.Step(10);
        Assert.Equal(["bear open", "tiger open"], _messages);

        Ok();
        _headless.Run(1);
        // Once the countdown has been dismissed, two more seconds must add no further message.
        Ok();
        _headless.Run(2);
        Assert.Equal(["panda 1d 01h 01m 01s", "panda 1d 01h 01m 00s"], _messages[2..]);
        Assert.Contains(_headless.LogLines, line => line.EndsWith("SkinID: dragon"));
    }

    [Fact]
    public void WhenTheCountdownEndsTheSkinIsAskedForAndAnnounced()
    {
        Receive(("bear", 2));
        Assert.Empty(_messages);
        // The reply changes only after the first update has been handled, so the open bear can
        // come only from the request made when the two seconds run out.
        Answer(("bear", 0));

        _headless.WaitUntil("the skin is announced", () => _messages.Count > 0);
        Ok();

        Assert.Equal(["bear open"], _messages);
        Assert.False(_isButtonShown);
    }

    [Fact]
    public void TheButtonShowsTheTimeThatIsLeftNow()
    {
        Receive(("bear", 3_610));
        // 3,610 seconds less these 10 leave 3,600, hence "01h 00m 00s" rather than the time first
        // received. The loop then opens and dismisses the message twice, to show that it can be
        // reopened.
        _headless.Run(10);

        for (var i = 0; i < 2; i++)
        {
            EventAggregator.OnMainMenuNotificationButtonClicked.Force(this);
            _headless.Step();
            Assert.Equal("bear 01h 00m 00s", _messages[^1]);
            _messages.Clear();
            Ok();
        }
    }

    private void Ok() => EventAggregator.OnMainMenuNotificationMessageOKButtonClicked.Force(this);

    /// <summary>
    /// A wait of zero stands for an open skin: ("bear", 2) is sent as IsOpen false with
    /// WaitTimeSeconds 2.
    /// </summary>
    private void Answer(params (string Skin, int Wait)[] skins) => _backend.Answer(
        "/api/skins/unlock/auto",
        JsonSerializer.Serialize(
            skins.Select(row => new { SkinID = row.Skin, IsOpen = row.Wait == 0, WaitTimeSeconds = row.Wait })));

    private void Receive(params (string Skin, int Wait)[] skins)
    {
        Answer(skins);
        _notifications.UpdateNotifications();
        _headless.Step(3);
    }
}
