/*
 * Creates the quest panels, stores them in the menu and builds one card around each. The panels
 * come first, because QuestCard writes the widgets it makes into the panel it is given and then
 * adds that panel to the card as a component. Nothing here reads a quest: texts, progress and
 * which part of a card is visible are left to the panel.
 */
using Wildkin.GUI;
using static Wildkin.Content.Screens.Widgets;

namespace Wildkin.Content.Screens;

/// <summary>The day's quests, a card for each.</summary>
internal static class QuestsDialog
{
    private const int CARDS = 2;

    public static Image Build(GUIMenuState menu)
    {
        // Copied into a collection at once, so that the cards below are built on the same panels
        // that the menu holds, with indexes 0 and 1.
        menu.questPanels = [.. Enumerable.Range(0, CARDS).Select(index => new QuestPanel { questPanelIndex = index })];
        return Dialog("Daily quests", 620, menu.OnQuestsPanelCloseButtonClicked,
                Row([.. menu.questPanels.Select(quest => QuestCard(quest, menu))]),
                Paragraph("Quests pay fuds, and fuds buy skins.").Tinted(Theme.Muted))
            .Hidden().AsObject(out menu.questsPanelObject);
    }

    private static Image QuestCard(QuestPanel quest, GUIMenuState menu)
    {
        (quest.fudsIcon, quest.completedIcon) = (Sprite.Named("ui/coin"), Sprite.Named("menu/done"));
        // The claim button gets no click action of its own below. The menu subscribes to the
        // panel's event instead, and the panel holds the button.
        quest.OnClaimButtonClicked += menu.OnQuestClaimButtonClicked;

        // The gift, the condition and the completed text each fill the same box of 236 by 130, so
        // they overlap unless just one of them is shown.
        return Rounded(Theme.Sand, 18).Height(270).Grow().Having(quest).With(
            Row(Picture(null, 76).As(out quest.headerImage), Title(size: 52).As(out quest.headerText))
                .At(Anchor.Top, y: 26).AsObject(out quest.headerPanelObject),
            Box(Column(Text("Your daily gift is here!"),
                            Button("Claim", Theme.Confirm, null, height: 68).As(out quest.claimButton))
                        .Fill().AsObject(out quest.noConditionBodyPanelObject),
                    Paragraph(size: 26).Fill().As(out quest.conditionText).AsObject(out quest.conditionBodyPanelObject),
                    Paragraph(size: 26).Rich().Fill().As(out quest.completedText).AsObject(out quest.completedBodyPanelObject))
                .Size(236, 130).At(Anchor.Bottom, y: 18).AsObject(out quest.bodyPanelObject),
            Spinner().AsObject(out quest.loadingPanelObject));
    }
}
