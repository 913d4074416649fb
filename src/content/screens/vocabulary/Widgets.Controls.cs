using KelEngine.GUI;
using KelEngine.Platform.Text;
using static KelEngine.Config.EngineConfig;
using static KelEngine.GUI.GUISwitchToggle;

namespace Wildkin.Content.Screens;

public static partial class Widgets
{
    /// <summary>How far a button's face stands above its middle, to clear the lip.</summary>
    private const float FACE_LIFT = 3.5f;

    private const float TEXT_PER_HEIGHT = 0.42f;

    /// <summary>A chunky button with a label and perhaps a glyph, which grow with its height.</summary>
    public static Button Button(
        string text, Color color, Action? onClick, string? icon = null, float height = Theme.CONTROL_HEIGHT) =>
        Button(color, onClick, icon is null ? null : Icon(icon, 0.58f * height), Outlined(text, TEXT_PER_HEIGHT * height))
            .Named(text)
            .Height(height);

    /// <summary>
    /// A chunky button with anything in a row on its face. Its <see cref="Selectable.TargetGraphic"/> has the colour.
    /// </summary>
    public static Button Button(Color color, Action? onClick, params Component?[] face) =>
        Chunky(new Button(), color, face).OnClick(onClick);

    /// <summary>A square button, named for tests, since it has no label.</summary>
    public static Button IconButton(string name, string icon, Color color, Action? onClick, float size = Theme.CONTROL_HEIGHT) =>
        Button(color, onClick, Icon(icon, 0.62f * size)).Named(name).Size(size);

    public static Button CloseButton(Action onClick) => IconButton("Close", "close", Theme.Danger, onClick, size: 56);

    /// <summary>One of a row of tabs: coloured while it is on, grey while it is off.</summary>
    public static Toggle Tab(string text, ToggleGroup group, bool isOn = false)
    {
        const float HEIGHT = 52;
        var tab = Chunky(new Toggle { Group = group }, Theme.Neutral, Outlined(text, TEXT_PER_HEIGHT * HEIGHT));
        tab.ValueChanged += value => tab.TargetGraphic!.Color = value ? Theme.Info : Theme.Neutral;
        tab.IsOn = isOn;
        return tab.Named(text).Height(HEIGHT).Grow().OnClick(null);
    }

    /// <summary>A two-position switch whose handle says where it stands; the handler is told whether that is the left.</summary>
    public static GUISwitchToggle Switch(string name, string leftText, string rightText, OnGUISwitchValueChanged onChanged)
    {
        var toggle = new GUISwitchToggle { leftHandleText = leftText, rightHandleText = rightText, handleMoveSmoothness = 18 };
        var track = Card(Color.White, 18).Named(name).Size(150, 48).With(
            Box().Offset(-31, 0).As(out toggle.leftHandlePosition),
            Box().Offset(31, 0).As(out toggle.rightHandlePosition),
            ButtonBody(Theme.Info).Size(88, 54).AsRect(out toggle.handle).With(
                Outlined(size: 20).Fill(10).Offset(0, FACE_LIFT).As(out toggle.handleText)));
        toggle.OnValueChanged += onChanged;
        toggle.OnValueChanged += _ => track.Object.Get<GUISoundPlayer>().PlaySound();
        track.Having(new GUISoundPlayer { soundId = SoundIDs.uiClick }).Having(toggle);

        // The toggle comes first and so takes the presses; the button only lends it the other looks and the hand cursor.
        return toggle.Having(new Button { TargetGraphic = toggle.handle.Object.Get<Image>(), Colors = Theme.ButtonTints });
    }

    /// <summary>A text field of one line, named after its placeholder.</summary>
    public static TextField Field(string placeholder, int maxLength, Action? onSubmit = null, bool isPassword = false)
    {
        var field = TextBox(placeholder, Anchor.Left, size: 26).Height(Theme.CONTROL_HEIGHT);
        (field.MaxLength, field.IsPassword) = (maxLength, isPassword);
        field.Submitted += onSubmit;
        return field;
    }

    /// <summary>A text field of several lines.</summary>
    public static TextField TextArea(string placeholder, int maxLength, float height) =>
        TextBox(placeholder, Anchor.TopLeft, size: 22).Height(height).Do(field => field.MaxLength = maxLength);

    /// <summary>Adds the click sound and a handler to a button of any look.</summary>
    public static T OnClick<T>(this T button, Action? onClick) where T : Button
    {
        button.Clicked += button.Object.Add(new GUISoundPlayer { soundId = SoundIDs.uiClick }).PlaySound;
        button.Clicked += onClick;
        return button;
    }

    /// <summary>Takes the colour out of a button for as long as it cannot be used.</summary>
    public static Button GreysOut(this Button button) => button.Having(
        new GUIColoredButton { button = button, normalColor = button.TargetGraphic!.Color, deactiveColor = Theme.Neutral });

    private static Image ButtonBody(Color color) => Sliced("ui/button", color, CORNER_RADIUS);

    private static T Chunky<T>(T button, Color color, params Component?[] children) where T : Button
    {
        var face = Row(children).Named("Face").Spacing(8).Offset(0, FACE_LIFT).Faded(out var fade);
        var body = ButtonBody(color).Height(Theme.CONTROL_HEIGHT).With(face);
        var lip = new ImageSwitcher { image = body, sprites = [body.Sprite!, Sprite.Named("ui/button-pressed")] };
        Line(body, Axis.Horizontal).Padding(children is [Image] ? 0 : 18, 0);
        (button.TargetGraphic, button.Colors) = (body, Theme.ButtonTints);
        button.StateChanged += state =>
        {
            lip.Switch(state == ControlState.Pressed ? 1 : 0);
            face.Offset(0, state == ControlState.Pressed ? 0 : FACE_LIFT);
            fade.Alpha = state == ControlState.Disabled ? 0.55f : 1;
        };
        return body.Having(lip).Object.Add(button);
    }

    private static TextField TextBox(string placeholder, Vector2 alignment, float size)
    {
        var (label, hint) = (Text(size: size), Text(placeholder, size).Tinted(Theme.Neutral));
        label.Overflow = TextOverflow.Spill;
        label.Wraps = hint.Wraps = alignment == Anchor.TopLeft;
        var glow = Frame(Theme.Info, 16).Fill().Hidden();
        var viewport = Box(hint.Aligned(alignment).Fill(), label.Aligned(alignment).Fill()).Fill(18, 12);
        viewport.ClipsChildren = true;

        var body = Card(Color.White, 16).Named(placeholder).With(glow, viewport);
        var field =
            new TextField(label, hint, Theme.Info) { TargetGraphic = body, Colors = new ControlColors { Pressed = Color.White } };
        field.StateChanged += state => glow.Object.SetActive(state == ControlState.Selected);
        return body.Object.Add(field);
    }
}
