/*
 * Collects the abilities chosen during a match and shows them as icons in two lines. Build makes
 * the lines and the text for an empty list, and OnCreate subscribes to the event for a choice.
 * Each event raises a count and passes the whole dictionary to the icon component.
 */
using KelEngine.Events;
using KelEngine.GUI;
using Wildkin.Events.Aggregators;
using Wildkin.Events.EventArgs;
using Wildkin.Global;
using static Wildkin.Content.Screens.Widgets;

namespace Wildkin.Content.Screens;

/// <summary>The icons of everything that was picked in the match, over all of its lives.</summary>
internal sealed class PickedAbilities : EventListener
{
    private const int ICONS_IN_LINE = 8;

    /// <summary>
    /// Keyed by the ability's name. Nothing here clears it, so a new life adds to the counts of the
    /// last one.
    /// </summary>
    private readonly Dictionary<string, int> _counts = [];

    /// <summary>
    /// Read from the game configuration on construction, so that must be loaded before this object
    /// is made.
    /// </summary>
    private readonly GUISortedImagesLines _icons = new()
    {
        imageTypes =
        [
            .. GameController.GetInstance().GameConfiguration.AbilitiesData
                .Select(ability => new GUISortedImagesLines.ImageType(ability.id.ToString(), ability.abilityImage)),
        ],
    };

    public LayoutGroup Build()
    {
        // Two lines of eight give room for 16 icons.
        LayoutGroup[] lines = [Line(), Line()];
        _icons.lines = [.. lines.Select(line => line.Object)];
        var none = Text("No abilities this time").Tinted(Theme.Muted).Height(44).AsObject(out _icons.noneObject);
        return Stripe(Column([.. lines, none]).Spacing(0).Grow()).Named("Picked abilities").Padding(14, 8).Having(_icons);

        static LayoutGroup Line() => Row([.. Enumerable.Range(0, ICONS_IN_LINE).Select(_ => Picture(null, 44))]).Spacing(4);
    }

    protected override void OnCreate() => Listen(EventAggregator.OnAbilityChosen, OnAbilityChosen);

    private void OnAbilityChosen(object? sender, AbilityChosenEventArgs e)
    {
        var name = e.abilityTuple.ToString();
        // An ability without an entry in the configuration has no image and is left out of the
        // counts.
        if (!Array.Exists(_icons.imageTypes, type => type.name == name))
            return;

        _counts[name] = _counts.GetValueOrDefault(name) + 1;
        _icons.Set(_counts);
    }
}
