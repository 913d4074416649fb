/*
 * Draws one skin and reports clicks by slot number. Initialize derives the visible buttons, panel
 * and sprites from the state, share type and share flag, and sets them all on each call, so a card
 * can be reused for another skin when the page turns. The card keeps no skin ID: its events carry
 * only Index, and the subscriber works out which skin that means.
 */
using System.Globalization;
using static Wildkin.Common.Records.SkinSelectData;

namespace Wildkin.GUI;

/// <summary>One card of the skins screen. It offers the one thing that can be done with its skin: buy, share or select.</summary>
public sealed class SkinPanel : Component
{
    public Image panelImage = null!;
    public DropShadow panelShadow = null!;
    public Image icon = null!;
    public SceneObject unlockPanelObject = null!;
    public SceneObject selectedTextObject = null!;
    public Button shareButton = null!;
    public Button buyButton = null!;
    public Button selectButton = null!;
    public Image shareButtonImage = null!;
    public Image shareButtonIcon = null!;
    public Label fudsToUnlockText = null!;
    public Label nameText = null!;
    public Label descriptionText = null!;
    public Sprite selectedSkinPanelSprite = null!;
    public Sprite defaultSkinPanelSprite = null!;
    public Sprite facebookIconSprite = null!;
    public Color facebookButtonColor;
    public Sprite twitterIconSprite = null!;
    public Color twitterButtonColor;

    public delegate void ButtonClickIndexedEvent(int cardIndex);

    public event ButtonClickIndexedEvent? OnBuyButtonClickedEvent;
    public event ButtonClickIndexedEvent? OnSelectButtonClickedEvent;
    public event ButtonClickIndexedEvent? OnShareButtonPointerDownEvent;

    /// <summary>
    /// Must be set before the first click, as the events pass it on; left alone it is 0.
    /// </summary>
    public int Index { get; set; }

    public void Initialize(
        Sprite icon, string name, string description, State state, int fudsToUnlock, ShareType shareType, bool isShared)
    {
        this.icon.Sprite = icon;
        nameText.Text = name;
        descriptionText.Text = description;
        fudsToUnlockText.Text = fudsToUnlock.ToString(CultureInfo.InvariantCulture);

        var isSelected = state == State.selected;
        panelImage.Sprite = isSelected ? selectedSkinPanelSprite : defaultSkinPanelSprite;
        panelShadow.Enabled = !isSelected;
        selectedTextObject.SetActive(isSelected);

        // An opened skin with a share type cannot be selected until isShared is true. With
        // ShareType.none, or once shared, it gets the select button instead.
        var awaitsShare = state == State.opened && shareType != ShareType.none && !isShared;
        var isSelectable = state == State.opened && !awaitsShare;
        buyButton.Object.SetActive(state == State.closed);
        shareButton.Object.SetActive(awaitsShare);
        selectButton.Object.SetActive(isSelectable);
        // Stays up for a closed skin and for one that awaits a share, and goes once the skin is
        // selectable or selected.
        unlockPanelObject.SetActive(!isSelected && !isSelectable);

        // Every type but twitter gets the Facebook look, even ShareType.none, for which the share
        // button is hidden anyway.
        shareButtonIcon.Sprite = shareType == ShareType.twitter ? twitterIconSprite : facebookIconSprite;
        shareButtonImage.Color = shareType == ShareType.twitter ? twitterButtonColor : facebookButtonColor;
    }

    public void ResetButtons()
    {
        buyButton.OnPointerUp(default);
        selectButton.OnPointerUp(default);
        shareButton.OnPointerUp(default);
    }

    public void OnBuyButtonClicked() => OnBuyButtonClickedEvent?.Invoke(Index);

    public void OnSelectButtonClicked() => OnSelectButtonClickedEvent?.Invoke(Index);

    public void OnShareButtonPointerDown() => OnShareButtonPointerDownEvent?.Invoke(Index);
}
