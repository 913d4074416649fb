using Wildkin.GUI;
using static Wildkin.Content.Screens.Widgets;

namespace Wildkin.Content.Screens;

/// <summary>The revive panel and the result panel. They are narrow enough for either orientation.</summary>
internal static class GameOverScreen
{
    private const float Width = 480;

    public static SceneObject Build()
    {
        var screen = new GUIGameOverState();
        var panels = Column(
            Title(size: 72).Height(104).As(out screen.titleText).AsObject(out screen.normalTopPanelObject),
            Revive(screen).PopsIn().Hidden().AsObject(out screen.revivesPanelObject),
            Result(screen).PopsIn().Hidden().AsObject(out screen.resultPanelObject));
        return Dimmer(panels).Named("Game over").Having(screen).Object;
    }

    private static LayoutGroup Revive(GUIGameOverState screen) => Panel(Width,
        Emblem(Theme.Danger, Outlined(size: 88).Size(130, 110).Offset(0, 4).As(out screen.reviveTimerText)),
        Stripe(Text("Revives left", 26), Space(), Icon("heart", 40).Tinted(Theme.Danger),
            Heading(size: 32).As(out screen.revivesAmountText)).Height(60),
        Button("Continue", Theme.Confirm, screen.OnContinueButtonClicked, icon: "video", height: 84)
            .As(out screen.continueButton),
        Button("Give up", Theme.Neutral, screen.OnCloseButtonClicked));

    private static LayoutGroup Result(GUIGameOverState screen) => Panel(Width,
        Row(Icon("coin", 120), Title(size: 84).As(out screen.resultFudsAmountText)).Spacing(18).Height(176),
        Stripe(Text(size: 26).Grow().As(out screen.resultFudsText)).Height(60),
        Button("Double it", Theme.Gold, screen.OnDoubleRewardButtonClicked, icon: "video", height: 84)
            .As(out screen.doubleRewardButton),
        Button("Back to menu", Theme.Info, screen.OnCloseButtonClicked));

    private static RectTransform Emblem(Color color, Label label) => Box(Icon("disc", 164).Tinted(color), label).Height(176);
}
