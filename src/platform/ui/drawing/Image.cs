/*
 * Turns a sprite into textured quads in the rectangle's own units, which the brush's matrix takes
 * to the screen. Draw settles the rectangle and then picks one of three ways: a fan of triangles
 * for a partial radial fill, nine cells for a sliced sprite, or a single quad. The fan and the
 * single quad share DrawPart, which cuts picture and shape by the same fractions, so that filling
 * uncovers the sprite instead of squeezing it.
 */
using KelEngine.Platform.Rendering;

namespace KelEngine.Platform.UI;

/// <summary>
/// A sprite stretched over the rectangle; a sliced sprite keeps its margins. Without a sprite it is a plain colour.
/// </summary>
public sealed class Image : Graphic
{
    /// <summary>
    /// The square's corners lie at odd eighths of a turn, so within one octant the edge is straight
    /// and a triangle fits it exactly.
    /// </summary>
    private const int OCTANTS = 8;

    public Sprite? Sprite { get; set => SetLayoutInput(ref field, value); }

    /// <summary>
    /// Scales the margins of a sliced sprite. They also shrink to fit, which turns round corners into round ends.
    /// </summary>
    public float SliceScale { get; set; } = 1;

    public bool PreservesAspect { get; set; }
    public FillMethod FillMethod { get; set; }
    public float FillAmount { get; set => field = float.IsNaN(value) ? 0 : Maths.Clamp01(value); } = 1;

    public override float MeasureWidth() => Sprite?.Size.X ?? 0;

    public override float MeasureHeight(float width) => Sprite?.Size.Y ?? 0;

    private protected override void Draw(DrawList list, in Brush brush)
    {
        var (sprite, rect) = (Sprite ?? Sprite.White, RectTransform.Rect);
        if (FillAmount <= 0)
            return;

        if (PreservesAspect)
            rect = Rect.Around(rect.Center, sprite.Size / 2 * MathF.Min(rect.Width / sprite.Size.X, rect.Height / sprite.Size.Y));

        if (FillMethod == FillMethod.Radial && FillAmount < 1)
            DrawSector(list, brush, sprite, rect);
        else if (sprite.Slice != default)
            DrawSlices(list, brush, sprite, rect);
        else
            DrawPart(list, brush, sprite, rect, Quad.Of(Vector2.Zero, new Vector2(FillAmount, 1)));
    }

    /// <param name="part">In fractions of the rectangle and of the sprite alike.</param>
    private static void DrawPart(DrawList list, in Brush brush, Sprite sprite, Rect rect, in Quad part)
    {
        var toScreen = (Matrix3x2.CreateScale(rect.Size) with { Translation = rect.Min }) * brush.ToScreen;
        var uvs = new Quad(sprite.UvAt(part.A), sprite.UvAt(part.B), sprite.UvAt(part.C), sprite.UvAt(part.D));
        list.Add(sprite.Texture, part.Transform(toScreen), uvs, brush.Color);
    }

    /// <summary>Where a ray from the centre leaves the unit square.</summary>
    private static Vector2 EdgeAt(float turns)
    {
        // Sine serves as x and cosine as y, so turns run clockwise from the top; dividing by the
        // larger part pushes the point out to the edge. An eighth of a turn gives (1, 1), the top
        // right corner.
        var (x, y) = float.SinCosPi(2 * turns);
        return Anchor.Center + new Vector2(x, y) / (2 * MathF.Max(MathF.Abs(x), MathF.Abs(y)));
    }

    private void DrawSector(DrawList list, in Brush brush, Sprite sprite, Rect rect)
    {
        for (var octant = 0f; octant < FillAmount * OCTANTS; octant++)
        {
            // A fill of 0.3 takes three steps, which end at 0.125, 0.25 and 0.3 turns. Repeating
            // the last corner folds the quad into a triangle.
            var end = EdgeAt(MathF.Min(FillAmount, (octant + 1) / OCTANTS));
            DrawPart(list, brush, sprite, rect, new Quad(Anchor.Center, EdgeAt(octant / OCTANTS), end, end));
        }
    }

    private void DrawSlices(DrawList list, in Brush brush, Sprite sprite, Rect rect)
    {
        Vector2 low = new(sprite.Slice.Left, sprite.Slice.Bottom), high = new(sprite.Slice.Right, sprite.Slice.Top);
        // At least one, so that a side without margins does not divide by zero.
        var margins = Vector2.Max(low + high, Vector2.One);
        var scale = new Vector2(MathF.Min(SliceScale, MathF.Min(rect.Width / margins.X, rect.Height / margins.Y)));
        rect = new Rect(rect.Min.X, rect.Min.Y, rect.Width * FillAmount, rect.Height);
        // The fill may leave less width than the margins need, so only they shrink again: margins
        // of 10 and 10 at scale 1 become 5 and 5 in a filled width of 10.
        scale.X = MathF.Min(scale.X, rect.Width / margins.X);

        ReadOnlySpan<Vector2> edges = [rect.Min, rect.Min + low * scale, rect.Max - high * scale, rect.Max];
        ReadOnlySpan<Vector2> uvs =
        [
            sprite.UvAt(Vector2.Zero), sprite.UvAt(low / sprite.Size),
            sprite.UvAt(Vector2.One - high / sprite.Size), sprite.UvAt(Vector2.One),
        ];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
                list.Add(sprite.Texture, Cell(edges, column, row).Transform(brush.ToScreen), Cell(uvs, column, row), brush.Color);
        }

        static Quad Cell(ReadOnlySpan<Vector2> lines, int column, int row) =>
            Quad.Of(new Vector2(lines[column].X, lines[row].Y), new Vector2(lines[column + 1].X, lines[row + 1].Y));
    }
}
