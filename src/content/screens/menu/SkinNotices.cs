/*
 * Turns each skin of the customization controller into a notice with its name, icon and texts, in
 * the same order. The list is read at once, so skinsData must be filled before For is called.
 */
using Wildkin.Controllers;

namespace Wildkin.Content.Screens;

/// <summary>What the menu says about a skin that the backend gives away.</summary>
internal static class SkinNotices
{
    public static NotificationController For(CustomizationController skins) => new()
    {
        notificationSkinsData =
        [
            .. skins.skinsData.Select(skin => new NotificationController.NotificationSkinGUIData(
                skin.name,
                skin.skinID,
                skin.icon,
                notificationButtonIcon: Sprite.Named("ui/gift"),
                openedTitle: "A new skin!",
                waitingTitle: $"{skin.name} is on the way",
                openedMiddleText: $"{skin.name} is yours")),
        ],
    };
}
