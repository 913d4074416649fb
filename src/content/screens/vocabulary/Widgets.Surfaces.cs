namespace Wildkin.Content.Screens;

public static partial class Widgets
{
    /// <summary>Of the corners in the sliced art.</summary>
    private const float CORNER_RADIUS = 24;

    /// <summary>A sprite by its full name, or an image whose sprite code will set. It keeps its proportions.</summary>
    public static Image Picture(string? sprite, float size) => Box().Named(sprite ?? "Picture").Size(size).Object.Add(
        new Image { Sprite = sprite is null ? null : Sprite.Named(sprite), PreservesAspect = true });

    /// <summary>One of the glyphs in <c>assets/art/ui</c>.</summary>
    public static Image Icon(string name, float size = 36) => Picture($"ui/{name}", size);

    /// <summary>A flat patch with round corners.</summary>
    public static Image Rounded(Color color, float radius = 12) => Sliced("ui/rounded", color, radius);

    /// <summary>A patch with round corners and an ink outline, which gets thinner with the radius.</summary>
    public static Image Card(Color color, float radius = CORNER_RADIUS) => Sliced("ui/card", color, radius);

    /// <summary>A hollow outline, to mark what is selected.</summary>
    public static Image Frame(Color color, float radius = CORNER_RADIUS) => Sliced("ui/frame", color, radius);

    /// <summary>A column on a cream card.</summary>
    public static LayoutGroup Panel(float width, params Component?[] children) =>
        Column(children).Named("Panel").Width(width).Padding(26, 24).On(Card(Theme.Cream).Shadowed().Solid());

    /// <summary>A row on the dark glass of the HUD.</summary>
    public static LayoutGroup Chip(params Component?[] children) =>
        Row(children).Named("Chip").Spacing(8).Padding(14, 8).On(Rounded(Theme.Hud, 16));

    /// <summary>The player's fuds.</summary>
    public static LayoutGroup Purse(out Label fuds) =>
        Chip(Icon("coin", 40), Heading(size: 28).Tinted(Color.White).As(out fuds)).Named("Purse").Height(56);

    /// <summary>A row on a sand stripe, for the lists on cards.</summary>
    public static LayoutGroup Stripe(params Component?[] children) =>
        Row(children).Named("Stripe").Padding(14, 6).On(Rounded(Theme.Sand));

    /// <summary>A stripe with a name on the left and a control on the right.</summary>
    public static LayoutGroup Setting(string name, Component control) => Stripe(Text(name, 24), Space(), control).Height(72);

    /// <summary>Darkens the whole screen and takes the clicks meant for what lies under it.</summary>
    public static Image Dimmer(params Component?[] children) =>
        Layer(children).Named("Dimmer").Object.Add(new Image { Color = Theme.Hud, RaycastTarget = true });

    /// <summary>A panel that pops up over a dimmer. It has a "Close" button if there is something to call.</summary>
    public static Image Dialog(string? title, float width, Action? onClose, params Component?[] children)
    {
        var close = onClose is null ? null : CloseButton(onClose).At(Anchor.TopRight, -16, -16);
        var panel = Panel(width, [title is null ? null : Heading(title, 34), .. children, close]);
        return Dimmer(panel).Named(title ?? "Dialog").PopsIn(panel);
    }

    public static Image Spinner(float size = 64) => Icon("spinner", size).Having(new Spin());

    /// <summary>The red dot on a button's corner that says there is news.</summary>
    public static Image Badge() => Icon("dot", 26).Tinted(Theme.Danger).At(Anchor.TopRight, -7, -7);

    /// <summary>A progress bar. Its <see cref="Selectable.TargetGraphic"/> is the filled image.</summary>
    public static Slider Bar(Color color, float height = 24)
    {
        const float RIM = 4;
        var fill = Rounded(color, height / 2 - RIM).Fill(RIM);
        return Rounded(Theme.Ink, height / 2).Named("Bar").Height(height).With(fill).Object.Add(
            new Slider(fill) { Value = 0, Interactable = false, TargetGraphic = fill, Transition = Transition.None });
    }

    private static Image Sliced(string sprite, Color color, float radius) => Box().Named(sprite).Object.Add(
        new Image { Sprite = Sprite.Named(sprite), Color = color, SliceScale = radius / CORNER_RADIUS });
}
