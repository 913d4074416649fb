/*
 * Lays out the interface half of the probe scene: a radial fill, a sliced frame, outlined text, a
 * button that plays a tone, a text field and a clipped child. AddInterface puts them on the canvas
 * through Place, in pixels from the bottom left. The button and the field log what happens to
 * them, which the tests wait for, and the public areas and pitch tell the tests where to click and
 * what to listen for.
 */
using KelEngine.Platform;
using KelEngine.Platform.Audio;
using KelEngine.Platform.Scenes;
using KelEngine.Platform.Text;
using KelEngine.Platform.UI;
using Wildkin.Testing;

namespace Wildkin.Window.Tests;

internal static partial class ProbeScene
{
    public const int TONE_HERTZ = 880;

    public static readonly Rect OutlinedText = new(260, 130, 200, 80);
    public static readonly Rect Button = new(20, 40, 120, 50);
    public static readonly Rect Field = new(180, 40, 260, 50);

    private static void AddInterface(SceneObject canvas)
    {
        canvas.Add<Canvas>();
        // The fill of 0.375 is 135 degrees, clockwise from the top. The tests look at about 45 and
        // 112 degrees, which are filled, and at about 158, which is not.
        Place(canvas, new Rect(20, 130, 80, 80)).Add(
            new Image { Sprite = Disc, Color = Green, FillMethod = FillMethod.Radial, FillAmount = 0.375f });
        Place(canvas, new Rect(120, 130, 120, 80)).Add(new Image { Sprite = TestArt.Sprite("frame") });
        Place(canvas, OutlinedText).Add(
            new Label { Text = "Wild", Font = Font.Black, FontSize = 64, Color = Red, Outline = 0.12f, OutlineColor = Blue });

        AddButton(Place(canvas, Button));
        AddField(Place(canvas, Field));

        // Last, so that a clip that outlived its frame would spoil the next.
        var clipper = Place(canvas, new Rect(500, 150, 40, 40));
        RectTransform.Of(clipper).ClipsChildren = true;
        // The child reaches 20 beyond the clipper on each side, so red outside 500 to 540 across
        // or 150 to 190 up means that clipping failed.
        Place(clipper, new Rect(-20, -20, 80, 80)).Add(new Image { Color = Red });
    }

    private static void AddButton(SceneObject button)
    {
        // Half a second of samples, which must match the length given to the clip below.
        var tone = new short[AudioClip.SAMPLE_RATE / 2];
        // The peak of 16,000 is about half of what a short can hold, so the cast does not
        // overflow.
        for (var i = 0; i < tone.Length; i++)
            tone[i] = (short)(16_000 * Math.Sin(Math.Tau * TONE_HERTZ * i / AudioClip.SAMPLE_RATE));
        var sound = button.Add(new AudioSource { Clip = new AudioClip(0.5f, () => tone) });

        button.Add(new Image { Color = Blue });
        button.Add<Button>().Clicked += () =>
        {
            Log.Info("button clicked");
            sound.Play();
        };
    }

    private static void AddField(SceneObject box)
    {
        box.Add<Image>();
        var label = Place(box, new Rect(Vector2.Zero, Field.Size)).Add(new Label { FontSize = 30, Color = Color.Black });
        var field = box.Add(new TextField(label, placeholder: null, Blue));
        field.Submitted += () => Log.Info($"submitted {field.Text}");
    }

    /// <summary>
    /// With both anchors and the pivot in the parent's bottom left corner, the position is a plain
    /// offset from there and the size delta is the size itself. Nested elements count from their
    /// own parent.
    /// </summary>
    private static SceneObject Place(SceneObject parent, Rect area)
    {
        var rect = RectTransform.Of(parent.AddChild("Element"));
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Anchor.BottomLeft;
        (rect.AnchoredPosition, rect.SizeDelta) = (area.Min, area.Size);
        return rect.Object;
    }
}
