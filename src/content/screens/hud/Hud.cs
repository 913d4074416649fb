/*
 * Assembles the match display and connects it to the state objects behind it. Build creates the
 * input manager, the HUD state and the helpers for leaderboard, minimap, skills and sided controls
 * once. Layout then runs for each orientation and registers its widgets in those shared objects
 * under that orientation. Chat and quest banner stand outside the twin layouts and exist once.
 */
using Wildkin.Content.Scenes;
using Wildkin.Global;
using Wildkin.GUI;
using Wildkin.Input;
using static Wildkin.Content.Screens.Widgets;

namespace Wildkin.Content.Screens;

/// <summary>Everything on the screen during a match, with the input source that plays it.</summary>
internal static class Hud
{
    private const float SETTINGS_BUTTON_SIZE = 52;

    public static SceneObject Build(InputSource source)
    {
        var sides = new GUIAbilityButtonsSideSwitcher();
        // Exactly one of touch and keyboard is set, and "keyboard is null" stands for touch from
        // here on. The manager receives the shared joystick holder now; Layout links the actual
        // joysticks into it later.
        var touch = source == InputSource.touch ? new MobileInputManager { mobileJoystick = sides.joystick } : null;
        var keyboard = touch is null ? new WebGLInputManager() : null;
        var hud = new GUIGameState
        {
            abilityButtonsSideSwitcher = sides,
            soundButtonOnIcon = Sprite.Named("ui/sound-on"),
            soundButtonOffIcon = Sprite.Named("ui/sound-off"),
        };
        // The constructor creates the leaderboard arrays in the HUD state, which its Build
        // indexes, so this comes before any layout.
        var leaderboard = new Leaderboard(hud);
        var minimap = new Minimap();
        var skills = new SkillBar(touch, keyboard);
        var controls = new SidedControls(hud, skills, keyboard);

        return Layer(keyboard is null ? null : Chat(), Twins(Layout, hud.OnOrientationChanged), QuestBanner.Build())
            .Named("HUD")
            .Having(hud)
            .Having(sides)
            .Having(skills.Screen)
            .Having(minimap.Screen)
            .Having((Component?)touch ?? keyboard!)
            .Object;

        // Whatever is created in here exists once for each orientation; whatever must be shared
        // has to be created outside.
        Component Layout(Orientation o)
        {
            var joystick = touch is null ? null : controls.Joystick(o);
            var gear = IconButton("Settings", "settings", Theme.Info, hud.OnSettingsButtonClicked, SETTINGS_BUTTON_SIZE)
                .At(Anchor.TopLeft, Theme.MARGIN + Minimap.SIZE + Theme.SPACING, Theme.MARGIN);
            // The settings dialog's list of objects to deactivate is kept for each orientation,
            // and holds the joystick only where there is one.
            o.Link(hud.settingsObjectsToDeactivate, joystick is null ? [gear.Object] : [gear.Object, joystick.Object]);

            // Later children lie in front, so the settings dialog comes last and covers the
            // controls. Parts that the input source does not need are passed as null.
            return Layer(
                Column(
                        minimap.Build(o),
                        Caption("").As(hud.pingText, o),
                        keyboard is null ? null : Caption($"{keyboard.chatKey}: chat"))
                    .Spacing(4).At(Anchor.TopLeft, Theme.MARGIN, Theme.MARGIN),
                gear,
                Title(size: 40).Size(100, 48).At(Anchor.Top, 28, Theme.MARGIN).Hidden().As(hud.crownCounter, o)
                    .With(Icon("crown", 52).At(Anchor.Left, -50, 2)),
                leaderboard.Build(o).At(Anchor.TopRight, Theme.MARGIN, Theme.MARGIN),
                Status(hud, o).At(Anchor.Bottom, y: Theme.MARGIN),
                joystick,
                controls.Abilities(o),
                controls.Hint(o),
                Settings(hud, o));
        }
    }

    private static Label Caption(string text) => Outlined(text, 16).Aligned(Anchor.Left).Size(Minimap.SIZE - 12, 20);

    /// <summary>
    /// The second value of Pick is the portrait one: the panel is 420 wide in landscape and 520 in
    /// portrait.
    /// </summary>
    private static LayoutGroup Status(GUIGameState hud, Orientation o) => Column(
            Outlined(size: 16).Tinted(Theme.Gold).Height(20).As(hud.nicknameText, o),
            Outlined(size: 22).Height(32).As(hud.playerStatusText, o),
            Bar(Theme.Gold).As(hud.progressBarSlider, o))
        .Spacing(0).Width(o.Pick(420, 520)).Hidden().AsObject(hud.playerStatusPanel, o);

    /// <summary>
    /// Starts hidden and is registered as the settings panel of its orientation. The sound icon and
    /// the side switch are registered likewise, so both copies can show the same setting.
    /// </summary>
    private static Image Settings(GUIGameState hud, Orientation o) => Dialog("Settings", 440, hud.OnSettingsCloseButtonClicked,
            Setting("Sound",
                Button(Theme.Info, hud.OnSoundButtonClicked, Icon("sound-on").As(hud.soundButtonIcon, o))
                    .Named("Sound").Size(88, 54)),
            Setting("Ability buttons",
                Switch("Side", "Left", "Right", hud.OnSettingsAbilityButtonsToggleSwitchValueChanged)
                    .As(hud.abilityButtonsSideSwitchToggle, o)),
            Paragraph("The match goes on while this is open.", 18).Tinted(Theme.Muted),
            Button("Quit match", Theme.Danger, hud.OnSettingsQuitGameButtonClicked, icon: "exit"))
        .Hidden().AsObject(hud.settingsPanel, o);

    /// <summary>
    /// The GUIChat component sits on the outer layer while only the inner panel is hidden, so
    /// hiding the panel leaves the component's own object alone. The field takes its length limit
    /// from the player configuration.
    /// </summary>
    private static RectTransform Chat()
    {
        var chat = new GUIChat();
        var maxLength = GameController.GetInstance().GameConfiguration.PlayerConfig.maxChatMessageLength;
        return Layer(
                Chip(Icon("chat"), Field("Say something…", maxLength).Height(54).Grow().As(out chat.chatInputField))
                    .Padding(10, 8).Width(500).Offset(0, -190).PopsIn().Hidden().AsObject(out chat.chatPanel))
            .Named("Chat")
            .Having(chat);
    }
}
