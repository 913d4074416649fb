/*
 * Steps through a set of slides, each a picture with a text. The previous and next buttons and
 * outside callers set the page through SetSlidePage, which checks it and then redraws with
 * DrawPage, so what is shown follows from the page and the action flag alone. Action and skip
 * clicks only raise events for a subscriber to act on.
 */
namespace Wildkin.GUI;

/// <summary>The slides that teach the game. In a first session the last one leads into a match.</summary>
public sealed class TutorialPanel : Component
{
    public Button previousButton = null!;
    public Button nextButton = null!;
    public SceneObject actionButtonObject = null!;
    public Image slideImage = null!;
    public Label slideText = null!;
    public Image[] pageIcons = [];
    public Sprite[] slideImages = [];
    public string[] slideTexts = [];
    public Color pageIconInactiveColor = Color.White;
    public Color pageIconActiveColor = Color.White;

    private bool _showActionButton = true;

    /// <summary>From 1.</summary>
    private int _slidePage = 1;

    public event Action? OnActionButtonClickedEvent;
    public event Action? OnSkipButtonClickedEvent;

    /// <summary>
    /// The pictures alone set the page count, so slideTexts needs at least as many entries; a
    /// shorter array fails in DrawPage.
    /// </summary>
    private int SlidePagesAmount => slideImages.Length;

    protected override void OnCreate() => DrawPage();

    public void SetSlidePage(int slidePage, bool showActionButton)
    {
        // Both checks come before the fields change, so a rejected page leaves the panel as it
        // was.
        ArgumentOutOfRangeException.ThrowIfLessThan(slidePage, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(slidePage, SlidePagesAmount);
        (_slidePage, _showActionButton) = (slidePage, showActionButton);
        DrawPage();
    }

    public void OnPreviousButtonClicked() => SetSlidePage(Math.Max(_slidePage - 1, 1), _showActionButton);

    public void OnNextButtonClicked() => SetSlidePage(Math.Min(_slidePage + 1, SlidePagesAmount), _showActionButton);

    public void OnActionButtonClicked() => OnActionButtonClickedEvent?.Invoke();

    public void OnSkipButtonClicked() => OnSkipButtonClickedEvent?.Invoke();

    private void DrawPage()
    {
        slideImage.Sprite = slideImages[_slidePage - 1];
        slideText.Text = slideTexts[_slidePage - 1];
        foreach (var (index, icon) in pageIcons.Index())
            icon.Color = index + 1 == _slidePage ? pageIconActiveColor : pageIconInactiveColor;

        // On the last slide with the flag set, the action button replaces next, and previous is
        // disabled. Without the flag, next stays visible but disabled.
        var offersAction = _showActionButton && _slidePage == SlidePagesAmount;
        previousButton.Interactable = _slidePage > 1 && !offersAction;
        nextButton.Interactable = _slidePage < SlidePagesAmount;
        nextButton.Object.SetActive(!offersAction);
        actionButtonObject.SetActive(offersAction);
    }
}
