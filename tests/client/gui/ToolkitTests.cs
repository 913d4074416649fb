/*
 * Checks the game's UI components one by one in a running engine without a window: orientation
 * twins, scalers, switches, status bars, image lines, buttons, a canvas batcher and joysticks.
 * Most cases build a widget and hand it to Show, which puts it on a screen canvas and steps a
 * frame. They then act through the pointer, the screen size or the component's own members, and
 * read back positions, texts and states. The engine in _game is shared by all steps of a case, and
 * input takes effect as frames run, so the order of steps matters.
 */
using KelEngine.GUI;
using KelEngine.Platform.Physics;
using KelEngine.Platform.Rendering;
using KelEngine.Platform.Scenes;
using KelEngine.Platform.UI;
using Wildkin.Content.Screens;
using Wildkin.Testing;
using static Wildkin.Content.Screens.Widgets;

namespace Wildkin.Client.Tests.GUI;

public sealed class ToolkitTests : IDisposable
{
    /// <summary>
    /// The centre of a 1280 by 720 screen, which is where a lone widget given to Show ends up.
    /// </summary>
    private static readonly Vector2 Middle = new(640, 360);

    /// <summary>
    /// xUnit creates a new instance of the class for each case, so no scene, screen size or pointer
    /// state carries over.
    /// </summary>
    private readonly HeadlessEngine _game = new();

    public void Dispose() => _game.DisposeWithoutErrors();

    [Fact]
    public void ATwinKeepsTheFirstSetterOfANameAndSkipsCopiesThatAreGone()
    {
        // The second CacheAndSet still runs its own setter once, hence the "?", but the cache
        // keeps the first. After the landscape copy is destroyed, SetFromCache therefore appends
        // "2" to the portrait name alone: P, P1, P1?, P1?2. Get returns null because the screen is
        // wide and that copy is gone.
        var twin = new GUIOrientationObject { landscapeItem = new SceneObject("L"), portraitItem = new SceneObject("P") };
        twin.CacheAndSet("add", (item, param) => item.Name += param.stringValue, new() { stringValue = "1" });
        twin.CacheAndSet("add", (item, _) => item.Name += "?", default);
        twin.landscapeItem.DestroyNow();
        twin.SetFromCache("add", new() { stringValue = "2" });

        Assert.Equal(("L1?", "P1?2", null), (twin.landscapeItem.Name, twin.portraitItem.Name, twin.Get()));
        Assert.Throws<ArgumentNullException>("setterName", () => twin.SetFromCache("add"));
    }

    [Fact]
    public void BothLayoutsAreActiveOnlyWhileATurnIsAnnounced()
    {
        // The callback counts the running copies at the moment of the turn, when both must be
        // active so that a listener can reach either. The single entry in turns also shows that
        // the first display is not announced as a turn.
        var (label, turns) = (new GUIOrientationText(), new List<(bool IsLandscape, int Shown)>());
        Show(Twins(o => Text(o.Pick("wide", "tall")).As(label, o), isLandscape => turns.Add((isLandscape, CopiesShown()))));
        Assert.Equal(["wide"], _game.Texts());

        _game.Engine.Screen.Resize(720, 1280);
        _game.Step(2);
        Assert.Equal(["tall"], _game.Texts());
        Assert.Equal([(false, 2)], turns);

        int CopiesShown() => new[] { label.landscapeItem!, label.portraitItem! }.Count(copy => copy.IsRunning);
    }

    /// <summary>
    /// The first column equals width / 2560, as in 2400 / 2560 = 0.9375. The third is 1 on the tall
    /// screen and falls to the given maxScale of 0.8 on the widest. The last is 1 / 10 from the
    /// camera size, multiplied by the aspect ratio when the screen is taller than wide: 1080 / 1920
    /// / 10 = 0.05625.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0.5f, 0.5f, 0.9156f, 0.1f)]
    [InlineData(2400, 720, 0.9375f, 0.5f, 0.8f, 0.1f)]
    [InlineData(1080, 1920, 0.4219f, 0.8438f, 1f, 0.05625f)]
    public void ScalersFollowTheScreenAndTheCamera(int width, int height, params float[] scales)
    {
        _game.Engine.Screen.Resize(width, height);
        Component[] scalers =
        [
            _game.Add(new GUIScreenScaler()), _game.Add(new GUIScreenWidthScaler()),
            _game.Add(new GUIConstantHeightScaler { maxScale = new Vector2(0.8f) }), _game.Add(new GUIScaler()),
        ];
        _game.Add(new Camera { OrthographicSize = 10 });
        _game.Run(0.1);

        // The expected values are rounded to four digits, so an exact comparison would fail, for
        // instance on 0.421875 against 0.4219.
        Assert.Equal(scales, scalers.Select(scaler => scaler.Transform.LocalScale.X), (a, b) => MathF.Abs(a - b) < 1e-3f);
    }

