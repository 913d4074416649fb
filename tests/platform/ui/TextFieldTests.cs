/*
 * Checks text fields from the outside, through keys, typed text, the pointer and the clipboard.
 * Field builds a text field around a label and runs a frame so that it is laid out. A click or Tab
 * then gives it the keyboard, and Play turns a short script into key presses and typing. Results
 * are read from the field's text, from the label that displays it, or from the host's clipboard.
 */
using KelEngine.Platform.Input;
using KelEngine.Platform.Scenes;
using KelEngine.Platform.UI;
using Wildkin.Testing;

namespace KelEngine.Platform.Tests.UI;

public sealed class TextFieldTests : UITest
{
    /// <summary>
    /// Near the right edge of a field 200 wide, beyond the end of the short texts used here, so a
    /// click puts the caret after the last character.
    /// </summary>
    private static readonly Vector2 Inside = new(190, 50);

    /// <param name="script">Keys by name, ^ for Control and + for Shift; anything else is typed.</param>
    [Theory]
    [InlineData("one two", "Backspace Backspace o", "one to")]
    [InlineData("one two", "Home Delete Left Backspace x End Delete y", "xne twoy")]
    [InlineData("one two", "+Left +Left x", "one tx")]
    [InlineData("one two", "^Left x ^Backspace", "one two")]
    [InlineData("one two", "Home ^+Right ^X End ^V", "twoone ")]
    [InlineData("one two", "^A ^C Right +Insert", "one twoone t")]
    [InlineData("one two", "^A Left x", "xone two")]
    [InlineData("a🐷b", "Left Backspace", "ab")]
    [InlineData("12345678901", "🐷 x y", "12345678901x")]
    [InlineData("one", "Escape x", "one")]
    public void KeysEditAsOnAnyDesktop(string text, string script, string result)
    {
        // The limit of 12 counts UTF-16 units. After 11 digits the pig needs two and is refused, x
        // fits and y does not. Likewise, pasting "one two" behind itself keeps "one twoone t".
        var field = Field(out _);
        (field.MaxLength, field.Text) = (12, text);
        Game.ClickAt(Inside);
        Play(script);
        Assert.Equal(result, field.Text);
    }

    [Fact]
    public void AFieldOfSeveralLinesTakesEnterAndMovesUpAndDown()
    {
        var field = Field(out var label);
        // Wrapping is what makes Enter insert a line break. The caret ends on the empty third
        // line; two steps up and End lead behind the first "aa", then Down and Home lead before
        // the second.
        label.Wraps = true;
        Game.ClickAt(Inside);
        Play("aa Enter aa Enter Up Up End x Down Home y");
        Assert.Equal("aax\nyaa\n", field.Text);
    }

    [Fact]
    public void ThePointerPlacesTheCaretSelectsARangeAndPicksAWord()
    {
        var field = Field(out var label);
        field.Text = "one two three";

        // Selects "ne", which the typed letter replaces.
        Game.Drag(Gap(1), Gap(3));
        Game.Type("f");
        Assert.Equal("of two three", field.Text);

        // In "of two three" this gap lies inside "two", and the second click on the same spot
        // selects the whole word.
        Game.ClickAt(Gap(4));
        Game.ClickAt(Gap(4));
        Game.Type("2");
        Assert.Equal("of 2 three", field.Text);

        // Reads the layout at the time of the call, so it follows earlier edits. The label fills a
        // field at the screen's origin, so layout positions serve as screen positions. The small
        // offset moves the point off the boundary between two characters.
        Vector2 Gap(int index) => label.Layout.PositionOf(index) + new Vector2(1, 5);
    }

    [Fact]
    public void APasswordIsNeitherShownNorCopiedAndAPasteIsTidied()
    {
        var field = Field(out var label);
        field.IsPassword = true;
        // Pasting turns the line break into one space and drops the control character. Copy and
        // cut must then leave both the clipboard and the text as they are.
        Game.Host.Clipboard = "a\r\nb\u0007";
        Game.ClickAt(Inside);
        Play("^V c ^A ^C ^X");

        Assert.Equal(("a bc", "••••", "a\r\nb\u0007"), (field.Text, label.Text, Game.Host.Clipboard));
    }

    [Fact]
    public void AHeldKeyRepeatsButAHeldEnterSubmitsOnce()
    {
        var (field, submits) = (Field(out _), 0);
        field.Submitted += () => submits++;
        field.Text = "abcd";
        Game.ClickAt(Inside);
        // No key is released between the rounds, so the second and third presses count as repeats.
        // Backspace removes three letters, but Enter submits once.
        for (var i = 0; i < 3; i++)
        {
            Game.Engine.Input.QueueKeyDown(Key.Backspace);
            Game.Engine.Input.QueueKeyDown(Key.Enter);
            Game.Step();
        }

        Assert.Equal(("a", 1), (field.Text, submits));
    }

    [Fact]
    public void ALongTextSlidesToKeepTheCaretInSight()
    {
        Field(out var label);
        Game.ClickAt(Inside);
        Game.Type(new string('m', 30));
        // The label's left edge plus the end of its text is the caret's place on screen, which
        // must stay within the last 10 pixels of the field.
        Assert.InRange(label.RectTransform.ScreenRect.Min.X + label.Layout.End.X, 190, 200);

        Play("Home");
        Assert.Equal(0, label.RectTransform.ScreenRect.Min.X);
    }

    [Fact]
    public void TabGoesRoundTheFieldsThatAreNotCoveredAndAHiddenFieldLosesTheKeyboard()
    {
        TextField[] fields = [Field(out _), Field(out _, y: 100), Field(out _, y: 200)];
        // Covers the middle field, so Tab goes from the first to the last and then round to the
        // first. Shift and Tab lead back to the last.
        Put(new Image { RaycastTarget = true }, 0, 100, 200, 100);
        Play("Tab a Tab b Tab c +Tab d");
        Assert.Equal(["ac", "", "bd"], fields.Select(field => field.Text));

        fields[2].Object.SetActive(false);
        Assert.Null(EventSystem.Current.Selected);
    }

    private TextField Field(out Label label, float y = 0)
    {
        // The field's constructor needs the label first, so the label starts in an object of its
        // own and becomes a child once the field is placed. Its anchors stretch it over the field.
        label = new SceneObject("Text").Add(new Label { FontSize = 20, Alignment = Anchor.TopLeft });
        (label.RectTransform.AnchorMin, label.RectTransform.AnchorMax) = (Vector2.Zero, Vector2.One);
        var field = Put(new TextField(label, placeholder: null, Color.White), 0, y, 200, 100);
        field.Object.AddChild(label.Object);
        Game.Step();
        return field;
    }

    private void Play(string script)
    {
        foreach (var step in script.Split(' '))
        {
            var modifiers = (step.Contains('^') ? KeyModifiers.Control : 0) | (step.Contains('+') ? KeyModifiers.Shift : 0);
            // Parsing respects case, so "^X" presses a key while "x" is typed. A numeral would
            // parse as an enum value too, so digits go through Game.Type directly.
            if (Enum.TryParse(step.TrimStart('^', '+'), out Key key))
                Game.Press(key, modifiers);
            else
                Game.Type(step);
        }
    }
}
