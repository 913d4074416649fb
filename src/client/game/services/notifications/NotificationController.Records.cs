using Wildkin.Common;

namespace Wildkin.Controllers;

public sealed partial class NotificationController
{
    /// <summary>How the messages about one skin look and read.</summary>
    public readonly record struct NotificationSkinGUIData(
        string name,
        SkinID skinID,
        Sprite icon,
        Sprite notificationButtonIcon,
        string openedTitle,
        string waitingTitle,
        string openedMiddleText);

    /// <summary>The content of the menu's notification box.</summary>
    public readonly record struct NotificationMessageData(Sprite icon, string bottomText, string title, string middleText);

    /// <summary>The look of the menu's notification button.</summary>
    public readonly record struct NotificationButtonData(Sprite? icon, bool isActive);
}