    [Fact]
    public void ASwitchIsSilentOnItsFirstMoveAndArrivesEvenIfHiddenOnTheWay()
    {
        var reports = new List<bool>();
        // The first move sets the starting side, so it changes the text without calling the
        // listener. The click then moves the handle left and reports true, the value for left.
        var toggle = Show(Switch("Side", "L", "R", reports.Add));
        toggle.Switch(toRight: true, isImmediately: true);
        Assert.Equal(("R", 0), (toggle.handleText.Text, reports.Count));

        _game.Click("Side");
        Assert.InRange(toggle.handle.AnchoredPosition.X, -30, 30);
        // Hiding the switch right after the click interrupts the move. The handle must still
        // finish at the left end, or the switch would reappear stuck halfway with a text that
        // doesn't match.
        toggle.Object.SetActive(false);

        Assert.Equal([true], reports);
        Assert.Equal(("L", toggle.leftHandlePosition.AnchoredPosition), (toggle.handleText.Text, toggle.handle.AnchoredPosition));
    }

    /// <summary>
    /// Each case leaves one possible outcome, so the random choice can't make the test unstable:
    /// "b" is the one text that differs from the shown "a", two equal texts offer nothing else, and
    /// "c" stands alone.
    /// </summary>
    [Theory]
    [InlineData("a b", "b")]
    [InlineData("a a", "a")]
    [InlineData("c", "c")]
    public void ARandomTextDiffersFromTheShownOneIfItCan(string texts, string shown)
    {
        var label = Text("a");
        Show(label.Having(new GUITextRandomizer { text = label, Texts = texts.Split(' '), randomizeOnEnabled = true }));
        Assert.Equal(shown, label.Text);
    }

    [Fact]
    public void StatusBarsCountTheirImagesInPlaceAndIgnoreTooMuch()
    {
        // Both bars drive the same three images: the discrete one switches images on, the integral
        // one hands out sprites. Setting 4 with three images must leave the earlier 2 and 1 in
        // force; clamping to 3 would light up all of them.
        Image[] images = [Icon("star"), Icon("star"), Icon("star")];
        var discrete = new DiscreteStatusBar { images = images, Value = 2 };
        var integral = new IntegralStatusBar { images = images, activeSprite = Sprite.White, Value = 1 };
        Show(Row(images).Having(discrete));
        (discrete.Value, integral.Value) = (4, 4);
        _game.Step();

        Assert.Equal(
            [(true, true), (true, false), (false, false)], images.Select(image => (image.Enabled, image.Sprite is not null)));
        // The third image is disabled but still takes up its place in the row. Were it dropped
        // from the layout, the second image would move away from the centre.
        Assert.Equal(Middle, UIDriver.CenterOf(images[1]));
    }

    [Fact]
    public void ImageLinesAreFilledByPriorityUntilTheyRunOut()
    {
        // Two lines of two pictures give four places for five images. Priority follows imageTypes
        // and not the dictionary, where silver comes first, so three golds go in, then one silver,
        // and the last silver is dropped.
        var (gold, silver) = (Sprite.Named("ui/crown"), Sprite.Named("ui/star"));
        var lines = new GUISortedImagesLines
        {
            lines = [Row(Picture(null, 9), Picture(null, 9)).Object, Row(Picture(null, 9), Picture(null, 9)).Object],
            imageTypes = [new("gold", gold), new("silver", silver)],
            noneObject = new SceneObject("None"),
        };

        lines.Set(new() { ["silver"] = 2, ["gold"] = 3 });
        Assert.Equal([gold, gold, gold, silver], Shown());
        Assert.False(lines.noneObject.ActiveSelf);

        lines.Set([]);
        Assert.Empty(Shown());
        Assert.True(lines.noneObject.ActiveSelf);
        // A name that imageTypes doesn't list is an error and is not skipped.
        Assert.Throws<KeyNotFoundException>(() => lines.Set(new() { ["tin"] = 1 }));

        IEnumerable<Sprite?> Shown() =>
            lines.lines.SelectMany(line => line.FindAllInChildren<Image>()).Select(image => image.Sprite);
    }

    [Fact]
    public void ARoundButtonIsMissedInItsCornersAndTintsItsIconToo()
    {
        var icon = Icon("star");
        // The picture is a 100 by 100 square while the collider is a circle of radius 50. An
        // offset of 45 on both axes is inside the square but about 63.6 from the centre, so it
        // misses; 30 on both axes is about 42.4 away and hits.
        var body = Icon("disc", 100).With(icon).Having(new CircleCollider { Radius = 50 }).Having(new GUICustomCollider());
        var button = Show(body.Object.Add(new MultiImageButton { TargetGraphic = body }));

        _game.PointerDown(Middle + new Vector2(45));
        Assert.Equal(ControlState.Normal, button.State);

        _game.PointerUp();
        _game.PointerDown(Middle + new Vector2(30));
        // The tint changes over time, so the colours are compared after 0.2 seconds and not right
        // after the press.
        _game.Run(0.2);
        Assert.Equal((button.Colors.Pressed, button.Colors.Pressed), (body.Tint, icon.Tint));
    }

