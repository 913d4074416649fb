/*
 * Builds the widgets of the upgrade screen and hands them to a GUIUpgradeAbilitiesState, which
 * holds every reference that the code behind the screen works with. Build creates that state
 * first, with one data object for each ability and each parameter row. The helper methods then
 * create the widgets and fill the fields of the state and of those objects through out arguments,
 * so the state must exist before any helper runs. When the screen turns, nothing is rebuilt: the
 * same tiles and panels are moved.
 */
using KelEngine.GUI;
using KelEngine.Helpers;
using KelEngine.Platform.Animation;
using Wildkin.Common;
using Wildkin.Common.Config;
using Wildkin.Effects;
using Wildkin.Events.Aggregators;
using Wildkin.Global;
using Wildkin.GUI;
using static Wildkin.Content.Screens.Widgets;
using static Wildkin.GUI.GUIUpgradeAbilitiesState;

namespace Wildkin.Content.Screens;

/// <summary>The gene-upgrade screen. It has one set of widgets, which are rearranged when the screen turns.</summary>
internal static class GenesScreen
{
    private const int PARAMETER_ROWS = 4;

    private static readonly Vector2 TileSize = new(236, 236);
    /// <summary>
    /// From centre to centre: 236 for the tile and 20 for the gap make 256 on both axes.
    /// </summary>
    private static readonly Vector2 TilePitch = TileSize + new Vector2(20);

    public static SceneObject Build()
    {
        // The buttonID of an ability is its position among the keys of generalUpgradesData. Tiles
        // report clicks by this number, so it has to stay equal to the index in abilitiesGUIData.
        var screen = new GUIUpgradeAbilitiesState
        {
            infoBarReadyColor = Theme.Confirm,
            infoBarDefaultColor = Theme.Ink,
            infoBarReadyCursorSprite = Sprite.Named("ui/star"),
            infoBarDefaultCursorSprite = Sprite.Named("ui/gene"),
            activeAssemblyButtonColor = Theme.Gold,
            deactivatedAssemblyButtonColor = Theme.Neutral,
            abilitiesGUIData =
            [
                .. AbilitiesInfo.AbilitiesData.generalUpgradesData.Keys.Select(
                    (id, index) => new AbilityUpgradeGUIData { abilityID = id, buttonID = index }),
            ],
            upgradeParamsGUIData = [.. Enumerable.Range(0, PARAMETER_ROWS).Select(_ => new UpgradeParamGUIData())],
        };

        // Keeps the order of abilitiesGUIData, so the tiles appear on the grid in the order of
        // their buttonIDs.
        var tiles = Array.ConvertAll(screen.abilitiesGUIData, panel => Tile(screen, panel));
        var info = Row(Showcase(screen), SidePanel(screen)).Spacing(24).Hidden().AsObject(out screen.abilityInfoPanelObject);

        // Landscape puts the showcase beside the side panel and the tiles in four columns;
        // portrait stacks the two panels and uses two columns.
        void Turn(bool isLandscape)
        {
            info.Axis = isLandscape ? Axis.Horizontal : Axis.Vertical;
            Arrange(tiles, columns: isLandscape ? 4 : 2);
        }

        // Gives the widgets their places for the orientation at build time; later turns reach the
        // same function through Twins.
        Turn(ScreenOrientationHelper.IsLandscape());
        // The order of the calls matters: Faded assigns abilityInfoPanelCanvasGroup before the
        // argument of Having is evaluated, so FadeBackIn gets the group and not null. The state
        // itself is attached last, after the out arguments have filled its fields.
        return Dimmer(
            Twins(_ => Layer(), Turn),
            Title("GENES").At(Anchor.Top, y: 36).AsObject(out screen.titleTextObject),
            Layer(tiles).Offset(0, -44).AsObject(out screen.abilitiesPanelObject),
            info.Faded(out screen.abilityInfoPanelCanvasGroup).Having(new FadeBackIn(screen.abilityInfoPanelCanvasGroup)),
            Purse(out screen.geneFragmentsText).At(Anchor.TopLeft, Theme.MARGIN, Theme.MARGIN),
            CloseButton(screen.OnCloseButtonClicked).At(Anchor.TopRight, Theme.MARGIN, Theme.MARGIN).As(out screen.closeButton))
            .Having(screen).Object;
    }

