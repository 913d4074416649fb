/*
 * Assembles the main menu around one GUIMenuState, which holds the references to its parts and
 * handles their clicks. Build stacks the home screen and the dialogs in one layer, and Home places
 * the logo, play panel, tools and two leaderboards anew for each orientation. The small loader is
 * the exception: it is built here and known to the menu, but handed to the caller to place. The
 * menu state must exist before any part is built, since the parts write into it.
 */
using Wildkin.Common;
using Wildkin.Content.Animals;
using Wildkin.Content.Scenes;
using Wildkin.GUI;
using static Wildkin.Content.Screens.Widgets;

namespace Wildkin.Content.Screens;

/// <summary>The first screen: the title, the way into a match, the leaderboards, and the dialogs that open over them.</summary>
internal static class MainMenu
{
    private const int MAX_NICKNAME_LENGTH = 20;

    /// <param name="smallLoader">Is seen while the menu is not, so it belongs in front of all screens.</param>
    public static SceneObject Build(InputSource input, out SceneObject smallLoader)
    {
        var menu = new GUIMenuState
        {
            defaultProfilePicture = Sprite.Named("menu/guest"),
            soundButtonOnIcon = Sprite.Named("ui/sound-on"),
            soundButtonOffIcon = Sprite.Named("ui/sound-off"),
        };
        // Left out of the layer below, because it has to be visible while the menu's own object is
        // not.
        menu.simpleLoaderPanelObject = smallLoader = MenuMessages.SmallLoader(menu).Object;

        // The order is the order of depth: home lies at the back, the dialogs over it, and the
        // loader and pop-up in front of them. A new dialog belongs after Home.
        return Layer(
                Home(menu),
                QuestsDialog.Build(menu),
                AccountDialogs.Settings(menu),
                AccountDialogs.LogIn(menu),
                TutorialDialog.Build(menu, input),
                FeedbackDialog.Build(menu),
                MenuMessages.Notification(menu),
                MenuMessages.Loader(menu),
                MenuMessages.PopUp(menu))
            .Named("Main menu").Faded(out menu.canvasGroup).Having(menu).Object;
    }

    private static RectTransform Home(GUIMenuState menu)
    {
        // Kept in variables because the arrangement below moves these same objects later on.
        var (logo, play, tools) = (Logo(), PlayPanel(menu), Tools(menu));
        var week = RecordsBoard.Build("This week", out menu.oneWeekLeaderboardPanel);
        var ever = RecordsBoard.Build("All time", out menu.allTimeLeaderboardPanel);

        return Layer(
                logo, week, ever, play, tools,
                Row(Fuds(menu), NotificationButton(menu)).At(Anchor.TopLeft, Theme.MARGIN, Theme.MARGIN),
                Row(LogInButton(menu), AccountDialogs.Profile(menu)).At(Anchor.TopRight, Theme.MARGIN, Theme.MARGIN))
            .Having(new Arrangement(o =>
            {
                // Pick takes the landscape value first. In landscape the boards stand at -420 and
                // 420, on either side of the play panel; in portrait they move in to -176 and 176
                // and down to -320, below it. The tools then sit between panel and boards, at
                // -108.
                logo.Offset(0, o.Pick(226, 390));
                play.Offset(0, o.Pick(-32, 110)).Width(o.Pick(400, 520));
                tools.Offset(0, o.Pick(-250, -108));
                week.Offset(o.Pick(-420, -176), o.Pick(-32, -320));
                ever.Offset(o.Pick(420, 176), o.Pick(-32, -320));
            }));
    }

    private static RectTransform Logo() => Box(
        Mascot(SkinID.piggy, lean: 14).Offset(-276, 14),
        Mascot(SkinID.panda, lean: -14).Offset(276, 14),
        Title("WILDKIN", 100).Offset(0, 12),
        Outlined("Eat. Grow. Evolve.", 26).Offset(0, -62));

    private static Image Mascot(SkinID skin, float lean) =>
        Picture(null, 176).Do(image => image.Sprite = AnimalPortraits.Of(skin)).Having(new Sway(lean));

    /// <summary>
    /// The width of 400 is only a start: the arrangement in Home sets it to 400 or 520. Submitting
    /// the nickname does the same as the PLAY button, after giving up the focus.
    /// </summary>
    private static LayoutGroup PlayPanel(GUIMenuState menu) => Panel(400,
            Field("Nickname", MAX_NICKNAME_LENGTH, onSubmit: () => SubmitNickname(menu)).As(out menu.nicknameInput),
            Button("PLAY", Theme.Confirm, menu.OnPlayButtonClicked, height: 112),
            Row(Button("Skins", Theme.Accent, menu.OnCustomizeButtonClicked, height: 68).Grow(),
                Button("Quests", Theme.Info, menu.OnQuestsButtonClicked, height: 68).Grow()
                    .With(Badge().Hidden().AsObject(out menu.questsNewMarkObject))))
        .Spacing(14).Padding(26, 26);

    // Play may open the tutorial or a pop-up, and the field must not go on taking keys behind it.
    private static void SubmitNickname(GUIMenuState menu)
    {
        EventSystem.Current.Selected = null;
        menu.OnPlayButtonClicked();
    }

    /// <summary>
    /// The sound icon is taken as the last image found under its button. An image added after it
    /// would be the one the menu gets as its icon.
    /// </summary>
    private static LayoutGroup Tools(GUIMenuState menu) => Row(
        Button("How to play", Theme.Gold, menu.OnTutorialButtonClicked, icon: "help"),
        IconButton("Sound", "sound-on", Theme.Info, menu.OnSoundButtonClicked)
            .Do(button => menu.soundButtonIcon = button.Object.FindAllInChildren<Image>()[^1]),
        IconButton("Menu settings", "settings", Theme.Info, menu.OnSettingsButtonClicked));

    /// <summary>
    /// Starts in the loading state, with the amount hidden and the spinner in its place.
    /// </summary>
    private static LayoutGroup Fuds(GUIMenuState menu) => Purse(out menu.fudsText)
        .Do(_ => menu.fudsText.Hidden())
        .With(Spinner(30).AsObject(out menu.fudsLoadingPanelObject));

    /// <summary>
    /// Hidden at first; the menu holds the icon as well as the button's object, so it can change
    /// one and show the other.
    /// </summary>
    private static Button NotificationButton(GUIMenuState menu) =>
        Button(Theme.Accent, menu.OnNotificationButtonClicked,
                Icon("gift").As(out menu.notificationButtonIcon).Having(new Sway(0)))
            .Named("Notification").Size(Theme.CONTROL_HEIGHT).Hidden().AsObject(out menu.notificationButtonObject);

    private static Button LogInButton(GUIMenuState menu) =>
        Button("Log in", Theme.Info, menu.OnLogInButtonClicked, icon: "user").AsObject(out menu.logInButtonObject);

    /// <summary>Rocks its object gently around an angle.</summary>
    private sealed class Sway(float lean) : Component
    {
        /// <summary>
        /// Swings by 7 to either side of the lean: a lean of 14 moves between 7 and 21, a lean of 0
        /// between -7 and 7. One swing takes about 2.9 seconds. The lean also shifts the phase, so
        /// the two mascots, at 14 and -14, do not rock in step.
        /// </summary>
        protected override void Update() => Transform.LocalRotation = lean + 7 * (float)Math.Sin(2.2 * Time.UnscaledNow + lean);
    }
}