    [Fact]
    public void TheBatcherGivesALabelBackToItsOwner()
    {
        var batcher = _game.Add(new Canvas { RenderMode = RenderMode.World }).Object.Add<WorldCanvasBatcher>();
        // The animal's scale of 2 tells the two effects apart: the follower's offset of 1 counts
        // in the animal's scale and lifts the label from 5 to 7, while the label's own scale
        // becomes 1.
        var animal = _game.Engine.Scenes.Active.Add("Animal");
        (animal.Transform.Position, animal.Transform.LocalScale) = (new Vector3(5, 5, 0), new Vector3(2));
        var label = animal.AddChild(Text("Rex").Object);
        label.Add(
            new GUIFollower { followerObject = label.Transform, followeeObject = animal.Transform, offset = Vector3.UnitY });

        batcher.BatchObject(label);
        _game.Step(2);
        Assert.Equal((new Vector3(5, 7, 0), Vector3.One), (label.Transform.Position, label.Transform.LossyScale));
        // A label can be batched once at a time and unbatched once. Unbatching restores the parent
        // it had before, and a repeat of either call throws.
        Assert.Throws<ArgumentException>(() => batcher.BatchObject(label));

        batcher.UnbatchObject(label);
        Assert.Same(animal.Transform, label.Transform.Parent);
        Assert.Throws<KeyNotFoundException>(() => batcher.UnbatchObject(label));
    }

    /// <summary>
    /// The ring is 200 wide, so its radius of 100 is full deflection: 50 gives 0.5, and 200 is
    /// capped at 1. The knob travels half as far as the finger, up to 50.
    /// </summary>
    [Theory]
    [InlineData(50, 0.5f, 25)]
    [InlineData(200, 1, 50)]
    public void AFixedJoystickMeasuresTheFingerAgainstItsRing(float distance, float magnitude, float knob)
    {
        var stick = Joystick(new MobileJoystick { joystickStaysInFixedPosition = true });
        _game.PointerDown(Middle);
        _game.MovePointer(Middle + new Vector2(distance, 0));
        Assert.Equal((new Vector2(magnitude, 0), magnitude), (stick.GetInputDirection(), stick.GetInputMagnitude()));
        Assert.Equal(
            (Middle, Middle + new Vector2(knob, 0)), (UIDriver.CenterOf(stick), UIDriver.CenterOf(stick.joystickKnobImage)));

        _game.PointerUp();
        Assert.Equal((Vector2.Zero, 0), (stick.GetInputDirection(), stick.GetInputMagnitude()));
    }

    /// <summary>
    /// The finger goes down at x = 300 and moves to 1200, but the ring stops at 640, the middle of
    /// the screen, and reports full deflection. On release it either returns to the centre and
    /// stays visible, or stays away and is hidden.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ADynamicJoystickComesToTheFingerAndTrailsItAsFarAsTheMiddle(bool returns)
    {
        var stick = Joystick(new MobileJoystick { dynamicPosition = true, returnsOnInitialPosition = returns });
        _game.PointerDown(new Vector2(300, 100));
        Assert.Equal((new Vector2(300, 100), true), (UIDriver.CenterOf(stick), stick.bgImage.Enabled));

        _game.MovePointer(new Vector2(1200, 100));
        Assert.Equal((new Vector2(640, 100), Vector2.UnitX), (UIDriver.CenterOf(stick), stick.GetInputDirection()));

        _game.PointerUp();
        Assert.Equal(
            (returns, returns, 0), (UIDriver.CenterOf(stick) == Middle, stick.bgImage.Enabled, stick.GetInputMagnitude()));
    }

    private MobileJoystick Joystick(MobileJoystick stick)
    {
        // The out arguments fill the stick's own fields while the tree is being built, and Having
        // attaches the stick last, so its references are set before it joins the scene.
        Show(Icon("ring", 200).As(out stick.bgImage).AsRect(out stick.joystickPanel)
            .With(Icon("disc").As(out stick.joystickKnobImage)).Having(stick));
        return stick;
    }

    /// <summary>
    /// The frame stepped here lets layout and component start-up happen before a test reads
    /// positions or sends input. The widget is returned so that a test can build and show it in one
    /// expression.
    /// </summary>
    private T Show<T>(T widget) where T : Component
    {
        _game.Engine.Scenes.Active.Add(ScreenCanvas("GUI", order: 0, widget).Object);
        _game.Step();
        return widget;
    }
}
