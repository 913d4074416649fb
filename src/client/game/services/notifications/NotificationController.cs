/*
 * Asks the backend which skins have unlocked or still wait, and turns the answer into messages and
 * a button for the main menu. OnUnlockDataReceived queues each skin and starts the countdown of a
 * waiting one; Update watches it and asks again when it has run out. ShowNextMessage takes
 * messages off the queue when an unlocked skin arrives, on the box's OK or on the notification
 * button. The menu is told only by events, and _shownMessage records what its box holds. OnCreate
 * sends no request, so the first one needs a call of UpdateNotifications.
 */
using System.Globalization;
using KelEngine.Events;
using Wildkin.Events.Aggregators;
using Wildkin.Events.EventArgs;
using static KelEngine.Config.EngineConfig;
using static Wildkin.Controllers.HttpController;

namespace Wildkin.Controllers;

/// <summary>Tells the player in the menu of skins that unlock by themselves, with a countdown for the next one.</summary>
public sealed partial class NotificationController : EventListener
{
    public NotificationSkinGUIData[] notificationSkinsData = [];
    public string waitingDailyMiddleTextPattern = "{0:D2}h {1:D2}m {2:D2}s";
    public string waitingMultiDayMiddleTextPattern = "{0}d {1:D2}h {2:D2}m {3:D2}s";
    public SoundIDs openedSkinNotificationSoundID = SoundIDs.levelUp;
    public SoundIDs waitingSkinNotificationSoundID = SoundIDs.reward;

    private readonly List<SkinsAutoUnlockData> _skinsUnlockDataQueue = [];
    private HttpController _httpController = null!;
    private CustomizationController _customizationController = null!;

    /// <summary>By the skin's name, as the backend spells it.</summary>
    private Dictionary<string, NotificationSkinGUIData> _notificationSkinsDataDict = null!;

    /// <summary>The waiting skin whose countdown runs.</summary>
    private SkinsAutoUnlockData? _activeSkinNotificationData;

    private int _activeSkinNotificationStartTimestamp;

    /// <summary>The message in the box. It stays there until its OK.</summary>
    private SkinsAutoUnlockData? _shownMessage;

    protected override void OnCreate()
    {
        _httpController = Object.Get<HttpController>();
        _customizationController = Object.Get<CustomizationController>();
        // The rows must be set before this runs, with no skin twice, as ToDictionary throws on a
        // repeated key.
        _notificationSkinsDataDict = notificationSkinsData.ToDictionary(row => row.skinID.ToString());

        Listen(EventAggregator.OnMainMenuNotificationButtonClicked, OnMainMenuNotificationButtonClicked, priority: -1);
        Listen(EventAggregator.OnMainMenuNotificationMessageOKButtonClicked, (_, _) => ShowNextMessage(), priority: -1);
        Listen(EventAggregator.OnGUIStateChanged, OnGUIStateChanged);
    }

    protected override void Update()
    {
        if (GetCountdown() is not { } countdown)
            return;

        // Whole seconds are subtracted, so a wait of 10 reads 0 from 10,000 ms to 10,999 ms and
        // turns negative at 11,000 ms. Only then is the backend asked again.
        if (countdown.WaitTimeSeconds < 0)
        {
            // Cleared before the request goes out, or every frame until the answer would send
            // another.
            _activeSkinNotificationData = null;
            UpdateNotifications();
        }
        else if (_shownMessage is { IsOpen: false } shown && shown.SkinID == countdown.SkinID && shown != countdown)
        {
            // The comparison includes the seconds, so the box is redrawn when the number changes
            // and not in each frame. No sound, as the message is not new.
            ShowMessage(countdown, playSound: false);
        }
    }

    public void UpdateNotifications() => StartRoutine(_httpController.UnlockSkinsAuto(
        OnUnlockDataReceived,
        error => Log.Info("An error has occurred while updating notifications. Details: " + error)));

    private void OnUnlockDataReceived(SkinsAutoUnlockData[] skins)
    {
        _activeSkinNotificationData = null;
        foreach (var skin in skins)
        {
            if (skin.IsOpen)
            {
                // Its wait is over, so what was still to be said about the wait is no longer true.
                _skinsUnlockDataQueue.RemoveAll(queued => !queued.IsOpen && queued.SkinID == skin.SkinID);
            }
            else
            {
                // If several skins wait, the last one in the answer gets the countdown.
                _activeSkinNotificationData = skin;
                _activeSkinNotificationStartTimestamp = Time.TickCount;
            }

            _skinsUnlockDataQueue.Add(skin);
        }

        // Only an unlocked skin opens the box unasked. It replaces a message about a wait, but an
        // unlocked one on display stays until its OK.
        if (skins.Any(skin => skin.IsOpen) && _shownMessage is not { IsOpen: true })
            ShowNextMessage();
        UpdateButton();
    }