    /// <summary>
    /// Lays the tiles out row by row around the centre of their layer. A last row that is not full
    /// starts at the left like the others and is not centred.
    /// </summary>
    private static void Arrange(Component[] tiles, int columns)
    {
        // The column and row at the middle of the grid; the row count relies on integer division.
        // Eight tiles in four columns give (3, 7 / 4 = 1) / 2 = (1.5, 0.5), so tile 0 lands at
        // (-384, 128) and tile 5, in column 1 of row 1, at (-128, -128).
        var middle = new Vector2(columns - 1, (tiles.Length - 1) / columns) / 2;
        foreach (var (index, tile) in tiles.Index())
            tile.Offset((index % columns - middle.X) * TilePitch.X, (middle.Y - index / columns) * TilePitch.Y);
    }

    /// <summary>
    /// Creates the card of one ability and stores its changeable parts in the panel object, through
    /// which the state can update level, progress and colours. Name and picture are set here once,
    /// from the configuration entry with no particular upgrade.
    /// </summary>
    private static Component Tile(GUIUpgradeAbilitiesState screen, AbilityUpgradeGUIData panel)
    {
        var ability = GameController.GetInstance().GameConfiguration
            .GetAbilityGUIData(new(panel.abilityID, AbilityUpgradeID.none));
        var tile = Card(ability.abilityColor).Shadowed().Size(TileSize.X, TileSize.Y).Named(ability.name).With(
            Picture(null, 112).Do(icon => icon.Sprite = ability.abilityImage).At(Anchor.Top, y: 24),
            Outlined(size: 20).At(Anchor.TopLeft, 16, 12).As(out panel.levelText),
            LevelStars(panel.abilityID).At(Anchor.TopRight, 12, 14),
            Outlined(ability.name, 26).At(Anchor.Top, y: 138),
            Rounded(Theme.Ink, 17).Size(184, 34).At(Anchor.Bottom, 8, 18).As(out panel.infoBarImage).With(
                Filling(Color.White.WithAlpha(0.3f)).As(out panel.progressBarImage),
                Outlined(size: 19).Fill(20, 0).Offset(6, 0).As(out panel.progressText),
                Icon("gene", 46).At(Anchor.Left, -20).As(out panel.infoBarCursorImage)));
        panel.panelImage = tile;
        // The card is also the button's target graphic, so the tints for hovering and pressing
        // colour the whole tile. The handler receives the buttonID, not the ability's ID.
        return panel.panelButton = tile.Object.Add(new MultiImageButton { TargetGraphic = tile, Colors = Theme.ButtonTints })
            .OnClick(() => screen.OnAbilitySelectButtonClicked(panel.buttonID));
    }

    /// <summary>A star for each level that the ability can reach, lit from the bottom up.</summary>
    private static IntegralStatusBar LevelStars(AbilityID id)
    {
        // Each entry of genesToUpgrade is a step between two levels, so there is one level more
        // than there are entries: three steps make four stars.
        var levels = AbilitiesInfo.AbilitiesData.generalUpgradesData[id].genesToUpgrade.Length + 1;
        Image[] stars = [.. Enumerable.Range(0, levels).Select(_ => Icon("star", 22).Tinted(Theme.Gold))];
        // A column places its first child at the top. Reversing only the children puts stars[0] at
        // the bottom, while the bar still gets the images in ascending order.
        var bar = Column([.. Enumerable.Reverse(stars)]).Spacing(1).Object.Add(new IntegralStatusBar
        {
            images = stars,
            activeSprite = Sprite.Named("ui/star"),
            inactiveSprite = Sprite.Named("ui/star-unlit"),
        });
        // The stars take their level from the event and not from the screen's state, by picking
        // this ability's entry out of the list that the event carries.
        return bar.Hearing(EventAggregator.OnAbilityUpgradesDataChanged,
            e => bar.Value = e.value.upgradesInfo.Find(info => info.abilityID == id).abilityUpgradeLevel);
    }

    /// <summary>
    /// The radius of 13 is the track's 17 less the inset of 4, which keeps the rounded ends of
    /// filling and track parallel. Horizontal filling lets progress be shown without resizing the
    /// image.
    /// </summary>
    private static Image Filling(Color color) => Rounded(color, 13).Fill(4).Do(image => image.FillMethod = FillMethod.Horizontal);

