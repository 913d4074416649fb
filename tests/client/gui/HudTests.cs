/*
 * Plays the HUD of a running match from outside. Server messages go in through a Paddock, clicks,
 * keys and screen sizes through its ScriptedGame, and the tests read the texts and widgets that
 * result. Each test calls Start, which builds the Paddock and spawns the own player, before it
 * uses the helpers at the end of the class. Many reports are deltas, so what a test sends builds
 * on what it sent before, and the order of its calls matters. Some events are forced on
 * EventAggregator directly, without a message.
 */
using KelEngine.Helpers;
using KelEngine.Input;
using KelEngine.Platform;
using KelEngine.Platform.Input;
using KelEngine.Platform.UI;
using Wildkin.Client.Tests.Player;
using Wildkin.Common;
using Wildkin.Common.Protocol;
using Wildkin.Common.Records;
using Wildkin.Content.Scenes;
using Wildkin.Content.Screens;
using Wildkin.Controlling;
using Wildkin.Events.Aggregators;
using Wildkin.GUI;
using Wildkin.Testing;
using static KelEngine.Config.EngineConfig;

namespace Wildkin.Client.Tests.GUI;

public sealed class HudTests : IDisposable
{
    private static readonly AbilityTuple Lunge = new(AbilityID.lunge, AbilityUpgradeID.none);

    /// <summary>
    /// Start sets both fields. Until then they are null, and Dispose as well as the properties
    /// below would fail, so a test has to call Start before anything else.
    /// </summary>
    private Paddock _paddock = null!;
    private PlayerController _me = null!;

    private ScriptedGame Game => _paddock.Game;

    private GUIGameState Hud => Game.Find<GUIGameState>();

    public void Dispose() => _paddock.Dispose();

    [Fact]
    public void TheLeaderboardAppliesDeltasAndShowsTheOwnRowOnlyWhileItIsUnlisted()
    {
        Start(mass: 1_234_567);
        Assert.False(Game.Shows("mass"));

        Status(place: 14, players: 20);
        Board(Row("Bamboo", 12_480, hasCrown: true), Row("Moo", 900));
        // The own place of 14 is not listed, so the own row follows the ten places. BoardTexts
        // drops empty labels and the numbers 3 to 9 of unused rows, but "10" stays, as it has two
        // characters.
        Assert.Equal(["1", "Bamboo", "12 480", "2", "Moo", "900", "10", "14", "Rex", "1 234 567"], BoardTexts());
        Assert.True(Game.Shows("1 234 567 mass — 14 place of 20"));

        // This status leaves out the number of players, and the row below flags nothing but its
        // mass. The 20, the name Bamboo and the crown have to come from the reports before, while
        // Moo goes because the new board has only one row.
        Status(place: 7);
        Board(new LeaderboardPlayerData { changes = LeaderboardPlayerData.ChangeFlags.mass, mass = 13_000 });
        // The own row shows 11 instead of 7: as long as it is not among the ten listed rows, its
        // number stays behind theirs.
        Assert.Equal(["1", "Bamboo", "13 000", "2", "10", "11", "Rex", "1 234 567"], BoardTexts());
        Assert.True(Game.Shows("7 place of 20") && Hud.leaderCrown.Get()!.ActiveSelf);

        // The own player is listed now, so the extra row goes. Neither row has the crown, which
        // must disappear too.
        Board(Row("Rex", 500) with { isMine = true }, Row("Moo", 400));
        Assert.Equal(["1", "Rex", "500", "2", "Moo", "400", "10"], BoardTexts());
        Assert.Equal(
            [Theme.Gold, Hud.leaderboardGeneralColor], Hud.leaderboardScores[..2].Select(score => score.GetPortrait()!.Color));
        Assert.False(Hud.leaderCrown.Get()!.ActiveSelf);

        IEnumerable<string> BoardTexts() => Hud.leaderboardPanel.Get()!.FindAllInChildren<Label>().Select(label => label.Text)
            .Where(text => text is not ("" or [>= '3' and <= '9']));
    }