    private void OnMainMenuNotificationButtonClicked(object? sender, BaseEventArgs e)
    {
        // Without a countdown a click does nothing. Queued messages go first; when none can be
        // shown, the box gets the running wait.
        if (GetCountdown() is { } countdown && !ShowNextMessage())
            ShowMessage(countdown, playSound: true);
    }

    private void OnGUIStateChanged(object? sender, GUIStateEventArgs e)
    {
        // Without an active skin Update does nothing outside the menu. The queue is kept, so
        // messages not yet shown survive the change of screen.
        if (e.fromState == GUIState.mainMenu)
            _activeSkinNotificationData = _shownMessage = null;
    }

    /// <summary>The waiting skin with the seconds that it has left.</summary>
    private SkinsAutoUnlockData? GetCountdown() => _activeSkinNotificationData is { } skin
        ? skin with { WaitTimeSeconds = skin.WaitTimeSeconds - (Time.TickCount - _activeSkinNotificationStartTimestamp) / 1000 }
        : null;

    /// <summary>
    /// A message that cannot be shown passes its turn on. Else the box would close, and what follows would wait for a turn
    /// that may not come before the scene ends.
    /// </summary>
    private bool ShowNextMessage()
    {
        // ShowMessage sets this field only when it succeeds, so the loop reads it as the result.
        // Each pass removes an entry, so the loop ends even if none can be shown.
        _shownMessage = null;
        while (_shownMessage is null && _skinsUnlockDataQueue.Count > 0)
        {
            var next = _skinsUnlockDataQueue[0];
            _skinsUnlockDataQueue.RemoveAt(0);
            ShowMessage(next, playSound: true);
        }

        return _shownMessage is not null;
    }

    private void ShowMessage(SkinsAutoUnlockData skin, bool playSound)
    {
        if (FindRow(skin) is not { } row || !_customizationController.ContainsSkinData(row.skinID))
        {
            Log.Info(
                "Cannot show the notification message. Unknown skinID or configuration is incomplete. SkinID: " + skin.SkinID);
            return;
        }

        var (title, middleText, sound) = skin.IsOpen
            ? (row.openedTitle, row.openedMiddleText, openedSkinNotificationSoundID)
            : (row.waitingTitle, FormatWait(skin.WaitTimeSeconds), waitingSkinNotificationSoundID);
        if (playSound)
            GameSounds.Play(sound);

        // Kept with the seconds just drawn. If the active skin's queued wait of 90 is shown 30
        // seconds late, Update finds 60 against 90 and corrects the box.
        _shownMessage = skin;
        var bottomText = _customizationController.GetSkinData(row.skinID).description;
        EventAggregator.OnMainMenuNotificationMessageChanged.Force(this, new(new(row.icon, bottomText, title, middleText)));
    }

    private void UpdateButton()
    {
        if (_activeSkinNotificationData is not { } skin)
            Publish(new NotificationButtonData(icon: null, isActive: false));
        else if (FindRow(skin) is { } row)
            Publish(new NotificationButtonData(row.notificationButtonIcon, isActive: true));
        else
            Log.Info("Cannot update the notification button. Unknown skinID: " + skin.SkinID);

        void Publish(NotificationButtonData button) =>
            EventAggregator.OnMainMenuNotificationButtonDataChanged.Force(this, new(button));
    }

    private NotificationSkinGUIData? FindRow(SkinsAutoUnlockData skin) =>
        _notificationSkinsDataDict.TryGetValue(skin.SkinID ?? "", out var row) ? row : null;

    /// <summary>
    /// Days appear only from 24 hours on, and then come first in the pattern's arguments. With the
    /// default patterns 3,725 seconds give 01h 02m 05s, and 93,784 give 1d 02h 03m 04s.
    /// </summary>
    private string FormatWait(int seconds)
    {
        var wait = TimeSpan.FromSeconds(seconds);
        var culture = CultureInfo.InvariantCulture;
        return wait.Days == 0
            ? string.Format(culture, waitingDailyMiddleTextPattern, wait.Hours, wait.Minutes, wait.Seconds)
            : string.Format(culture, waitingMultiDayMiddleTextPattern, wait.Days, wait.Hours, wait.Minutes, wait.Seconds);
    }
}
