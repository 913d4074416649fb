/*
 * Lays out the choice of abilities after a level-up, once for landscape and once for portrait.
 * Both layouts belong to one GUIUpgradesState, which receives their parts by orientation and
 * handles clicks, hovering and the evolve button. Each card has a toggle for its state and an
 * animator that follows it, while the card's index tells the screen which offer is meant. All the
 * animators share one static graph, and a CardRig tells the graph which card to move.
 */
using KelEngine.GUI;
using KelEngine.Platform.Animation;
using Wildkin.GUI;
using static Wildkin.Content.Screens.Widgets;

namespace Wildkin.Content.Screens;

/// <summary>The offers of a level-up: a row of tall cards in landscape, a stack of wide ones in portrait.</summary>
internal static class LevelUpScreen
{
    private const int CARDS = 4;

    /// <summary>
    /// Shared by the cards of both orientations, so nothing that belongs to a single card may be
    /// stored in it; that goes into the CardRig given to Bind.
    /// </summary>
    private static readonly AnimatorGraph<CardRig> Selection = BuildSelection();

    public static SceneObject Build()
    {
        var screen = new GUIUpgradesState();
        return Dimmer(Twins(o => Layout(screen, o), screen.OnOrientationChanged)).Named("Level up").Having(screen).Object;
    }

    private static LayoutGroup Layout(GUIUpgradesState screen, Orientation o)
    {
        // One group for each layout, so the toggles of the landscape cards and those of the
        // portrait cards do not switch each other.
        var group = new ToggleGroup();
        // Each layout gets its own four links. A link's position in the array is the id its card
        // reports, so the order here must stay that of the offers.
        var links = o.Link(screen.slotsData, [.. Enumerable.Range(0, CARDS).Select(_ => new GUIUpgradesState.SlotsGUIData())]);
        Component[] cards = [.. links.Select((link, id) => AbilityCard(screen, link, id, group, o))];

        // The room for the cards is fixed, so that the button stays under the finger from one offer to the next.
        return Column(
                Title("LEVEL UP", o.Pick(64, 80)).Height(o.Pick(104, 130)),
                (o.IsLandscape ? Row(cards) : Column(cards)).Spacing(o.Pick(28, 22)).Height(o.Pick(268, 660))
                    .As(screen.abilitiesLayoutGroup, o),
                Outlined(size: o.Pick(26, 28)).Do(label => label.Wraps = true).Size(o.Pick(1100, 640), o.Pick(76, 110))
                    .As(screen.abilityDescription, o),
                Button("EVOLVE", Theme.Confirm, screen.OnEvolveButtonClicked, height: o.Pick(84, 100)).Width(o.Pick(280, 360))
                    .GreysOut().As(screen.evolveButton, o),
                Text(size: o.Pick(22, 26)).Tinted(Theme.Lilac).Size(480, 44).As(screen.counter, o))
            .Stretching(false);
    }

    private static Toggle AbilityCard(
        GUIUpgradesState screen, GUIUpgradesState.SlotsGUIData link, int id, ToggleGroup group, Orientation o)
    {
        const float RIM = 4;
        var size = o.Pick(new Vector2(204, 268), new Vector2(580, 148));
        var picture = Box(
            Picture("ui/burst", o.Pick(188, 136)).As(out link.overlayImage),
            Picture(null, o.Pick(140, 104)).As(out link.abilityImage));
        var plate = Rounded(Theme.Shade, 20).With(Outlined(size: o.Pick(26, 40)).Rich().Fill(12, 4).As(out link.abilityNameText));
        // The sizes add up to the card exactly. In landscape the height is 4 + 196 + 64 + 4 = 268,
        // with the picture on top; in portrait the width is 180 + 396 + 4 = 580, with the picture
        // on the left. Change one number and the picture and plate overlap or leave a gap.
        var face = Card(Color.White).Shadowed().Fill().As(out link.panelImage).With(
            picture.Size(o.Pick(size.X, 180), o.Pick(196, size.Y)).At(o.Pick(Anchor.Top, Anchor.Left), y: o.Pick(RIM, 0)),
            plate.Size(o.Pick(size.X - 2 * RIM, 396), o.Pick(64, size.Y - 2 * RIM))
                .At(o.Pick(Anchor.Bottom, Anchor.Right), o.Pick(0, RIM), o.Pick(RIM, 0)));
        // Arguments run from left to right: Faded has to fill glow before Tick can use it.
        var look = Layer(Rounded(Theme.Gold, 31).Fill(-8).Faded(out var glow), face, Tick(glow));

        // The outer box carries the toggle, the pop-in and the hiding, while the selection scales
        // only the look inside it, so the two do not write to the same transform.
        var card = Box(look).Named($"Card {id}").Size(size.X, size.Y).PopsIn().Hidden().AsObject(out link.panelObject);
        link.toggle = card.Object.Add(new Toggle { Group = group, TargetGraphic = face, Colors = Theme.ButtonTints });
        link.toggleAnimator = card.Object.Add<Animator>().Bind(Selection, new CardRig(look.Transform, glow));
        var mirror = card.Object.Add(new GUIAnimatedToggle { toggle = link.toggle, animator = link.toggleAnimator });
        link.toggle.ValueChanged += mirror.OnToggleChanged;
        // Hovering reports the same id as the click below, but only the click changes the
        // selection; the animation follows the toggle's value instead.
        link.toggle.HoverChanged += isHovered => (isHovered ? screen.OnPointerEnter : (Action<int>)screen.OnPointerExit)(id);
        return link.toggle.OnClick(() => screen.OnSelectionChanged(id));
    }

    // It lies in front of the card and the glow behind it, so the two cannot share a group.
    private static Image Tick(CanvasGroup glow) => Icon("disc", 52).Named("Tick").Tinted(Theme.Confirm).With(Icon("check", 34))
        .At(Anchor.TopRight, -16, -16).Faded(out _).Having(new GUICanvasGroupSynchronizer { sourceCanvasGroup = glow });

    private static AnimatorGraph<CardRig> BuildSelection()
    {
        var graph = new AnimatorGraph<CardRig>();
        // Only the glow's alpha is written here; the tick copies it through its synchronizer and
        // so appears along with the glow.
        var (size, glow) = (graph.Scale(rig => rig.Look), graph.Channel((rig, value) => rig.Glow.Alpha = value));
        var layer = graph.Layer();
        var resting = layer.Pose("resting", glow.Hold(0));
        var selected = layer.Loop("selected", 1.4f, glow.Hold(1), size.Wave(0.008f, around: 1.05f));
        // The graph finds its condition by this string, so a new name must also be used wherever
        // the bool is set.
        resting.While(graph.Bool("IsSelected"), selected, fade: 0.1f);
        return graph;
    }

    private sealed record CardRig(Transform Look, CanvasGroup Glow);
}