    [Fact]
    public void TheCrownCountdownStartsAtItsTimeAndRunsOutASecondAfterIt()
    {
        Start();
        var wait = (int)Game.Controller.GameConfiguration.PlayerConfig.timeToLeadershipCrown;
        // The format is minutes and two digits of seconds: 75 would give "1:15".
        var full = $"{wait / 60}:{wait % 60:00}";
        _paddock.Tell(_me, OperationCodes.leaderboardPlaceChanged, (byte)1);
        _paddock.Mute(_me);
        Game.WaitUntil("the countdown shows", () => Hud.crownCounter.Get()!.IsRunning);

        (double, string?)[] readings = [(0, full), (0.3, full), (wait - 1, "0:01"), (1, "0:00"), (1, null)];
        // The waits add up. After 0.3 seconds the rest is rounded up to the full time, and with
        // 0.7 seconds left it reads 0:01. At 0.3 past the end 0:00 still stands, and at 1.3 past
        // it the text is gone.
        foreach (var (seconds, text) in readings)
        {
            Game.Run(seconds);
            // The pattern takes texts of four characters with a colon in second place. None gives
            // null, which the last reading expects, and two would throw.
            Assert.Equal(text, Game.Texts().SingleOrDefault(shown => shown is [_, ':', _, _]));
        }
    }

    [Fact]
    public void TheBarWaitsForAPickAndANewAnimalRestartsItAndTheCountdown()
    {
        Start(mass: 150);
        var atFirstLevel = Hud.progressBarSlider.Get()!.Value;
        var abilities = Game.Level.GetAbilitiesController();
        Assert.Equal(abilities.GetExperiencePercentage(1), atFirstLevel);

        EventAggregator.OnLevelUp.Force(this, new(2));
        EventAggregator.OnPlayerMassChanged.Force(this, new(150));
        // The level has risen, but no ability has been picked for it, so the bar still measures
        // the mass against the first level.
        Assert.Equal(atFirstLevel, Hud.progressBarSlider.Get()!.Value);

        EventAggregator.OnAbilityChosen.Force(this, new(Lunge, 0));
        _paddock.Tell(_me, OperationCodes.leaderboardPlaceChanged, (byte)1);
        _paddock.Step(2);
        // After the pick the same mass of 150 is measured against the second level, so the bar
        // falls.
        Assert.True(Hud.progressBarSlider.Get()!.Value < atFirstLevel && Hud.crownCounter.Get()!.IsRunning);

        _paddock.Remove(_me);
        Assert.False(Hud.crownCounter.Get()!.IsRunning);

        // The mass is the same as at the start, so the bar returns to its first value only if the
        // level of the removed animal is forgotten.
        _paddock.Spawn(isMine: true, mass: 150);
        _paddock.Step(10);
        Assert.Equal(atFirstLevel, Hud.progressBarSlider.Get()!.Value);
    }

    [Fact]
    public void TheHintComesLateSurvivesATurnAndGoesWithTheFirstUse()
    {
        const string HINT = "Press Q";
        Start();
        EventAggregator.OnAbilityChosen.Force(this, new(Lunge, 0));
        // The waits of 14 and 16 seconds in all enclose the delay, so the hint has to appear
        // between them.
        _paddock.Run(14);
        Assert.False(Game.Shows(HINT));

        _paddock.Run(2);
        Assert.True(Game.Shows(HINT));
        Game.Engine.Screen.Resize(720, 1280);
        _paddock.Run(0.5);
        Assert.True(Game.Shows(HINT));

        EventAggregator.OnActiveAbilityUsed.Force(this, new(Lunge));
        // Picking an upgrade of an ability that was already used must not bring the hint back,
        // even when the delay has passed once more. The single use leaves nine on the saved
        // counter.
        EventAggregator.OnAbilityChosen.Force(this, new(Lunge with { upgradeId = AbilityUpgradeID.lungeLong }, 0));
        Game.Engine.Screen.Resize(1280, 720);
        _paddock.Run(16);
        Assert.Equal((false, 9), (Game.Shows(HINT), Game.Saves.AbilityUsesLeftToDisableTutorial));
    }

