using KelEngine.GUI;
using static KelEngine.GUI.GUIOrientationSwitcher;

namespace Wildkin.Content.Screens;

/// <summary>
/// The words that screens are written in. Each builds a detached object and returns its main component; <see cref="Modifiers"/>
/// place it and link it. What is given no size fits its content. Null children are left out.
/// </summary>
public static partial class Widgets
{
    /// <summary>The root of a screen, scaled to the design size. A higher order is in front.</summary>
    public static Canvas ScreenCanvas(string name, int order, params Component?[] children) =>
        Box().Named(name).With(children).Object.Add(new Canvas { DesignSize = Theme.DesignSize, SortingOrder = order });

    /// <summary>The root of a screen whose unit is a pixel, for content that brings a scaler of its own.</summary>
    public static Canvas PixelCanvas(string name, int order, params Component?[] children) =>
        Box().Named(name).With(children).Object.Add(new Canvas { SortingOrder = order });

    /// <summary>Holds children that are placed by their own anchors, centred unless they say otherwise.</summary>
    public static RectTransform Box(params Component?[] children) => RectTransform.Of(new SceneObject("Box")).With(children);

    /// <summary>A box that fills its parent.</summary>
    public static RectTransform Layer(params Component?[] children) => Box(children).Named("Layer").Fill();

    public static LayoutGroup Row(params Component?[] children) => Line(Box(children).Named("Row"), Axis.Horizontal);

    /// <summary>Children with no width of their own are stretched across it.</summary>
    public static LayoutGroup Column(params Component?[] children) => Line(Box(children).Named("Column"), Axis.Vertical);

    /// <summary>Takes up the room that is left in a row or column.</summary>
    public static RectTransform Space() => Box().Named("Space").Grow();

    /// <summary>Builds a layout once for each orientation, and shows the copy that suits the screen.</summary>
    public static GUIOrientationSwitcher Twins(
        Func<Orientation, Component> build, OnOrientationChangedEventHandler? onOrientationChanged = null)
    {
        var landscape = Layer(build(new Orientation(IsLandscape: true))).Named("Landscape").Hidden();
        var portrait = Layer(build(new Orientation(IsLandscape: false))).Named("Portrait").Hidden();
        var switcher = new GUIOrientationSwitcher { landscapeObject = landscape.Object, portraitObject = portrait.Object };
        switcher.OnOrientationChanged += onOrientationChanged;
        return Layer(landscape, portrait).Named("Twins").Object.Add(switcher);
    }

    /// <summary>A row or column that scrolls. Give it a size, or let it grow.</summary>
    public static ScrollView ScrollList(LayoutGroup list)
    {
        const float THUMB_WIDTH = 6;
        var isRow = list.Axis == Axis.Horizontal;
        var (content, thumb) = (list.RectTransform, Rounded(Theme.Muted.WithAlpha(0.6f), THUMB_WIDTH / 2));
        content.At(Anchor.TopLeft);
        (content.AnchorMin, content.AnchorMax) =
            (isRow ? Anchor.BottomLeft : Anchor.TopLeft, isRow ? Anchor.TopLeft : Anchor.TopRight);
        content.SizeDelta = new Vector2(-2 * THUMB_WIDTH);
        if (isRow)
            content.Width = null;
        else
            content.Height = null;

        thumb.At(isRow ? Anchor.BottomLeft : Anchor.TopRight).Size(isRow ? 0 : THUMB_WIDTH, isRow ? THUMB_WIDTH : 0);
        return Box(content, thumb).Named("Scroll list").Object.Add(new ScrollView(content, list.Axis) { Thumb = thumb });
    }

    private static LayoutGroup Line(Component owner, Axis axis) =>
        owner.Object.Add(new LayoutGroup { Axis = axis, Spacing = Theme.SPACING, StretchesChildren = axis == Axis.Vertical });
}
