/*
 * Builds the hidden tutorial window around a TutorialPanel, which gets the pictures, texts and
 * page dots of the slides and handles the buttons. The slides' captions are all laid on the one
 * picture widget from the start. Captioner then compares the sprite on show with each slide's
 * picture, frame by frame, and leaves only the matching captions active, so the panel can turn a
 * page by changing the sprite alone.
 */
using Wildkin.Content.Scenes;
using Wildkin.GUI;
using static Wildkin.Content.Screens.Widgets;

namespace Wildkin.Content.Screens;

/// <summary>The tutorial's card, with the slides for the controls in use.</summary>
internal static class TutorialDialog
{
    public static Image Build(GUIMenuState menu, InputSource input)
    {
        var slides = TutorialSlides.For(input);
        // Created before the window, because the buttons bind to its methods and the out arguments
        // below write into its fields.
        var tutorial = menu.tutorialPanel = new TutorialPanel
        {
            slideImages = [.. slides.Select(slide => slide.Picture)],
            slideTexts = [.. slides.Select(slide => slide.Text)],
            pageIcons = [.. slides.Select(_ => Icon("dot", 24))],
            pageIconInactiveColor = Theme.Sand,
            pageIconActiveColor = Theme.Gold,
        };

        // The order of the chain matters: As fills tutorial.slideImage before Having evaluates the
        // Captioner that reads it. In the button row, the dots are pinned to the middle and take
        // no room, so the space between the buttons is unaffected by their number.
        return Dialog("How to play", 652, onClose: null,
                Picture(null, 0).Size(TutorialSlides.Size.X, TutorialSlides.Size.Y).As(out tutorial.slideImage)
                    .With([.. slides.Select(slide => slide.Captions)])
                    .Having(new Captioner(tutorial.slideImage, slides)),
                Paragraph(size: 25).Rich().Height(76).As(out tutorial.slideText),
                Row(IconButton("Previous", "left", Theme.Info, tutorial.OnPreviousButtonClicked).As(out tutorial.previousButton),
                    Space(),
                    Button("Next", Theme.Confirm, tutorial.OnNextButtonClicked).Width(190).As(out tutorial.nextButton),
                    Button("LET'S GO!", Theme.Confirm, tutorial.OnActionButtonClicked).Width(190)
                        .AsObject(out tutorial.actionButtonObject),
                    Row(tutorial.pageIcons).Spacing(6).At(Anchor.Center)),
                IconButton("Skip", "close", Theme.Danger, tutorial.OnSkipButtonClicked, size: 56).At(Anchor.TopRight, -16, -16))
            .Having(tutorial).Hidden();
    }

    /// <summary>Shows the words that belong on the picture that is up.</summary>
    private sealed class Captioner(Image picture, TutorialSlides.Slide[] slides) : Component
    {
        protected override void LateUpdate()
        {
            // With no sprite on the picture, or one that belongs to no slide, every caption is
            // hidden.
            foreach (var slide in slides)
                slide.Captions.Object.SetActive(slide.Picture == picture.Sprite);
        }
    }
}
