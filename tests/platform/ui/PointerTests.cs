/*
 * Checks how pointer input reaches buttons, scroll views, toggles and sliders. The tests place
 * controls on the shared canvas and drive a simulated pointer in screen pixels, which equal canvas
 * units here. They then read click counts, control states or values. Clicks are counted in a field
 * that CountingButton's handler raises; xUnit creates a new instance for each test case, so the
 * count starts at zero.
 */
using KelEngine.Platform.Scenes;
using KelEngine.Platform.UI;
using Wildkin.Testing;

namespace KelEngine.Platform.Tests.UI;

public sealed class PointerTests : UITest
{
    private static readonly Vector2 Inside = new(50, 50);
    private static readonly Vector2 Outside = new(350, 250);

    private int _clicks;

    [Fact]
    public void AButtonShowsEachStateAndClicksOnlyWhenReleasedOverIt()
    {
        var button = CountingButton();
        var states = new List<ControlState>();
        button.StateChanged += states.Add;

        // A press and its release must both fall on the button: dragging out of it and dragging
        // into it each lack one half.
        Game.MovePointer(Outside);
        Game.Drag(Inside, Outside);
        Game.Drag(Outside, Inside);
        Assert.Equal(0, _clicks);

        // The last drag left the pointer over the button, so the click starts from Highlighted and
        // adds just Pressed and Highlighted. The click after disabling adds no state and no count.
        states.Clear();
        Game.ClickAt(Inside);
        button.Interactable = false;
        Game.ClickAt(Inside);

        Assert.Equal(1, _clicks);
        Assert.Equal([ControlState.Pressed, ControlState.Highlighted, ControlState.Disabled], states);
    }

    [Theory]
    [InlineData("nothing", 1)]
    [InlineData("decoration", 1)]
    [InlineData("cover", 0)]
    [InlineData("faded cover", 1)]
    [InlineData("permeable cover", 1)]
    [InlineData("cover on a canvas in front", 0)]
    [InlineData("cover on a canvas behind", 1)]
    [InlineData("locked group", 0)]
    [InlineData("clip", 0)]
    [InlineData("no scale", 0)]
    public void WhatLiesInTheWayDecidesWhetherAClickArrives(string obstacle, int clicks)
    {
        // The group is just 20 by 20 while its button is 100 by 100. Clipping therefore cuts off
        // the clicked point (50, 50), though without a clip the button still receives it.
        var group = Put(new CanvasGroup { Interactable = obstacle != "locked group" }, 0, 0, 20, 20);
        group.RectTransform.ClipsChildren = obstacle == "clip";
        group.Transform.LocalScale = obstacle == "no scale" ? Vector3.Zero : Vector3.One;
        CountingButton(group);

        // Order 1 puts the cover's canvas in front of the shared one and -1 behind it. On the
        // shared canvas the cover lies on top, because it is added after the button.
        var layer =
            obstacle.Contains("canvas") ? Game.Add(new Canvas { SortingOrder = obstacle.EndsWith("front") ? 1 : -1 }) : Canvas;
        // The image exists in every case. It is disabled for "nothing" and visible but no raycast
        // target for "decoration"; the covers differ in the alpha and blocking of the group added
        // below.
        var cover =
            Put(new Image { RaycastTarget = obstacle.Contains("cover"), Enabled = obstacle != "nothing" }, 0, 0, 99, 99, layer);
        cover.Object.Add(
            new CanvasGroup { Alpha = obstacle == "faded cover" ? 0 : 1, BlocksRaycasts = obstacle != "permeable cover" });
        Game.ClickAt(Inside);

        Assert.Equal(clicks, _clicks);
    }

    [Fact]
    public void AButtonHiddenWhilePressedNeitherClicksNorComesBackPressed()
    {
        var button = CountingButton();
        Game.PointerDown(Inside);
        button.Object.SetActive(false);
        Game.PointerUp();
        button.Object.SetActive(true);
        // The pointer never left the spot, so a frame after reappearing the button finds it there
        // and is Highlighted, not Pressed.
        Game.Step();

        Assert.Equal((0, ControlState.Highlighted), (_clicks, button.State));
    }

    [Fact]
    public void DraggingAListScrollsItWithinItsEndsInsteadOfClickingItsButtons()
    {
        var content = Child(Canvas, new RectTransform { SizeDelta = new Vector2(100, 300) });
        // Pinned to the top left, the content has an offset of 0 at the top, where the normalized
        // position is 1. It is 300 high in a view of 100, which leaves 200 to scroll.
        content.AnchorMin = content.AnchorMax = content.Pivot = Anchor.TopLeft;
        var list = Put(new ScrollView(content, Axis.Vertical), 0, 0, 100, 100);
        list.Object.AddChild(content.Object);
        CountingButton(content).RectTransform.Height = 300;
        Game.Step();

        // Three pixels are too few to start a scroll, so this still counts as a click.
        Game.Drag(Inside, Inside + new Vector2(0, 3));
        Assert.Equal((1, 1), (_clicks, list.VerticalNormalizedPosition));

        // Fifty pixels up out of 200 give 1 - 50 / 200 = 0.75, and the button beneath gets no
        // click.
        Game.Drag(new Vector2(50, 20), new Vector2(50, 70));
        Assert.Equal((1, 0.75f), (_clicks, list.VerticalNormalizedPosition));

        Game.Engine.Input.QueueWheel(new Vector2(0, -10));
        Game.Step();
        Assert.Equal(0, list.VerticalNormalizedPosition);

        // The list stood at its end, an offset of 200. With 150 of content only 50 remain to
        // scroll, so the offset is pulled back to 50.
        content.Height = 150;
        Game.Step(2);
        Assert.Equal(50, content.AnchoredPosition.Y);

        // Clamped to 1, the top, and applied at once without a frame.
        list.VerticalNormalizedPosition = 3;
        Assert.Equal(Vector2.Zero, content.AnchoredPosition);
    }

    [Fact]
    public void AToggleFlipsUnlessItsGroupKeepsItOn()
    {
        var group = new ToggleGroup();
        Toggle[] toggles = [new(), new() { Group = group, IsOn = true }, new() { Group = group }];
        for (var i = 0; i < toggles.Length; i++)
            Put(toggles[i], 100 * i, 0, 99, 99);

        // The first click turns the free toggle on. The second turns on the last toggle, which
        // switches its group partner off, and the third cannot switch it off again.
        foreach (var x in (int[])[50, 250, 250])
            Game.ClickAt(new Vector2(x, 50));
        Assert.Equal([true, false, true], toggles.Select(toggle => toggle.IsOn));

        Game.ClickAt(Inside);
        Assert.False(toggles[0].IsOn);
    }

    [Theory]
    [InlineData(true, 100, 0.5f)]
    [InlineData(true, 390, 1)]
    [InlineData(false, 100, 0)]
    public void ASliderFollowsADragPastItsEnds(bool isInteractable, float to, float value)
    {
        // The track is 200 wide, so x = 100 gives 0.5 and 390 is clamped to 1. The drag ends at y
        // = 200, above the slider, so it must keep following a pointer that has left it.
        var slider = Put(new Slider(Put(new Image(), 0, 0, 200, 99)) { Value = 0, Interactable = isInteractable }, 0, 0, 200, 99);
        Game.Drag(Inside, new Vector2(to, 200));
        Assert.Equal(value, slider.Value);
    }

    private Button CountingButton(Component? parent = null)
    {
        var button = Put(new Button(), 0, 0, 100, 100, parent);
        button.Clicked += () => _clicks++;
        return button;
    }
}