    [Fact]
    public void SettingsSwapTheControlsInBothLayoutsMuteTheGameAndQuitIt()
    {
        Start(InputSource.touch);
        // 640 is half the width, so the joystick starts on the right. In the upright layout below
        // the middle is at 360.
        Assert.True(Game.Locate("Joystick").X > 640);

        Game.Click("Settings");
        Game.Click("Side");
        Game.Click("Sound");
        // The screen is turned while the settings are open, so a swap made in the wide layout has
        // to hold in the upright one as well.
        Game.Engine.Screen.Resize(720, 1280);
        Game.Click("Close");
        Assert.Equal(
            (true, false, 0), (Game.Saves.AreAbilityButtonsOnTheRight, Game.Saves.IsSoundOn, Game.Engine.Audio.ListenerVolume));
        Assert.Equal("Right", Hud.abilityButtonsSideSwitchToggle.Get()!.handleText.Text);
        Assert.Same(Hud.soundButtonOffIcon, Hud.soundButtonIcon.Get()!.Sprite);
        Assert.All(Hud.abilityButtonsSideSwitcher.objectTransformsData.abilitiesSkillPanels.Get()!, slot =>
            Assert.True(slot.ScreenRect.Min.X > 360));

        var joystick = Game.Locate("Joystick");
        Game.PointerDown(joystick);
        // Pulling the joystick straight up by 300 pixels must give exactly the upward direction
        // and a radius of 10.
        Game.MovePointer(joystick + new Vector2(0, 300));
        var input = Game.Find<InputManager>();
        Assert.Equal(
            (true, Vector2.UnitY, 10), (joystick.X < 360, input.GetDirectionToCursor(Vector2.UnitX), input.GetRadiusToCursor()));

        Game.PointerUp();
        var loads = Game.Loads;
        Game.Click("Settings");
        Game.Click("Quit match");
        // Leaving the match shows as exactly one more load.
        Assert.Equal(loads + 1, Game.Loads);
    }

    [Fact]
    public void TheChatSendsWhatWasTypedWithinItsLimitAndKeepsTheKeyboardMeanwhile()
    {
        Start();
        var limit = Game.Controller.GameConfiguration.PlayerConfig.maxChatMessageLength;
        ChatKey();
        ChatKey();
        // Opening the chat and closing it with nothing typed sends no message.
        Assert.Empty(_paddock.Peer.SentOf(OperationCodes.chatInput));

        ChatKey();
        Game.Type("<b>");
        Game.ClickAt(new Vector2(640, 400));
        Game.Level.ChangeGUIState(GUIState.gameOver, isForce: true);
        // Neither the click beside the field nor Enter outside the game state may send the text or
        // close the chat, so "<b>" is still there when typing goes on.
        ChatKey();
        Game.Level.ChangeGUIState(GUIState.game, isForce: true);
        Game.Run(0.5);
        Game.Type(new string('q', limit));
        Assert.True(Game.Level.GetChatController().IsChatActivated);

        ChatKey();
        // The three characters of "<b>" count towards the limit, so only limit - 3 of the letters
        // fit and the rest are dropped. The tag itself goes out as it was typed.
        Assert.Equal("<b>" + new string('q', limit - 3), Assert.Single(_paddock.Peer.SentOf(OperationCodes.chatInput)).Payload);
        Assert.Equal((false, null), (Game.Level.GetChatController().IsChatActivated, EventSystem.Current.Selected));
    }

    [Fact]
    public void AQuestBannerShowsOnlyForAKnownQuestAndRestartsForTheNext()
    {
        Start();
        var quests = Game.Find<Controllers.QuestsController>();
        // Refused in turn are a message without payload, an int, a string and a byte that belongs
        // to no quest. The number 2 is known, as the end of the test shows, but only as a byte.
        foreach (var payload in new object?[] { null, 2, "2", (byte)9 })
            quests.OnRPCHandle(
                new((byte)OperationCodes.questCompleted, payload is null ? [] : new() { [ParameterKeys.PAYLOAD] = payload }));
        _paddock.Run(1);
        Assert.False(Game.Shows("QUEST"));

        _paddock.Peer.Rpc(null, OperationCodes.questCompleted, (byte)1);
        _paddock.Step(2);
        Assert.Contains(SoundIDs.reward, _paddock.TakeSounds());
        _paddock.Run(3);
        _paddock.Peer.Rpc(null, OperationCodes.questCompleted, (byte)2);
        // By now six seconds have passed since the first quest and three since the second. A
        // banner is gone after five, as the last check shows, so this one is up only because the
        // second quest restarted it.
        _paddock.Run(3);
        Assert.True(Game.Shows("REACH THE TOP 5"));

        _paddock.Run(2);
        Assert.False(Game.Shows("QUEST"));
    }

