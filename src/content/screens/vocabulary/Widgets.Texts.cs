using KelEngine.Platform.Text;

namespace Wildkin.Content.Screens;

public static partial class Widgets
{
    /// <summary>A line of ink. Like every text it is centred, and shrinks when it lacks room.</summary>
    public static Label Text(string text = "", float size = 22) => Box().Named("Text").Object.Add(
        new Label { Text = text, FontSize = size, Color = Theme.Ink, Overflow = TextOverflow.Shrink });

    public static Label Heading(string text = "", float size = 28) => Text(text, size).Do(label => label.Font = Font.Black);

    /// <summary>Running text that wraps at the width it is given.</summary>
    public static Label Paragraph(string text = "", float size = 20) =>
        Text(text, size).Do(label => (label.Font, label.Wraps) = (Font.Medium, true));

    /// <summary>White with an ink outline, to be read on any ground.</summary>
    public static Label Outlined(string text = "", float size = 24) =>
        Heading(text, size).Tinted(Color.White).Do(label => (label.Outline, label.OutlineColor) = (0.12f, Theme.Ink));

    public static Label Title(string text = "", float size = 60) =>
        Outlined(text, size).Tinted(Theme.Gold)
            .Do(label => label.Shadow = new DropShadow(Theme.Ink, new Vector2(0, -0.07f * size)));
}
