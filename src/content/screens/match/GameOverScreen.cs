/*
 * Builds the screen shown when a life or a match ends: a title over a revive panel and a result
 * panel. Revive and Result hand their labels, buttons and root objects to one GUIGameOverState
 * through out arguments, and that state's methods answer the buttons. Two parts follow events by
 * themselves instead: the row of hearts, through the listener added in Build, and the picked
 * abilities, through their own component. Both panels start hidden.
 */
using KelEngine.GUI;
using Wildkin.Events.Aggregators;
using Wildkin.GUI;
using static Wildkin.Content.Screens.Widgets;

namespace Wildkin.Content.Screens;

/// <summary>The revive panel and the result panel. They are narrow enough for either orientation.</summary>
internal static class GameOverScreen
{
    private const float WIDTH = 480;
    private const int MAX_HEARTS = 4;

    public static SceneObject Build()
    {
        var screen = new GUIGameOverState();
        // Both are made ahead of the panels because they are needed twice: Revive and Result place
        // them in the layout, and the end of Build connects them to events.
        var (hearts, picks) = (Hearts(), new PickedAbilities());
        var panels = Column(
            Title(size: 72).Height(104).As(out screen.titleText).AsObject(out screen.normalTopPanelObject),
            Revive(screen, hearts).PopsIn().Hidden().AsObject(out screen.revivesPanelObject),
            Result(screen, picks).PopsIn().Hidden().AsObject(out screen.resultPanelObject));

        // Only a wide screen is short of height for them.
        var scaler = new GUIConstantHeightScaler { minAspectRatio = 1, maxAspectRatio = 1.7f, minScale = new Vector2(1.35f) };
        // The picks are attached only now, after Result has called their Build, so their lines
        // exist by then. The hearts stop at four: with six revives left the bar gets 4, and the
        // label beside it is left to the screen state.
        return Dimmer(panels.Having(scaler)).Named("Game over").Having(screen).Having(picks)
            .Hearing(EventAggregator.OnGameOverDataChanged,
                e => hearts.Value = Math.Min(e.value.progressData.revivesLeft, MAX_HEARTS))
            .Object;
    }

    private static LayoutGroup Revive(GUIGameOverState screen, DiscreteStatusBar hearts) => Panel(WIDTH,
        Emblem(Theme.Danger, Outlined(size: 88).Size(130, 110).Offset(0, 4).As(out screen.reviveTimerText)),
        Stripe(Text("Revives left", 26), Space(), hearts, Heading(size: 32).As(out screen.revivesAmountText)).Height(60),
        Button("Continue", Theme.Confirm, screen.OnContinueButtonClicked, icon: "video", height: 84)
            .GreysOut().As(out screen.continueButton));

    /// <summary>
    /// The label for the coins' text grows to fill its stripe, and picks.Build must run just once
    /// for each PickedAbilities, since it replaces the lines that the object fills.
    /// </summary>
    private static LayoutGroup Result(GUIGameOverState screen, PickedAbilities picks) => Panel(WIDTH,
        Row(Icon("coin", 104), Title(size: 84).As(out screen.resultFudsAmountText)).Spacing(18).Height(116),
        Stripe(Text(size: 26).Grow().As(out screen.resultFudsText)).Height(60),
        picks.Build(),
        Button("Double it", Theme.Gold, screen.OnDoubleRewardButtonClicked, icon: "video", height: 84)
            .GreysOut().As(out screen.doubleRewardButton),
        Button("Back to menu", Theme.Info, screen.OnCloseButtonClicked));

    // They are counted from the right, where their number stands.
    private static DiscreteStatusBar Hearts()
    {
        Image[] hearts = [.. Enumerable.Range(0, MAX_HEARTS).Select(_ => Icon("heart", 40).Tinted(Theme.Danger))];
        // The row keeps its order on screen while the bar gets the same images reversed, so
        // images[0] is the rightmost heart.
        return Row(hearts).Spacing(2).Object.Add(new DiscreteStatusBar { images = [.. Enumerable.Reverse(hearts)] });
    }

    private static RectTransform Emblem(Color color, Label label) => Box(Icon("disc", 164).Tinted(color), label).Height(176);
}
