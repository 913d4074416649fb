/*
 * Draws the offers of a level-up and reports the player's choice as events. A card's id is its
 * position, which is also the index of its offer in Offers. OnLevelUpDataChanged stores new
 * offers, clears the selection and fills the cards; a click goes through Select, which keeps the
 * toggles, the description and the evolve button in step. OnLevelUpSlotClicked carries the chosen
 * id, while the evolve button's event carries none.
 */
using System.Globalization;
using KelEngine.GUI;
using Wildkin.Common;
using Wildkin.Controllers;
using Wildkin.Events.Aggregators;
using Wildkin.Events.EventArgs;
using Wildkin.Global;
using static KelEngine.Config.EngineConfig;

namespace Wildkin.GUI;

/// <summary>The level-up screen: a card for each offer, the evolve button and the countdown.</summary>
public sealed partial class GUIUpgradesState : GUIStateBase
{
    public readonly GUIOrientationSlotsGUIData slotsData = new();
    public readonly GUIOrientationButton evolveButton = new();
    public readonly GUIOrientationText abilityDescription = new();
    public readonly GUIOrientationText counter = new();
    public readonly GUIOrientationLayoutGroup abilitiesLayoutGroup = new();
    public string counterTextPattern = "Random in {0} seconds";

    private EvolveController.GUIData _slotsGUIData = new([]);
    private int? _selectedID;
    private int? _shownSeconds;

    private List<AbilityGUIData> Offers => _slotsGUIData.slotsGUIData;

    protected override void OnCreate()
    {
        base.OnCreate();
        Select(null);
        Listen(EventAggregator.OnLevelUpDataChanged, OnLevelUpDataChanged);
        Listen(EventAggregator.OnLevelUpTimerChanged, OnLevelUpTimerChanged);
    }

    public void OnSelectionChanged(int id)
    {
        // Select stores the id before it sets the toggles, so a call that comes back from a toggle
        // for the same id ends here.
        if (id == _selectedID)
            return;

        Select(id);
        EventAggregator.OnLevelUpSlotClicked.AddToQueue(this, new(id));
    }

    public void OnPointerEnter(int id) => Describe(id);

    /// <summary>
    /// Hovering changes only the text; leaving brings back that of the selected card, or none.
    /// </summary>
    public void OnPointerExit(int id) => Describe(_selectedID);

    public void OnEvolveButtonClicked() => EventAggregator.OnLevelUpEvolveButtonClicked.AddToQueue(this);

    public void OnOrientationChanged(bool isLandscape)
    {
        if (GameController.GetInstance().GetLevelController()?.GetCurrentGUIState() == GUIState.upgrades)
            slotsData.Sync(isLandscape);
    }

    private void OnLevelUpDataChanged(object? sender, CustomEventArgs<EvolveController.GUIData> e)
    {
        _slotsGUIData = e.value;
        // The old id would point into the new offers.
        Select(null);
        slotsData.Set(FillCards);
        abilitiesLayoutGroup.Set(static cards => cards.RectTransform.RebuildLayout());
    }

    private void OnLevelUpTimerChanged(object? sender, CustomEventArgs<float> e)
    {
        // Halves round up, so 2.5 shows as 03 and 2.4 as 02. The label is set only when this
        // number changes.
        var seconds = (int)MathF.Round(e.value, MidpointRounding.AwayFromZero);
        if (seconds == _shownSeconds)
            return;

        _shownSeconds = seconds;
        var line = string.Format(CultureInfo.InvariantCulture, counterTextPattern, $"{seconds:00}");
        counter.Set(static (label, text) => label.Text = text, line);
    }

    private void FillCards(SlotsGUIData[] cards)
    {
        foreach (var (position, card) in cards.Index())
        {
            // With 3 offers and 5 cards, those at positions 3 and 4 are hidden and not filled.
            card.panelObject.SetActive(position < Offers.Count);
            if (position >= Offers.Count)
                continue;

            var offer = Offers[position];
            card.abilityImage.Sprite = offer.abilityImage;
            card.panelImage.Color = offer.abilityColor;
            card.abilityNameText.Text = offer.name;
            // Cards are reused, so a base ability must clear the overlay of an earlier upgrade.
            card.overlayImage.Color =
                offer.id.upgradeId == AbilityUpgradeID.none ? Color.Clear : Config.AbilitiesUpgradesOverlayColors[position];
        }
    }

    private void Select(int? id)
    {
        _selectedID = id;
        Describe(id);
        evolveButton.Set(button => button.Interactable = id is not null);
        slotsData.Set(cards =>
        {
            // A null id equals no position, so it turns all the toggles off.
            foreach (var (position, card) in cards.Index())
                card.toggle.IsOn = position == id;
        });
    }

    private void Describe(int? id) =>
        abilityDescription.Set(static (label, text) => label.Text = text, id is { } offer ? Offers[offer].description : "");
}
