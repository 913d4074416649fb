/*
 * Builds the menu's four message windows: an error pop-up, a news card and two loaders. Each
 * method returns its window hidden and writes the labels, pictures or objects that change later
 * into fields of the menu state through out arguments. The menu must therefore have them built
 * before it writes a text or shows a window.
 */
using Wildkin.GUI;
using static Wildkin.Content.Screens.Widgets;

namespace Wildkin.Content.Screens;

/// <summary>What the menu shows unasked: errors, news of skins, and that it is waiting.</summary>
internal static class MenuMessages
{
    // The text may be the backend's, so it gets a fixed room and no mark-up.
    public static Image PopUp(GUIMenuState menu) => Dialog("Oops!", 560, onClose: null,
            Paragraph(size: 23).Height(140).As(out menu.popupMessageText),
            Button("OK", Theme.Confirm, menu.OnPopUpOKButtonClicked).Width(220))
        .Hidden().AsObject(out menu.popupPanelObject);

    /// <summary>
    /// The title, the picture and both lower texts start empty and are filled through their links.
    /// The picture is a child of the tinted circle, so it lies on it.
    /// </summary>
    public static Image Notification(GUIMenuState menu) => Dialog(title: null, 480, onClose: null,
            Heading(size: 34).As(out menu.notificationPanelTitleText),
            Icon("circle", 220).Tinted(Theme.Grass).With(Picture(null, 240).As(out menu.notificationPanelIcon)),
            Title(size: 40).As(out menu.notificationPanelMiddleText),
            Paragraph(size: 22).Tinted(Theme.Muted).As(out menu.notificationPanelBottomText),
            Button("OK", Theme.Confirm, menu.OnNotificationMessageOKButtonClicked).Width(220))
        .Named("News").Hidden().AsObject(out menu.notificationPanelObject);

    /// <summary>
    /// At takes the fruit out of the layout, so the box around it keeps a height of 100 free above
    /// the text.
    /// </summary>
    public static Image Loader(GUIMenuState menu) => Dialog(title: null, 520, onClose: null,
            Box(LoadingScreen.HoppingFruit().At(Anchor.Bottom, y: 10)).Height(100),
            Heading(size: 26).Height(44).As(out menu.loaderText))
        .Named("Loader").Hidden().AsObject(out menu.loaderPanelObject);

    /// <summary>
    /// Links only the label to the menu. The hidden window itself is handed over as the return
    /// value.
    /// </summary>
    public static Image SmallLoader(GUIMenuState menu) =>
        Dialog(title: null, 380, onClose: null, Row(Spinner(44), Heading(size: 26).As(out menu.simpleLoaderText)))
            .Named("Small loader").Hidden();
}
