/*
 * Drives the probe scene in a real window from outside, with pointer, keys and signals, and checks
 * the result in screenshots, printed lines, the sound recording and the saved preferences. The
 * test framework makes a new instance for each test, so each has its own screen and process. Tests
 * that need the picture call WaitForScene first; after that, InputReporter's log lines tell when
 * an input has arrived. Expected positions and colours follow from the layout in ProbeScene and
 * must change with it.
 */
using KelEngine.Platform;
using Wildkin.Testing;
using static Wildkin.Window.Tests.ProbeScene;

namespace Wildkin.Window.Tests;

public sealed class WindowTests : IDisposable
{
    private readonly VirtualScreen _screen = new();
    private readonly GameProcess _probe;

    public WindowTests() => _probe = GameProcess.StartProbe(_screen, "--size", "640x360");

    /// <summary>
    /// The process goes first, while the screen that its window is on still exists.
    /// </summary>
    public void Dispose()
    {
        _probe.Dispose();
        _screen.Dispose();
    }

    [WindowFact]
    public void TheWindowShowsTheSceneAsTheHeadlessPainterDoes()
    {
        using var shown = WaitForScene();
        shown.Save("probe-window");

        (string What, Color Color, float X, float Y)[] expected =
        [
            ("the higher order in front", Red, 70, 300),
            ("the lower order beside it", Green, 100, 300),
            ("half-transparent blue", new Color(0.25f, 0.25f, 0.75f), 150, 300),
            ("a sprite inside its mask", Blue, 230, 300),
            ("its corner cut off", Grey, 255, 325),
            ("a hole in a sprite outside its mask", Grey, 310, 300),
            ("its corner kept", Blue, 335, 325),
            ("the top left of a tile", Color.White, 390, 330),
            ("the bottom left of the next tile", Color.Black, 430, 310),
            ("fine stripes averaged by a mipmap", new Color(0, 0.5f, 0), 523, 300),
            ("the last of many masks", Blue, 590, 300),
            ("no leak from the first into the last", Red, 604, 300),
            ("the first quarter of a radial fill", Green, 75, 185),
            ("its last filled part", Green, 85, 160),
            ("where it has ended", Grey, 70, 145),
            ("a sliced border", Color.Black, 124, 170),
            ("no more than its own width", Color.White, 128, 170),
            ("a child within its clip", Red, 501, 188),
            ("and cut off beyond it", Grey, 520, 191),
        ];
        // Points count from the bottom left, as in the scene. For example, (255, 325) is within
        // the 60-wide sprite centred on (230, 300), but about 35 from its centre and so outside a
        // disc of radius 30.
        foreach (var (what, color, x, y) in expected)
            Assert.True(shown.Shows(color, x, y), $"Expected {what}, saw {shown[x, y]}");
        Assert.InRange(shown.Count(Red, OutlinedText), 1500, 5000);
        Assert.InRange(shown.Count(Blue, OutlinedText), 1500, 5000);

        // The same scene is built again in this process and painted without a window, as a second
        // opinion on the whole picture.
        using var headless = new HeadlessEngine(width: 640, height: 360);
        Build(headless.Engine.Scenes.Active);
        headless.Step();
        using var painted = headless.Screenshot();
        painted.Save("probe-painter");
        Assert.InRange(shown.DifferenceFrom(painted), 0, 0.005f);

        _screen.MovePointer(new Vector2(5, 5));
        // This is the X name of Page Down, on which InputReporter lowers the render scale to a
        // quarter.
        _screen.Press("Next");
        // The red sprite spans 20 to 80, so this point is on its very edge, where a coarse picture
        // mixes red with the grey behind it.
        using var coarse = WaitForPicture("the world is blurred by its render scale", picture => !picture.Shows(Red, 20, 300));
        coarse.Save("probe-window-scaled");
        Assert.True(coarse.Shows(Blue, 230, 300) && coarse.Shows(Grey, 310, 300), "Masks work at a lower scale");
        // The interface keeps its full resolution, so the text must have exactly as many red
        // pixels as before.
        Assert.Equal(shown.Count(Red, OutlinedText), coarse.Count(Red, OutlinedText));
    }

    [WindowFact]
    public void KeysAndTheClipboardReachATextField()
    {
        WaitForScene().Dispose();

        _screen.Click(Field.Center);
        _screen.Type("Moo!?");
        // Backspace leaves "Moo!", which is selected and copied; End drops the selection, so that
        // pasting appends a second "Moo!" instead of replacing the first.
        _screen.Press("BackSpace", "ctrl+a", "ctrl+c", "End", "ctrl+v", "Return");

        _probe.WaitForLine("submitted Moo!Moo!");
        WaitForPicture("new glyphs reach the screen", picture => picture.Count(Color.Black, Field, 0.2f) > 400).Dispose();
    }

