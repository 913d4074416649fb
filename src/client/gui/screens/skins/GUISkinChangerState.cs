/*
 * Shows the skins as cards in a landscape and a portrait copy and turns clicks on them into
 * events. The first data event fills _skinsData, builds or collects the cards and picks the
 * opening page; later ones only write entries by ID. Data events and page turns end in
 * UpdateCards, which redraws the cards from _skinsData. A card knows only its slot, and page start
 * plus slot gives the position in _skinsData, for drawing and for clicks alike.
 */
using System.Globalization;
using KelEngine.GUI;
using Wildkin.Common;
using Wildkin.Common.Records;
using Wildkin.Events.Aggregators;
using Wildkin.Events.EventArgs;
using static Wildkin.Controllers.CustomizationController;

namespace Wildkin.GUI;

/// <summary>The skins screen: pages of a fixed number of cards, or one scrolling list with a card for every skin.</summary>
public sealed class GUISkinChangerState : GUIStateBase
{
    public readonly GUIOrientationText fudsText = new();
    public readonly GUIOrientationObject skinPanelsObject = new();
    public readonly GUIOrientationItem<Template<SkinPanel>> skinPanelTemplate = new();
    public readonly GUIOrientationScrollRect skinPanelsScrollRect = new();
    public readonly GUIOrientationButton prevPageButton = new();
    public readonly GUIOrientationButton nextPageButton = new();
    public readonly GUIOrientationButton closeButton = new();
    public bool usePagesMode = true;
    /// <summary>
    /// Page arithmetic uses this number, not the count of cards found in the layout, so in pages
    /// mode the two must match.
    /// </summary>
    public int skinsPerPage = 4;

    private readonly GUIOrientationSkinPanels _skinPanels = new();

    /// <summary>In the order of the first list, which fixes the cards and the pages.</summary>
    private readonly KelEngine.Collections.OrderedDictionary<SkinID, CustomizationSkinGUIInfo> _skinsData = new();

    /// <summary>From 1.</summary>
    private int _currPage;
    private int _pagesAmount = 1;
    private bool _isFirstUpdateReceived;

    /// <summary>
    /// Page 3 with 4 cards a page starts at position 4 * 2 = 8. In list mode the page stays 1, so
    /// this is 0 and a card's slot is its position.
    /// </summary>
    private int FirstSkinOfPage => skinsPerPage * (_currPage - 1);

    protected override void OnCreate()
    {
        base.OnCreate();
        Listen(EventAggregator.OnCustomizationSkinDataChanged, OnCustomizationSkinDataChanged);
    }

    public void OnCloseButtonClicked() => EventAggregator.OnCustomizationSkinCloseButtonClicked.AddToQueue(this);

    public void OnPrevPageButtonClicked() => TurnTo(_currPage - 1);

    public void OnNextPageButtonClicked() => TurnTo(_currPage + 1);

    private void OnSkinSelectButtonClicked(int slotIndex) =>
        EventAggregator.OnCustomizationSkinSelectButtonClicked.AddToQueue(this, SkinIn(slotIndex));

    private void OnBuyButtonClicked(int slotIndex) =>
        EventAggregator.OnCustomizationSkinBuyButtonClicked.Force(this, SkinIn(slotIndex));

    private void OnShareButtonPointerDown(int slotIndex)
    {
        // The share may take the focus away, and with it the release of the pointer.
        ResetButtons();
        EventAggregator.OnCustomizationSkinShareButtonClicked.Force(this, SkinIn(slotIndex));
    }

    private CustomEventArgs<SkinID> SkinIn(int slotIndex) => new(_skinsData.GetAt(FirstSkinOfPage + slotIndex).skinID);

    private void OnCustomizationSkinDataChanged(object? sender, CustomEventArgs<CustomizationGUIInfo> e)
    {
        if (_isFirstUpdateReceived)
        {
            // Cards, page count and current page are left alone here, so the player stays on the
            // page being viewed.
            foreach (var skin in e.value.skinsData)
                _skinsData[skin.skinID] = skin;
        }
        else
        {
            _isFirstUpdateReceived = true;
            PrepareCards(e.value.skinsData);
        }

        fudsText.Set(static (label, text) => label.Text = text, e.value.fuds.ToString(CultureInfo.InvariantCulture));
        UpdateCards();
    }