    private static Component Showcase(GUIUpgradeAbilitiesState screen)
    {
        var rig = new UpgradeBurst(screen);
        // Later children cover earlier ones, so ring and sparks lie behind the card and show only
        // where they reach beyond it.
        var emblem = Box(
            Icon("ring", 220).Tinted(Theme.Gold).As(out rig.ring),
            Box([.. Enumerable.Range(0, 8).Select(Spark)]).Faded(out rig.sparks),
            Card(Color.White, 40).Size(200).As(out screen.selectedAbilityBackgroundImage).With(
                Picture(null, 150).As(out screen.selectedAbilityImage)));

        // Bound after the emblem is built, because only then are the rig's ring and sparks set, as
        // well as the background image that the graph reads from the screen.
        screen.upgradedAnimator = emblem.Object.Add<Animator>().Bind(UpgradeBurst.Graph, rig);
        screen.upgradedAnimatorResetter = emblem.Object.Add(new AnimatorResetter { animator = screen.upgradedAnimator });
        return Panel(420,
            emblem.Height(232),
            Heading(size: 38).As(out screen.selectedAbilityText),
            Paragraph(size: 22).Tinted(Theme.Muted).Height(92).As(out screen.selectedAbilityDescriptionText)).Height(448);
    }

    /// <summary>
    /// Places eight stars on a circle of radius 110, 45 degrees apart: index 0 at (0, 110), index 4
    /// opposite at (0, -110). The group around them is what the animation scales and turns.
    /// </summary>
    private static Image Spark(int index)
    {
        var place = new Vector2(0, 110).Rotated(45 * index);
        return Icon("star", 34).Tinted(Theme.Gold).Offset(place.X, place.Y);
    }

    /// <summary>
    /// Has the width and height of the showcase, so that the two match in a row as well as in a
    /// column. The parameter rows come from upgradeParamsGUIData, one for each object in it. Faded
    /// has to precede FadeBackIn here too, since it supplies the canvas group.
    /// </summary>
    private static Component SidePanel(GUIUpgradeAbilitiesState screen) => Panel(420,
        [
            Heading(size: 32).As(out screen.selectedAbilityHeaderText),
            Text().As(out screen.selectedAbilityProgressText),
            Rounded(Theme.Ink, 17).Height(34).With(Filling(Theme.Confirm).As(out screen.selectedAbilityProgressImage)),
            .. screen.upgradeParamsGUIData.Select(ParameterRow),
            Space(),
            Button("UPGRADE", Theme.Confirm, screen.OnUpgradeAbilityButtonClicked, "star", 72)
                .As(out screen.abilityUpgradeButton),
            AssembleButton(screen),
        ])
        .Height(448)
        .AsObject(out screen.abilityInfoSidePanelObject)
        .Faded(out screen.abilityInfoSidePanelCanvasGroup)
        .Having(new FadeBackIn(screen.abilityInfoSidePanelCanvasGroup));

    private static Button AssembleButton(GUIUpgradeAbilitiesState screen)
    {
        // Created ahead of the button because its fields are filled in two steps: the icon while
        // the button's content is made, the button itself once it exists.
        var coin = new GUIColoredButtonIcon { normalColor = Color.White, deactiveColor = Theme.Muted };
        return Button(Theme.Gold, screen.OnAssembleGeneButtonClicked,
                Outlined("Assemble a gene", 25),
                Icon("coin", 32).As(out coin.icon).Having(coin),
                Outlined(size: 25).As(out screen.selectedAbilityAssembleCostText))
            .Named("Assemble").Height(72).As(out coin.button).As(out screen.assembleGeneButton)
            .Find(out screen.assembleGeneButtonImage);
    }

    /// <summary>
    /// One line of the form "name, old value, arrow, new value". The row's own object goes into
    /// row.panel, so that the whole line can be switched as one.
    /// </summary>
    private static Component ParameterRow(UpgradeParamGUIData row) => Stripe(
        Text().As(out row.paramNameText),
        Space(),
        Text().Tinted(Theme.Muted).As(out row.paramFromValueText),
        Icon("right", 22).Tinted(Theme.Confirm),
        Heading(size: 24).As(out row.paramToValueText)).Height(42).AsObject(out row.panel);
}