    [Fact]
    public void TheMinimapCompletesDeltasAndMarksTheLeadingPlayer()
    {
        Start();
        var map = Game.Find<GUIMap>();
        Report([.. Enumerable.Repeat(Marker(1, 0), 12)]);
        // Twelve entries light all the marks, so the shorter report that follows also has to put
        // some out.
        Assert.All(map.enemyMarks, mark => Assert.True(mark.Get()!.IsRunning));

        Report(new MapObjectData(default, false, isMine: true), new MapObjectData(default, false, false), Marker(0, 1));
        // The own entry takes no enemy mark. The second one brings only a default position, yet
        // stays in the corner that (1, 0) gave its index before. (0, 1) is the opposite corner.
        Assert.Equal(
            [new Vector2(74, -74), new Vector2(-74, 74)],
            map.enemyMarks.Select(mark => mark.Get()!).Where(mark => mark.IsRunning)
                .Select(mark => mark.RectTransform.AnchoredPosition));
        // The own entry was the first of the report, which makes the mark golden. Below, the first
        // entry is someone else's.
        Assert.Equal(Theme.Gold, map.playerMark.Get()!.Color);

        Report(Marker(0, 0));
        Assert.Equal(map.playerMarkGeneralColor, map.playerMark.Get()!.Color);
    }