    private void PrepareCards(List<CustomizationSkinGUIInfo> skins)
    {
        // The data goes in before the cards are made, because in list mode CardsUnder creates one
        // card for each entry.
        foreach (var skin in skins)
            _skinsData.Add(skin.skinID, skin);

        _skinPanels.landscapeItem = CardsUnder(skinPanelsObject.GetLandscape(), skinPanelTemplate.GetLandscape());
        _skinPanels.portraitItem = CardsUnder(skinPanelsObject.GetPortrait(), skinPanelTemplate.GetPortrait());

        if (usePagesMode)
        {
            // With no selected skin FindLastIndex gives -1, which becomes 0 and opens page 1.
            var selected = Math.Max(skins.FindLastIndex(skin => skin.state == SkinSelectData.State.selected), 0);
            // Rounds up: 9 skins at 4 a page give (9 + 3) / 4 = 3 pages. A selected skin at index
            // 5 then opens page 5 / 4 + 1 = 2.
            _pagesAmount = (skins.Count + skinsPerPage - 1) / skinsPerPage;
            _currPage = selected / skinsPerPage + 1;
            return;
        }

        // _pagesAmount is still 1 in list mode, so TurnTo refuses to leave this page.
        _currPage = 1;
        prevPageButton.Set(static button => button.Object.SetActive(false));
        nextPageButton.Set(static button => button.Object.SetActive(false));
        skinPanelsScrollRect.Set(static view => (view.HorizontalNormalizedPosition, view.VerticalNormalizedPosition) = (-3, 3));
    }

    private SkinPanel[]? CardsUnder(SceneObject? parent, Template<SkinPanel>? template)
    {
        // A layout without this object yields null, and the twin then skips that orientation.
        if (parent is null)
            return null;

        var cards = parent.FindAllInChildren<SkinPanel>();
        if (!usePagesMode)
        {
            cards.ForEach(card => card.Object.DestroyNow());
            cards = [.. _skinsData.Select(_ => template!.Instantiate(parent.Transform))];
        }

        foreach (var (index, card) in cards.Index())
        {
            // Both orientations number their cards from 0, so a click on either copy leads to the
            // same skin.
            card.Index = index;
            card.OnBuyButtonClickedEvent += OnBuyButtonClicked;
            card.OnSelectButtonClickedEvent += OnSkinSelectButtonClicked;
            card.OnShareButtonPointerDownEvent += OnShareButtonPointerDown;
        }

        return [.. cards];
    }

    private void TurnTo(int page)
    {
        if (page < 1 || page > _pagesAmount)
            return;

        _currPage = page;
        UpdateCards();
    }

    private void UpdateCards()
    {
        _skinPanels.Set(cards => Array.ForEach(cards, UpdateCard));
        prevPageButton.Set(static (button, isOn) => button.Interactable = isOn, _currPage > 1);
        nextPageButton.Set(static (button, isOn) => button.Interactable = isOn, _currPage < _pagesAmount);
    }

    private void UpdateCard(SkinPanel card)
    {
        var position = FirstSkinOfPage + card.Index;
        // The last page may be partly empty: 9 skins at 4 a page put position 8 in slot 0 and hide
        // slots 1 to 3. The return below also keeps GetAt within range.
        card.Object.SetActive(position < _skinsData.Count);
        if (position >= _skinsData.Count)
            return;

        var skin = _skinsData.GetAt(position);
        card.Initialize(skin.icon, skin.name, skin.description, skin.state, skin.fudsToUnlock, skin.shareType, skin.isShared);
    }

    private void ResetButtons()
    {
        // Get reaches only the copy for the current orientation, while the cards are reset in
        // both.
        prevPageButton.Get()?.OnPointerUp(default);
        nextPageButton.Get()?.OnPointerUp(default);
        closeButton.Get()?.OnPointerUp(default);
        _skinPanels.Set(static cards => Array.ForEach(cards, card => card.ResetButtons()));
    }
}
