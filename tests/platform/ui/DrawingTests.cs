/*
 * Checks what the UI sends to the screen and what that costs. The tests place components with the
 * base class's helpers, which run a frame per placement, and then read the result in one of three
 * ways. Most compare pixels of a screenshot, one asks the overlay's textures whether they were
 * written again, and one counts the bytes allocated on the current thread. A screenshot is a
 * disposable picture of the moment it was taken, so a before and an after can be compared.
 */
using KelEngine.Platform.Rendering;
using KelEngine.Platform.Text;
using KelEngine.Platform.UI;
using Wildkin.Testing;

namespace KelEngine.Platform.Tests.UI;

public sealed class DrawingTests : UITest
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Rect Everywhere = new(0, 0, 399, 299);

    /// <summary>
    /// The flags follow the sampled points: top right, bottom right, bottom left, top left, with y
    /// pointing up. Their centres lie at 45, 135, 225 and 315 degrees from the top. An amount of
    /// 0.3 sweeps 108 degrees and reaches the first centre alone, while 0.7 sweeps 252 and reaches
    /// three. A horizontal half covers the two left points, and NaN draws nothing.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Radial, 0.3f, true, false, false, false)]
    [InlineData(FillMethod.Radial, 0.7f, true, true, true, false)]
    [InlineData(FillMethod.Horizontal, 0.5f, false, false, true, true)]
    [InlineData(FillMethod.Horizontal, float.NaN, false, false, false, false)]
    public void AFillCoversItsShareOfTheQuartersClockwiseFromTheTop(FillMethod method, float amount, params bool[] covered)
    {
        Put(new Image { Color = Red, FillMethod = method, FillAmount = amount }, 0, 0, 100, 100);

        using var picture = Game.Screenshot();
        Assert.Equal(covered, new (int X, int Y)[] { (75, 75), (75, 25), (25, 25), (25, 75) }.Select(at =>
            picture.Shows(Red, at.X, at.Y)));
    }

    [Fact]
    public void GroupsMultiplyTheirAlphaAndAClipEndsWithItsBranch()
    {
        var outer = Put(new CanvasGroup { Alpha = 0.5f }, 0, 0, 100, 100);
        outer.RectTransform.ClipsChildren = true;
        // The image is twice as wide as the clipping outer group, so x = 150 lies on the image but
        // beyond the clip. The white image passes two alphas of 0.5 and shows as 0.25 on black.
        Put(new Image(), 0, 0, 200, 100, Put(new CanvasGroup { Alpha = 0.5f }, 0, 0, 200, 100, outer));
        // Drawn after the clipped branch and outside its bounds, so it would vanish if the clip
        // outlived that branch.
        Put(new Image { Color = Red }, 300, 0, 100, 100);

        using var picture = Game.Screenshot();
        Assert.True(picture.Shows(new Color(0.25f, 0.25f, 0.25f), 50, 50));
        Assert.True(picture.Shows(Color.Black, 150, 50));
        Assert.True(picture.Shows(Red, 350, 50));
    }

    [Fact]
    public void AnOutlinedTextLooksTheSameAfterZoomingHasOverrunTheGlyphPages()
    {
        Put(new Label { Text = "Wild", FontSize = 60, Outline = 0.12f, OutlineColor = Red }, 0, 0, 400, 300);
        using var before = Game.Screenshot();
        // Both colours must be plentiful, or two blank pictures would pass the comparison below.
        Assert.True(before.Count(Red, Everywhere) > 1000 && before.Count(Color.White, Everywhere) > 1000);

        // The alphabet is drawn with a new outline width in each frame, so large glyphs pile up
        // across frames. Once the label is disabled, a further frame must draw the first text as
        // before.
        var zoomer = Put(new Label { Text = "ABCDEFGHIJKLMNOPQRSTUVWXYZ", FontSize = 250 }, 0, 0, 400, 300);
        for (zoomer.Outline = 0.01f; zoomer.Outline < 0.13f; zoomer.Outline += 0.01f)
            Game.Step();
        zoomer.Enabled = false;
        Game.Step();

        using var after = Game.Screenshot();
        Assert.InRange(after.DifferenceFrom(before), 0, 1e-4f);
    }

    [Fact]
    public void TextsThatOverrunTheGlyphPagesInOneFrameAreNotRasterisedOverAndOver()
    {
        // The labels stay enabled, so in the end one frame needs the glyphs of all these outline
        // widths together.
        for (var outline = 0.01f; outline < 0.1f; outline += 0.01f)
            Put(new Label { Text = "ABCDEFGHIJKLMNOPQRSTUVWXYZ", FontSize = 250, Outline = outline }, 0, 0, 400, 300);
        Game.Step(3);
        var pages = Game.Engine.Rendering.DrawList.Overlay.ToArray().Select(batch => batch.Texture).Distinct().ToList();
        // Taking the dirty rows empties the record, so the second query reports only what the next
        // frame writes.
        pages.ForEach(page => page.TakeDirtyRows(out _, out _));

        Game.Step();

        Assert.DoesNotContain(pages, page => page.TakeDirtyRows(out _, out _));
    }

    [Fact]
    public void AWorldCanvasIsSeenThroughTheCamera()
    {
        // A size of 15 is half the view's height, so 30 units fill 300 pixels at 10 pixels each.
        // The world origin lies 5 units left of the camera, at 200 - 50 = 150 across and 150 up,
        // and 2 units make 20 pixels.
        var camera = Game.Add(new Camera { OrthographicSize = 15 });
        camera.Transform.Position = new Vector3(5, 0, 0);
        var image = Put(new Image { Color = Red }, 0, 0, 2, 2, Game.Add(new Canvas { RenderMode = RenderMode.World }));

        using var picture = Game.Screenshot();
        Assert.Equal(new Rect(150, 150, 20, 20), image.RectTransform.ScreenRect);
        Assert.True(picture.Shows(Red, 160, 160));
    }

    [Fact]
    public void FramesMakeNoGarbageWhileKnownTextsChangeAndThingsMove()
    {
        var row = Put(new LayoutGroup(), 0, 0, 400, 100);
        var label = Child(row, new Label { Outline = 0.1f, Overflow = TextOverflow.Shrink });
        var image = Put(new Image { FillMethod = FillMethod.Radial }, 0, 0, 50, 50, Put(new Button(), 0, 0, 50, 50));

        // The first round may allocate while texts and buffers are new. The second repeats the
        // same two texts, fills and positions, so it has to manage with what exists.
        Animate();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Animate();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        void Animate()
        {
            for (var frame = 0; frame < 20; frame++)
            {
                label.Text = frame % 2 == 0 ? "1 830 mass" : "1 831 mass";
                (image.FillAmount, image.RectTransform.AnchoredPosition) = (frame / 20f, new Vector2(frame));
                Game.Engine.RunFrame();
            }
        }
    }
}