    [WindowFact]
    public void AClickOnAButtonIsHeardInTheMix()
    {
        WaitForScene().Dispose();
        _probe.WaitUntil("the recording has begun", () => new FileInfo(_probe.RecordingPath) is { Exists: true, Length: > 1000 });
        // Silence at this pitch before the click shows that the tone found later comes from the
        // button.
        Assert.InRange(new Recording(_probe.RecordingPath).LevelAt(TONE_HERTZ), 0, 0.01);

        _screen.Click(Button.Center);

        _probe.WaitForLine("button clicked");
        _probe.WaitUntil("the tone is recorded", () => new Recording(_probe.RecordingPath).LevelAt(TONE_HERTZ) > 0.1);
    }

    [WindowFact]
    public void AWebAddressReachesTheHandlerWholeAndAFileNever()
    {
        WaitForScene().Dispose();

        _screen.MovePointer(new Vector2(5, 5));
        // This is the X name of Page Up, on which InputReporter opens a file address and then a
        // web address.
        _screen.Press("Prior");

        // Only the space is escaped. The rest arrives as written, so no shell has run the part in
        // brackets.
        _probe.WaitForLine("opened https://example.com/?text=a%20b;$(id)&c");
        _probe.WaitUntil("the file is refused", () => _probe.Errors.Any(line => line.StartsWith("Cannot open file:")));
    }

    [WindowFact]
    public void EveryShortClickAndKeyArrivesAndFollowsAResize()
    {
        WaitForScene().Dispose();

        // This spot is outside the button and the text field, so the field does not have the focus
        // when the keys follow.
        _screen.Click(new Vector2(600, 20));
        _screen.Press("q", "q", "q", "ctrl+shift+Left", "KP_Enter");
        _screen.Scroll(1);
        _probe.WaitForLine("wheel 1");
        Assert.Contains("click 600 20", _probe.Output);
        Assert.Contains("key Left Shift, Control", _probe.Output);
        Assert.Contains("key Enter None", _probe.Output);
        // A press of q is logged once as a key and once as text. Exact counts catch lost presses
        // as well as doubled ones.
        Assert.Equal(3, _probe.Output.Count(line => line == "key Q None"));
        Assert.Equal(3, _probe.Output.Count(line => line == "text q"));

        _screen.Hold("BackSpace");
        _probe.WaitUntil("a held key repeats", () => _probe.Output.Count(line => line == "key Backspace None") > 2);
        _screen.Release("BackSpace");

        _screen.Resize(400, 720);
        _probe.WaitForLine("size 400x720 Portrait");
        // At 720 high a world unit is two pixels, and 400 pixels show x from 220 to 420. This
        // point is therefore (230, 300) in the world, the middle of the sprite inside its mask.
        WaitForPicture("the picture follows", picture => picture.Height == 720 && picture.Shows(Blue, 20, 600)).Dispose();
        // A height of 700 did not exist in the old window, so the click proves that input follows
        // the new size.
        _screen.Click(new Vector2(30, 700));
        _probe.WaitForLine("click 30 700");

        _screen.Focus();
        _screen.Unfocus();
        _probe.WaitUntil("losing the focus pauses", () => _probe.Output.Last() == "paused");
        _screen.Focus();
        _probe.WaitUntil("regaining it resumes", () => _probe.Output.Last() == "resumed");
    }

    [WindowFact]
    public void AnInterruptSavesThePreferences() => AssertOrderlyExit("INT");

    [WindowFact]
    public void ATerminationSavesThePreferences() => AssertOrderlyExit("TERM");

    private void AssertOrderlyExit(string signal)
    {
        _probe.WaitForLine("size 640x360 Landscape");

        Assert.Equal(0, _probe.Stop(signal));
        Assert.Empty(_probe.Errors);
        // The probe sets this text in OnDestroy without flushing it, so it reaches the file only
        // if the engine shuts down in order.
        Assert.Contains("saved at exit", File.ReadAllText(Path.Combine(_probe.DataFolder, "preferences.json")));
    }

    /// <summary>
    /// The point is inside the red sprite but left of the green one, which starts at 50.
    /// </summary>
    private Screenshot WaitForScene() => WaitForPicture("the scene is drawn", picture => picture.Shows(Red, 30, 300));

    /// <summary>
    /// Takes pictures until one meets the condition and returns that one, which the caller must
    /// dispose. Rejected pictures are disposed at the next attempt. The size line stays in the
    /// output, so waiting for it also succeeds at once after a resize.
    /// </summary>
    private Screenshot WaitForPicture(string what, Func<Screenshot, bool> condition)
    {
        _probe.WaitForLine("size 640x360 Landscape");
        Screenshot? picture = null;
        _probe.WaitUntil(what, () =>
        {
            picture?.Dispose();
            return _screen.HasWindow && condition(picture = _screen.Screenshot());
        });
        return picture!;
    }
}
