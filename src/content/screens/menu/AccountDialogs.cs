/*
 * Builds the parts of the menu that deal with the player's account: the profile button, the
 * settings dialog and the dialog for logging in or registering. The methods keep no state of their
 * own; they store labels, inputs and panels in the GUIMenuState they are given and connect the
 * buttons to its methods. What a guest sees and what a member sees are both built, and the menu
 * gets them as two lists of panels. Starting again as a new player goes through a question that is
 * kept inside the settings dialog.
 */
using KelEngine.GUI;
using Wildkin.GUI;
using static Wildkin.Content.Screens.Widgets;

namespace Wildkin.Content.Screens;

/// <summary>Who is playing: the profile, the settings, and the ways to log in and to register.</summary>
internal static class AccountDialogs
{
    private const int MAX_FIELD_LENGTH = 128;

    private static readonly Color Google = Theme.Danger;
    private static readonly Color Facebook = Color.Hex(0x5A7FE0);

    /// <summary>
    /// The avatar is an argument, so it is made and added to the menu's pictures before the button
    /// itself exists.
    /// </summary>
    public static Button Profile(GUIMenuState menu) => Button(Theme.Cream, menu.OnSettingsButtonClicked,
            Avatar(menu, 48),
            Text(size: 19).Aligned(Anchor.Left).Size(170, 48).As(out menu.profilePanelFullNameText))
        .Named("Profile").Height(76).Hidden().AsObject(out menu.profilePanelObject);

    public static Image Settings(GUIMenuState menu)
    {
        // Made first because the New player button captures it and the finished dialog takes it in
        // as a child.
        var question = StartAgainQuestion(menu);
        var guestNote = Text("Not linked to Google or Facebook", 18).Tinted(Theme.Muted).Aligned(Anchor.Left);
        var provider = Text(size: 18).Tinted(Theme.Muted).Aligned(Anchor.Left).As(out menu.authProviderText);
        var guestButtons = Row(
            Button("Log in", Theme.Info, menu.OnLogInButtonClicked).Grow(),
            Button("Register", Theme.Confirm, menu.OnRegisterButtonClicked).Grow());
        var memberButtons = Row(
            Button("Add Google", Google, menu.OnAddAuthGoogleButtonClicked).Grow().AsObject(out menu.addAuthGoogleButtonObject),
            Button("Add Facebook", Facebook, menu.OnAddAuthFacebookButtonClicked).Grow()
                .AsObject(out menu.addAuthFacebookButtonObject),
            Button("Log out", Theme.Accent, menu.OnLogOutButtonClicked, icon: "exit").Grow());
        // Both sets sit in the same dialog, so a control meant for one kind of player has to be in
        // the matching list, or it shows for both.
        menu.notAuthorizedContentPanels = [guestNote.Object, guestButtons.Object];
        menu.authorizedContentPanels = [provider.Object, memberButtons.Object];

        return Dialog("Settings", 540, menu.OnSettingsPanelCloseButtonClicked,
                Row(Avatar(menu, 76),
                    Column(Heading().Aligned(Anchor.Left).As(out menu.settingsPanelFullNameText), guestNote, provider)
                        .Spacing(2).Grow()).Spacing(16),
                guestButtons,
                memberButtons,
                Setting("Ability buttons", Switch("Side", "Left", "Right", menu.OnAbilityButtonsToggleSwitchValueChanged)
                    .As(out menu.abilityButtonsToggleSwitch)),
                Setting("Low graphics", Switch("Low graphics", "Off", "On", menu.OnLowGraphicsToggleSwitchValueChanged)
                    .As(out menu.lowGraphicsToggleSwitch)),
                Setting("Staff only", Field("Admin ID", MAX_FIELD_LENGTH).Size(240, 54).As(out menu.adminIDInput)),
                Button("New player", Theme.Neutral, () => question.Object.SetActive(true), height: 52))
            .With(question).Hidden().AsObject(out menu.settingsPanelObject);
    }

    public static Image LogIn(GUIMenuState menu)
    {
        var tabs = new ToggleGroup();
        var toPassword = new GUIEventTrigger();
        // The password field does not exist yet. The handler looks it up in the menu only when the
        // user name is submitted, by which time it has been set, and then moves the focus there.
        toPassword.onTrigger += events => events.Selected = menu.passwordInput.Object;
        var logIn = Column(
            Button("Log in with Google", Google, menu.OnLogInGoogleButtonClicked),
            Button("Log in with Facebook", Facebook, menu.OnLogInFacebookButtonClicked),
            Text("or", 20).Tinted(Theme.Muted),
            Field("User name", MAX_FIELD_LENGTH, toPassword.Trigger).Having(toPassword).As(out menu.loginInput),
            Field("Password", MAX_FIELD_LENGTH, menu.OnLogInByPasswordButtonClicked, isPassword: true).As(out menu.passwordInput),
            Button("Log in with password", Theme.Confirm, menu.OnLogInByPasswordButtonClicked));
        // Registering calls the Bind methods, not the log-in ones: it links the present player to
        // an account, as the text says.
        var register = Column(
            Picture("menu/guest", 130),
            Paragraph("Link this player to an account to keep your skins, fuds and records safe.", 22).Grow(),
            Button("Register with Google", Google, menu.OnBindGoogleButtonClicked),
            Button("Register with Facebook", Facebook, menu.OnBindFacebookButtonClicked));

        // Both pages fill the same box, 388 high, and the activator swaps them by the first tab.
        // Only that tab is watched, which is enough because the two tabs share a group. The box
        // does not grow with its content, so a taller page needs a larger number here.
        return Dialog("Your account", 500, menu.OnLogInPanelCloseButtonClicked,
                Row(Tab("Log in", tabs, isOn: true).As(out menu.logInToggle), Tab("Register", tabs).As(out menu.registerToggle)),
                Rounded(Theme.Sand, 2).Height(4),
                Box(logIn.Fill(), register.Fill()).Height(388))
            .Having(new GUIToggleActivator
            {
                toggle = menu.logInToggle,
                activeObjectsOnActivate = [logIn.Object],
                activeObjectsOnDeactivate = [register.Object],
            })
            .Hidden().AsObject(out menu.logInPanelObject);
    }

    // A guest's progress hangs on the one token that a new player replaces.
    private static Image StartAgainQuestion(GUIMenuState menu)
    {
        // Close refers to this variable and is handed to the buttons while the dialog is still
        // being built, so it has to be declared and set to null first. Close can only run from a
        // click, after the assignment, which is why it may rule out null.
        Image? question = null;
        // There is no close handler; Cancel is the way out that changes nothing. The confirming
        // button gets Close besides the menu's handler, so the question is gone when the settings
        // are opened again.
        question = Dialog("Start again?", 480, onClose: null,
            Paragraph("You get a new player with no fuds or bought skins. A player who is not registered is lost for good.", 22),
            Row(Button("Cancel", Theme.Neutral, Close).Grow(),
                Button("Start again", Theme.Danger, menu.OnCreateNewUserButtonClicked).Do(yes => yes.Clicked += Close).Grow()));
        return question.Hidden();

        void Close() => question!.Hidden();
    }

    private static Image Avatar(GUIMenuState menu, float size)
    {
        var picture = Picture(null, size).With(Frame(Theme.Ink, 12).Fill(-2));
        // Appends to the menu's list so that one change of picture can reach every avatar. The
        // list must not be null, because spreading null throws; a new avatar needs no further
        // registration.
        menu.profilePictures = [.. menu.profilePictures, picture];
        return picture;
    }
}
