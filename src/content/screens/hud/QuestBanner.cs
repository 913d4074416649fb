/*
 * Builds the quest card and gives its text, object and animator to a GUIQuestPanel on the
 * surrounding layer. The static graph is bound to the card's canvas group, from which it reaches
 * both opacity and scale.
 */
using KelEngine.Platform.Animation;
using Wildkin.GUI;
using static Wildkin.Content.Screens.Widgets;

namespace Wildkin.Content.Screens;

/// <summary>The card that bounces in over the match when a quest is completed.</summary>
internal static class QuestBanner
{
    private static readonly AnimatorGraph<CanvasGroup> Bounce = BuildBounce();

    public static RectTransform Build()
    {
        var quest = new GUIQuestPanel();
        var banner = Row(
                Icon("trophy", 64).Tinted(Theme.Gold),
                Column(Title("QUEST COMPLETE!", 32), Text(size: 20).As(out quest.descriptionText)).Spacing(4).Grow())
            .Width(460).Padding(24, 16).On(Card(Theme.Cream).Shadowed()).Offset(0, 200)
            .Faded(out var group).AsObject(out quest.questPanelObject);
        // Needs the group and the object that the chain above produces, so it cannot be part of
        // the initializer.
        quest.animator = banner.Object.Add<Animator>().Bind(Bounce, group);
        return Layer(banner).Named("Quest banner").Having(quest);
    }

    private static AnimatorGraph<CanvasGroup> BuildBounce()
    {
        var graph = new AnimatorGraph<CanvasGroup>();
        var alpha = graph.Channel((group, value) => group.Alpha = value);
        var size = graph.Scale(group => group.Transform);
        var layer = graph.Layer();
        var hidden = layer.Pose("hidden", alpha.Hold(0), size.Hold(0.7f));
        // The size overshoots to 1.15, dips to 0.97 and settles at 1, while the opacity stays
        // full.
        var shown = layer.Once("shown", 0.6f, alpha.Hold(1), size.Through(0.9f, 1.15f, 0.97f, 1));
        // The card stays for as long as "isShown" holds and then blends back to the transparent
        // pose at scale 0.7.
        hidden.While(graph.Bool("isShown"), shown, Theme.TRANSITION_SECONDS);
        return graph;
    }
}
