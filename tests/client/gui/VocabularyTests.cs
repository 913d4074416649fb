/*
 * Puts the screen widgets together in one gallery and uses them at three screen sizes. Gallery
 * builds the canvas and hands back the hidden dialog, and widgets with a handler write to a shared
 * list of clicks. The test first works the controls with the dialog hidden, then shows the dialog
 * and checks that it blocks what lies beneath. At the end the list must hold the expected reports
 * in order, and the engine must have logged no errors.
 */
using KelEngine.Platform.Rendering;
using KelEngine.Platform.Scenes;
using KelEngine.Platform.UI;
using Wildkin.Content.Screens;
using Wildkin.Testing;
using static Wildkin.Content.Screens.Widgets;

namespace Wildkin.Client.Tests.GUI;

public sealed class VocabularyTests
{
    /// <summary>
    /// The icon names drawn along the bottom of the gallery. The 21 icons of 48 with gaps of 3 take
    /// 21 * 48 + 20 * 3 = 1068 units, and each further name adds 51.
    /// </summary>
    private static readonly string[] Glyphs =
    [
        "close", "left", "right", "check", "arrow", "heading", "settings", "sound-on", "sound-off", "star", "help",
        "user", "trophy", "gift", "video", "share", "chat", "heart", "exit", "coin", "crown",
    ];

    /// <summary>
    /// The three sizes share the 16:9 shape, so they vary the scale of the layout and not its
    /// proportions.
    /// </summary>
    [Theory]
    [InlineData(640, 360)]
    [InlineData(1280, 720)]
    [InlineData(3840, 2160)]
    public void EveryWidgetFitsItsTextAndTakesItsClicksAtAnySize(int width, int height)
    {
        using var game = new HeadlessEngine(width: width, height: height);
        game.Add(new Camera { BackgroundColor = Theme.Grass });
        var clicks = new List<string>();
        game.Engine.Scenes.Active.Add(Gallery(clicks.Add, out var dialog).Object);

        game.Click("PLAY");
        game.Click("Register");
        game.Click("Side");
        game.Fill("Password", "secret");
        game.Hover("Quests");
        // Gives the changes set off by the clicks and the hover time to settle before the picture
        // is taken and the texts are measured.
        game.Run(0.5);
        // The height alone tells the pictures apart. A new case with a height already in use would
        // overwrite an existing picture.
        game.SaveScreen($"widgets-{height}");
        Assert.Empty(game.ClippedTexts());

        dialog.SetActive(true);
        game.Run(0.5);
        game.SaveScreen($"widgets-dialog-{height}");
        // With the dialog up, the button beneath must no longer be found as a control, or a player
        // could start a game through the dialog.
        Assert.Null(game.FindControl("PLAY"));
        game.Click("Close");

        // Selecting a tab, filling the field and hovering add nothing to the list. The one click
        // on the switch reports its move to the left.
        Assert.Equal(["play", "left: True", "close"], clicks);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Controls with a null handler are there for their look and size. The three panels and their
    /// gaps take 340 + 380 + 380 + 2 * 24 = 1148 units of width, which matters when one is widened.
    /// The paragraph mixes Greek, Cyrillic, a Chinese character and nested tags to try the font and
    /// the rich text together.
    /// </summary>
    private static Canvas Gallery(Action<string> report, out SceneObject dialog)
    {
        // Both tabs must get this same group, since it is what makes them one choice.
        var tabs = new ToggleGroup();
        return ScreenCanvas("Gallery", order: 0,
            Title("WILDKIN", 84).At(Anchor.Top, y: 10),
            Chip(Icon("coin"), Outlined("1 250")).At(Anchor.TopLeft, Theme.MARGIN, Theme.MARGIN),
            IconButton("Settings", "settings", Theme.Info, null).At(Anchor.TopRight, Theme.MARGIN, Theme.MARGIN),
            Row(
                Panel(340,
                    Heading("This week"),
                    ScrollList(Column([.. Enumerable.Range(1, 12).Select(Record)]).Spacing(6)).Height(280)),
                Panel(380,
                    Field("Nickname", maxLength: 16),
                    Button("PLAY", Theme.Confirm, () => report("play"), height: 96),
                    Row(Button("Skins", Theme.Accent, null).Grow(), Button("Quests", Theme.Info, null).Grow().With(Badge())),
                    Button("Double it", Theme.Gold, null, icon: "video"),
                    Button("Disabled", Theme.Confirm, null).Do(button => button.Interactable = false)),
                Panel(380,
                    Row(Tab("Log in", tabs, isOn: true), Tab("Register", tabs)),
                    Field("Password", maxLength: 16, isPassword: true),
                    TextArea("Tell us more", maxLength: 200, height: 84),
                    Row(Text("Buttons"), Space(), Switch("Side", "Left", "Right", isLeft => report($"left: {isLeft}"))),
                    Paragraph("Ελληνικά, кириллица, 漢 and <b>bold <color=#F2564B>red</color></b> words.").Rich(),
                    Row(Spinner(40), Bar(Theme.Gold).Grow().Do(bar => bar.Value = 0.6f)))).Spacing(24),
            Row([.. Glyphs.Select(glyph => Icon(glyph, 48))]).Spacing(3).At(Anchor.Bottom, y: 30),
            Dialog("Oops", 480, () => report("close"),
                Paragraph("The server could not be reached. Check your connection and try again.", 24),
                Button("OK", Theme.Confirm, null).Width(180)).Hidden().AsObject(out dialog));

        // Integer division gives scores of different lengths, from 20000 for place 1 to 1666 for
        // place 12. Places must start at 1, as 0 would throw.
        static LayoutGroup Record(int place) => Stripe(Text("Bamboo").Aligned(Anchor.Left).Grow(), Text($"{20_000 / place}"));
    }
}
