/*
 * Builds the skins screen around a single GUISkinChangerState, which handles the buttons and is
 * linked to the widgets of both orientations. The layout is a function of the orientation, and
 * each widget that the state uses is linked as that orientation's copy. Cards come either from
 * Page, as a fixed set that is filled anew for each page, or from List, as a template for a
 * scrolling list. Both get their cards from SkinCard, which wires one SkinPanel to its widgets.
 */
using Wildkin.GUI;
using static Wildkin.Content.Screens.Widgets;

namespace Wildkin.Content.Screens;

/// <summary>The skins screen: four cards to a page, in a row or two by two.</summary>
public static class SkinsScreen
{
    private const float GAP = 14;

    private static readonly Vector2 CardSize = new(248, 452);

    /// <summary>
    /// With usePages the state works on a fixed grid, otherwise on a scroll list. The flag given to
    /// the state and the layout chosen below must agree, since only List links the template and the
    /// scroll rectangle.
    /// </summary>
    public static SceneObject Build(bool usePages = true)
    {
        var screen = new GUISkinChangerState { usePagesMode = usePages };
        return Twins(o => Dimmer(
            Title("SKINS").At(Anchor.Top, y: o.Pick(36, 84)),
            Purse(out var fuds).At(Anchor.TopLeft, Theme.MARGIN, Theme.MARGIN).Do(_ => fuds.As(screen.fudsText, o)),
            CloseButton(screen.OnCloseButtonClicked).At(Anchor.TopRight, Theme.MARGIN, Theme.MARGIN).As(screen.closeButton, o),
            usePages ? Page(screen, o) : List(screen, o),
            PageButton("Previous page", "left", screen.OnPrevPageButtonClicked, -1, o).As(screen.prevPageButton, o),
            PageButton("Next page", "right", screen.OnNextPageButtonClicked, 1, o).As(screen.nextPageButton, o)))
            .Having(screen).Object;
    }

    private static Component Page(GUISkinChangerState screen, Orientation o)
    {
        // Each card has a place of its own, so that a short last page does not move the others.
        var columns = o.Pick(4, 2);
        // The middle of the grid, counted in cards. Four cards give (1.5, 0) in the landscape row
        // and (0.5, 0.5) in the portrait square. The division is between whole numbers, so
        // skinsPerPage should be a multiple of the columns.
        var middle = new Vector2(columns - 1, screen.skinsPerPage / columns - 1) / 2;
        // The remainder is the column and the quotient the row, counted downwards. In portrait,
        // card 3 is in column 1 and row 1, so it sits at 0.5 * 262 = 131 to the right and 0.5 *
        // 466 = 233 below the middle.
        var cards = Enumerable.Range(0, screen.skinsPerPage).Select(index => Box(SkinCard()).Offset(
            (index % columns - middle.X) * (CardSize.X + GAP), (middle.Y - index / columns) * (CardSize.Y + GAP)));
        return Layer([.. cards]).Named("Cards").Offset(0, -36).AsObject(screen.skinPanelsObject, o);
    }

    private static Component List(GUISkinChangerState screen, Orientation o)
    {
        // The template builds a card whenever one is asked for, so the number of skins need not be
        // known here. The root gets the card's size because it is the root, not the card, that the
        // list lays out.
        o.Link(screen.skinPanelTemplate, new Template<SkinPanel>("Slot", root =>
        {
            RectTransform.Of(root).Size(CardSize.X, CardSize.Y).With(SkinCard().As(out var card));
            return card;
        }));
        var list = (o.IsLandscape ? Row() : Column()).Stretching(false).Spacing(GAP);
        // Across the scrolling direction there is room for one card and a gap on both sides: 452 +
        // 28 = 480 high in landscape, 248 + 28 = 276 wide in portrait.
        return ScrollList(list.AsObject(screen.skinPanelsObject, o))
            .Size(o.Pick(1200, CardSize.X + 2 * GAP), o.Pick(CardSize.Y + 2 * GAP, 1000))
            .Offset(0, -36)
            .As(screen.skinPanelsScrollRect, o);
    }

    /// <summary>
    /// The side is -1 for left and 1 for right. The distances clear the cards: in portrait these
    /// reach 131 + 124 = 255 from the middle, and the button begins at 308 - 32 = 276. The -36
    /// matches the cards' own shift.
    /// </summary>
    private static Button PageButton(string name, string icon, Action onClick, int side, Orientation o) =>
        IconButton(name, icon, Theme.Accent, onClick).Size(64, 84).Offset(side * o.Pick(584, 308), -36);

    /// <summary>
    /// The panel is created first so that buttons can bind to its methods, but it has no object
    /// until Having adds it to the card. Only then can the result be placed in a parent.
    /// </summary>
    private static SkinPanel SkinCard()
    {
        var card = new SkinPanel
        {
            selectedSkinPanelSprite = Sprite.Named("ui/card-selected"),
            defaultSkinPanelSprite = Sprite.Named("ui/card-cream"),
            facebookIconSprite = Sprite.Named("ui/share"),
            facebookButtonColor = Color.Hex(0x4F74D9),
            twitterIconSprite = Sprite.Named("ui/chat"),
            twitterButtonColor = Theme.Info,
        };

        // The label, the select button and the unlock layer share one place, as do Buy and Share
        // inside that layer. The panel holds a link to each, to show the one that fits the skin.
        var offers = Box(
            Text("Selected", 26).Tinted(Color.Hex(0x2E9E48)).AsObject(out card.selectedTextObject),
            Button("Select", Theme.Confirm, card.OnSelectButtonClicked).Fill().As(out card.selectButton),
            Layer(
                Button(Theme.Gold, card.OnBuyButtonClicked, Icon("coin", 32), Outlined(size: 25).As(out card.fudsToUnlockText))
                    .Named("Buy").Fill().As(out card.buyButton),
                Button(Theme.Info, null, Icon("share", 32).As(out card.shareButtonIcon), Outlined("Share", 25))
                    .Named("Share").Fill().As(out card.shareButton).Find(out card.shareButtonImage))
                .AsObject(out card.unlockPanelObject));
        // Share has no click action and reacts to the press itself. The line must follow the
        // building of offers, which sets shareButton.
        card.shareButton.Pressed += card.OnShareButtonPointerDown;

        Card(Color.White).Shadowed().Size(CardSize.X, CardSize.Y).Named("Card").As(out card.panelImage).Having(card).With(
            Icon("circle", 200).Tinted(Theme.Grass).At(Anchor.Top, y: 30).With(Picture(null, 216).As(out card.icon)),
            Heading(size: 30).Width(210).At(Anchor.Top, y: 238).As(out card.nameText),
            Paragraph(size: 18).Tinted(Theme.Muted).Size(204, 72).At(Anchor.Top, y: 280).As(out card.descriptionText),
            offers.Size(192, Theme.CONTROL_HEIGHT).At(Anchor.Bottom, y: 28));
        // Not null only because Shadowed was called on the card above.
        card.panelShadow = card.panelImage.Shadow!;
        return card;
    }
}
