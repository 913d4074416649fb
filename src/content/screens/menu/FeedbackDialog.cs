/*
 * Builds the rating prompt as one dialog with three pages: the rating, the request for a review
 * and the form for feedback. A FeedbackPanel gets the pages and their buttons, and its events are
 * passed on to the menu, so a click on a page reaches the menu by way of the panel. The close
 * button alone goes straight to the menu. The dialog starts hidden, but none of its pages is
 * hidden here.
 */
using Wildkin.GUI;
using static Wildkin.Content.Screens.Widgets;

namespace Wildkin.Content.Screens;

/// <summary>The three pages of the prompt that asks for a rating.</summary>
internal static class FeedbackDialog
{
    private const int MAX_FEEDBACK_LENGTH = 1000;

    public static Image Build(GUIMenuState menu)
    {
        // Stored in the menu and wired before it joins an object, so its events already have their
        // listeners when it is attached.
        var panel = menu.feedbackPanel = new FeedbackPanel();
        panel.OnOneFourStarButtonClicked += menu.OnFeedbackPanelOneFourStarsButtonClicked;
        panel.OnFiveStarButtonClicked += menu.OnFeedbackPanelFiveStarsButtonClicked;
        panel.OnReviewLaterButtonClicked += menu.OnFeedbackPanelReviewLaterButtonClicked;
        panel.OnReviewButtonClicked += menu.OnFeedbackPanelReviewButtonClicked;
        panel.OnFeedbackSent += menu.OnFeedbackPanelFeedbackSent;
        panel.OnQuitWithoutRating += menu.OnFeedbackPanelQuitWithoutRating;

        // Takes no handler, like the page buttons below: the panel gets the button itself. It is
        // kept in a variable because its parent is needed once the dialog stands.
        var back = IconButton("Back", "left", Theme.Info, null, size: 56).At(Anchor.TopLeft, -16, -16).As(out panel.backButton);
        // The three pages are siblings in the same dialog, each with its root object in the panel,
        // which needs them to show one at a time.
        var dialog = Dialog(title: null, 540, menu.OnFeedbackPanelCloseButtonClicked,
            Column(
                    Heading("Do you like Wildkin?", 34),
                    Stars(),
                    Paragraph("How many stars would you give it?", 22),
                    Row(Button("1 to 4 stars", Theme.Info, null).Grow().As(out panel.oneFourStarsButton),
                        Button("5 stars", Theme.Confirm, null).Grow().As(out panel.fiveStarsButton)))
                .Spacing(18).AsObject(out panel.ratingContentObject),
            Column(
                    Heading("Spread the word!", 34),
                    Icon("heart", 84).Tinted(Theme.Danger),
                    Paragraph("A review in the store helps other players to find the meadow.", 22),
                    Row(Button("Later", Theme.Neutral, null).Grow().As(out panel.reviewLaterButton),
                        Button("Write a review", Theme.Confirm, null).Grow().As(out panel.reviewButton)))
                .Spacing(18).AsObject(out panel.reviewContentObject),
            Column(
                    Heading("What could be better?", 34),
                    TextArea("Your feedback", MAX_FEEDBACK_LENGTH, height: 170).As(out panel.feedbackInputField),
                    Button("Send", Theme.Confirm, null).As(out panel.sendFeedbackButton))
                .Spacing(18).AsObject(out panel.feedbackContentObject),
            back);

        // It moves its own object clear of a keyboard: that must be the card, not the dimmer.
        back.Transform.Parent!.Object.Add(panel);
        // The panel component sits on the card, but its root object is the whole dialog, so hiding
        // the root takes the dimmer away too.
        return dialog.Named("Feedback").Hidden().AsObject(out panel.rootPanelObject);
    }

    /// <summary>
    /// Plain icons without handlers; the rating is given with the two buttons under them.
    /// </summary>
    private static LayoutGroup Stars() =>
        Row([.. Enumerable.Range(0, 5).Select(_ => Icon("star", 68).Tinted(Theme.Gold))]).Spacing(6);
}
