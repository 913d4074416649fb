/*
 * Checks the rectangles that anchors and layout groups produce. The tests build a small tree under
 * the shared canvas, run a frame so that the layout pass happens, and compare ScreenRect or Size
 * with sums worked out by hand. Changes to a child, a text or the screen show up after the next
 * step, unless RebuildLayout is called directly. The origin is the bottom left corner, so children
 * at the top have the larger y.
 */
using KelEngine.Platform.UI;

namespace KelEngine.Platform.Tests.UI;

public sealed class LayoutTests : UITest
{
    [Fact]
    public void AnchorsFollowTheScreenAndTheDesignSizeTurnsWithIt()
    {
        var corner = Child(
            Canvas, new RectTransform { AnchorMin = Anchor.TopRight, AnchorMax = Anchor.TopRight, Pivot = Anchor.TopRight });
        (corner.SizeDelta, corner.AnchoredPosition) = (new Vector2(50, 20), new Vector2(-10, -10));
        var inset =
            Child(Canvas, new RectTransform { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = new Vector2(-20) });

        // The scale is the smaller of 1000 / 400 and 600 / 300, so 2. The corner becomes 100 by 40
        // with a margin of 20, which puts it at 1000 - 20 - 100 = 880 and 600 - 20 - 40 = 540.
        Game.Engine.Screen.Resize(1000, 600);
        Game.Step();
        Assert.Equal((new Rect(880, 540, 100, 40), new Rect(20, 20, 960, 560)), (corner.ScreenRect, inset.ScreenRect));

        // An upright screen turns the design size to 300 by 400, which gives a scale of 1.
        // Unturned, the width would force it down to 0.75.
        Game.Engine.Screen.Resize(300, 400);
        Game.Step();
        Assert.Equal((new Rect(240, 370, 50, 20), new Rect(10, 10, 280, 380)), (corner.ScreenRect, inset.ScreenRect));
    }

    [Fact]
    public void ARowSharesItsRoomAndClosesTheGapOfAHiddenChild()
    {
        // Of 330, padding takes 10, the two gaps 20 and the first child 60. The remaining 240 is
        // split 1 to 3 into 60 and 180. The first child keeps its set height of 20 and is centred,
        // while the others stretch to 40.
        var row = Put(new LayoutGroup { Spacing = 10, Padding = new Vector2(5), StretchesChildren = true }, 0, 0, 330, 50);
        var first = Child(row, new RectTransform { SizeDelta = new Vector2(60, 20) });
        var (second, third) = (Child(row, new RectTransform { Grow = 1 }), Child(row, new RectTransform { Grow = 3 }));
        Game.Step();
        Assert.Equal(
            [new Rect(5, 15, 60, 20), new Rect(75, 5, 60, 40), new Rect(145, 5, 180, 40)],
            [first.ScreenRect, second.ScreenRect, third.ScreenRect]);

        // With one gap left, the only growing child gets 320 - 10 - 60 = 250.
        second.Object.SetActive(false);
        Game.Step();
        Assert.Equal(new Rect(75, 5, 250, 40), third.ScreenRect);

        // Nothing grows any more, so the remaining child is centred at (330 - 60) / 2 = 135.
        third.Object.Destroy();
        Game.Step(2);
        Assert.Equal(new Rect(135, 15, 60, 20), first.ScreenRect);
    }

    [Fact]
    public void NestedGroupsGrowWithATextThatWrapsInARowTooNarrowForIt()
    {
        var column = Put(new LayoutGroup { Axis = Axis.Vertical, Padding = new Vector2(0, 4) }, 0, 0, 100, 0);
        // A null height lets the content decide: 4 of padding at both ends plus 24 for each line
        // of text at size 20.
        column.RectTransform.Height = null;
        var row = Child(column, new LayoutGroup());
        Child(row, new RectTransform { SizeDelta = new Vector2(40, 10) });
        var label = Child(row, new Label { Text = "one", FontSize = 20, Wraps = true });
        Game.Step();
        Assert.Equal(8 + 24, column.RectTransform.Size.Y, tolerance: 0.01);

        // The fixed child leaves 100 - 40 = 60 for the label, so each word takes a line of its
        // own. The row and then the column must grow with it.
        label.Text = "one two three";
        Game.Step();
        Assert.Equal(8 + 3 * 24, column.RectTransform.Size.Y, tolerance: 0.01);
        Assert.Equal(60, label.RectTransform.Size.X, tolerance: 0.01);
    }

    [Fact]
    public void RowsKeepTheHeightsOfAFullListAfterBeingExpandedOnce()
    {
        var list = Put(new LayoutGroup { Axis = Axis.Vertical, Alignment = Anchor.Top }, 0, 0, 100, 200);
        var rows = Enumerable.Range(0, 4).Select(_ => Child(list, new RectTransform { Width = 100 })).ToArray();

        list.ExpandsChildren = true;
        // The pass has to run while the flag is set. It writes 200 / 4 = 50 into each row, and
        // those heights must outlast both the flag and the hidden row; sharing again among three
        // would give about 67.
        list.RectTransform.RebuildLayout();
        list.ExpandsChildren = false;
        rows[0].Object.SetActive(false);
        Game.Step();

        Assert.Equal(new Rect(0, 150, 100, 50), rows[1].ScreenRect);
    }

    [Fact]
    public void AHiddenGroupIsNotLaidOutUntilItIsShown()
    {
        var group = Put(new LayoutGroup(), 0, 0, 100, 100);
        var label = Child(group, new Label { Text = "a" });
        Game.Step();

        // Lengths are written back while children are expanded, which betrays a layout pass.
        group.Object.SetActive(false);
        group.ExpandsChildren = true;
        Game.Step();
        Assert.Null(label.RectTransform.Width);

        group.Object.SetActive(true);
        Game.Step();
        Assert.Equal(100, label.RectTransform.Width);
    }
}