    [Fact]
    public void TheMinimapMarksKeepToTheWholePixelsOfTheirPlaces()
    {
        Start(width: 1920, height: 1080);
        var map = Game.Find<GUIMap>();
        Vector2[] places = [new(0.3f, 0.8f), new(0.71f, 0.45f)];
        Report([.. places.Select(place => Marker(place.X, place.Y))]);

        // The own mark is last and has no partner among the places, so Zip leaves it out and only
        // the check for whole pixels covers it.
        var marks = map.enemyMarks.Take(places.Length).Select(mark => mark.Get()!).Append(map.playerMark.Get()!).ToList();
        var panel = RectTransform.Of(marks[0].Transform.Parent!.Object).ScreenRect;
        foreach (var (mark, place) in marks.Zip(places))
        {
            // Not exactly, as the places come in a few bits.
            var onScreen = panel.Center + panel.Size.X / map.mapSize.X * map.MapToWorld(place);
            Assert.Equal(0, Vector2.Distance(onScreen, mark.Object.Get<PixelTransform>().position.XY()), tolerance: 0.5);
        }

        // Screen places are never negative, so each mark sits less than a pixel short of its place, never more.
        Assert.All(marks, mark =>
        {
            var asked = mark.Object.Get<PixelTransform>().position;
            var whole = new Vector2(MathF.Floor(asked.X), MathF.Floor(asked.Y));
            Assert.Equal(0, Vector2.Distance(whole, mark.Transform.Position.XY()), tolerance: 1e-3);
        });
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ReportsWithoutTheirDataBlankTheBoardKeepTheMapAndPopAnEmptyBubble(bool isPayloadNull)
    {
        Start();
        var bubble = _me.animationController.chatText;
        var leader = Game.Find<GUIMap>().enemyMarks[0].Get()!.RectTransform;
        Send(OperationCodes.chatOutput, "Hello there");
        Board(Row("Moo", 400));
        Report(Marker(1, 0));
        // Sent once and without a wait, unlike in Report, so the marker is still on its way from
        // (1, 0) when the reports without data arrive.
        Send(OperationCodes.map, new[] { Marker(0, 1) });
        Assert.True(Game.Shows("Moo") && Game.Shows("Hello there"));

        foreach (var code in new[] { OperationCodes.leaderboard, OperationCodes.map, OperationCodes.chatOutput })
            SendWithoutPayload(code, isPayloadNull);
        Assert.Equal((false, false, ""), (Game.Shows("Moo"), Game.Shows("Hello there"), bubble.Text));

        // Past the first bubble's time, so that only a second one can still be up; and the markers have glided on.
        _paddock.Run(4);
        // The marker reaches (0, 1), so the empty report neither cleared the map nor stopped the
        // glide. The bubble is up again, but with an empty text.
        Assert.Equal((true, new Vector2(-74, 74)), (bubble.IsRunning, leader.AnchoredPosition));
        Assert.DoesNotContain(Game.LogLines, line => line.Contains("RPC is not valid!"));
    }

    [Theory]
    [InlineData(InputSource.mouse, 1280, 720)]
    [InlineData(InputSource.mouse, 720, 1280)]
    [InlineData(InputSource.touch, 1280, 720)]
    [InlineData(InputSource.touch, 720, 1280)]
    public void AFullHudClipsNoTextEvenWithTheLongestNames(InputSource input, int width, int height)
    {
        const string LONG_NAME = "Bartholomew McMuffin";
        string[] names = [LONG_NAME, "Stripes", "Moo", "Truffle", "Пельмень", "Pip", "Rusty", "Bandit", "Biscuit", "Bruno"];
        Start(input, mass: 1830, nickname: LONG_NAME, width, height);
        // Set before the ability is chosen, so that the hint is due at once and is on the screen
        // when it is checked.
        Hud.abilityTutorialTimeToShow = 0;
        Report(Marker(0.3f, 0.8f), Marker(0.7f, 0.4f), Marker(0.2f, 0.2f));
        Status(place: 14, players: 18);
        // Each mass is half the one before, from 1 234 567 over 617 283 down to 2 411, so the rows
        // hold numbers of different widths. The own place of 14 adds the extra row.
        Board([.. names.Select((name, place) => Row(name, 1_234_567 >> place, hasCrown: true))]);
        _paddock.Tell(_me, OperationCodes.leaderboardPlaceChanged, (byte)1);
        _paddock.Peer.Rpc(null, OperationCodes.questCompleted, (byte)2);
        EventAggregator.OnAbilityChosen.Force(this, new(Lunge, 0));
        ChatKey();
        Game.Type("Come and get me!");
        _paddock.Run(1);
        Check("hud");

        Game.Click("Settings");
        Game.Click("Side");
        _paddock.Run(4);
        Check("hud-settings");

        // The first case gives "hud-mouse-landscape", so the four cases do not share a name.
        void Check(string name) => Game.CheckScreen($"{name}-{input}-{(width > height ? "landscape" : "portrait")}");
    }

    /// <summary>
    /// With its three lowest flags set, a row also replaces what stood at its place before: one
    /// without a crown takes the crown away.
    /// </summary>
    private static LeaderboardPlayerData Row(string nickname, int mass, bool hasCrown = false) =>
        new() { changes = (LeaderboardPlayerData.ChangeFlags)7, nickname = nickname, mass = mass, hasCrown = hasCrown };

    /// <summary>
    /// Only the position is flagged as changed.
    /// </summary>
    private static MapObjectData Marker(float x, float y) =>
        new(new Vector2(x, y), isImmediately: false, isMine: false) { changes = MapObjectData.ChangeFlags.position };

    private void Start(InputSource input = default, int mass = 500, string nickname = "Rex", int width = 1280, int height = 720)
    {
        _paddock = new Paddock(width, height, input);
        _me = _paddock.Spawn(isMine: true, mass: mass, nickname: nickname);
        _paddock.Step(10);
    }

    private void Board(params LeaderboardPlayerData[] rows) => Send(OperationCodes.leaderboard, rows);

    /// <summary>
    /// Without players the flag stays off, so the 0 that fills the field must not be taken for a
    /// count.
    /// </summary>
    private void Status(short place, short? players = null) => Send(OperationCodes.playerStatus, new PlayerStatus
    {
        changes = PlayerStatus.ChangeFlags.place | (players is null ? 0 : PlayerStatus.ChangeFlags.playersAmount),
        place = place,
        playersAmount = players ?? 0,
    });

    /// <summary>Twice, and then waits out the markers' delay: they need two states to glide between.</summary>
    private void Report(params MapObjectData[] markers)
    {
        for (var i = 0; i < 2; i++)
        {
            Send(OperationCodes.map, markers);
            _paddock.Run(0.5);
        }

        _paddock.Run(0.5);
    }

    /// <summary>
    /// The step after the message lets the HUD handle it, so a caller can assert right away.
    /// </summary>
    private void Send(OperationCodes code, object payload)
    {
        _paddock.Tell(_me, code, payload);
        _paddock.Step();
    }

    /// <summary>As a server sends a null: either with no payload at all, or with a null one.</summary>
    private void SendWithoutPayload(OperationCodes code, bool isPayloadNull)
    {
        var message = WireMessage.Rpc(Paddock.IdOf(_me), code, _paddock.Peer.Now);
        if (isPayloadNull)
            message.Parameters[ParameterKeys.PAYLOAD] = null;
        _paddock.Peer.Receive(message);
        _paddock.Step();
    }

    /// <summary>
    /// Enter opens the chat when it is closed, and otherwise sends the text and closes it.
    /// </summary>
    private void ChatKey()
    {
        Game.Press(Key.Enter);
        Game.Step(2);
    }
}
