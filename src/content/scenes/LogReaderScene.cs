/*
 * Puts a heading and a scrolling list on one canvas, and gives a MobileLogLoader what it needs to
 * fill the list: a template for a block of text and the transform that receives the blocks.
 */
using KelEngine.Helpers;
using KelEngine.Platform.Text;
using Wildkin.Content.Screens;
using static Wildkin.Content.Screens.Widgets;

namespace Wildkin.Content.Scenes;

/// <summary>The log file as a scrolling page, for devices on which nobody can get at the file.</summary>
internal static class LogReaderScene
{
    public static void Build(Scene scene)
    {
        var viewer = new MobileLogLoader
        {
            logTextComponentTemplate = new("Block", root => root.Add(new Label
            {
                Font = Font.Medium,
                FontSize = 17,
                Color = Theme.Ink,
                Wraps = true,
                Alignment = Anchor.TopLeft,
            })),
        };

        var page = Column(
            Heading("Something went wrong. This is the log:").Height(40),
            ScrollList(Column().Spacing(0).As(out var blocks)).Grow());
        // The column exists only once the page is built, so this field follows the template; both
        // are set before the loader joins the scene.
        viewer.logViewContentObject = blocks.Transform;

        var paper = Layer().Having(new Image { Color = Theme.Cream });
        scene.Add(ScreenCanvas("Log", order: 0, paper, page.Fill(Theme.MARGIN)).Having(viewer).Object);
    }
}
