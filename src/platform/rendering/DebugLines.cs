/*
 * Gathers segments in world units until the frame is drawn, when Draw turns each into a thin
 * white-textured quad of its colour; RenderSystem then calls Clear, so lasting lines must be asked
 * for again each frame.
 */
namespace KelEngine.Platform.Rendering;

/// <summary>Thin outlines over the world, in world units. Each shows in the frame it is asked for.</summary>
public sealed class DebugLines
{
    private const float WIDTH_IN_PIXELS = 2;
    private const int CIRCLE_SEGMENTS = 32;

    private readonly List<(Vector2 From, Vector2 To, Color Color)> _lines = [];

    public void Line(Vector2 from, Vector2 to, Color color) => _lines.Add((from, to, color));

    public void Circle(Vector2 center, float radius, Color color)
    {
        for (var i = 0; i < CIRCLE_SEGMENTS; i++)
            Line(PointAt(i), PointAt(i + 1), color);

        Vector2 PointAt(int step)
        {
            // The angle is in half turns: step 8 of 32 gives 0.5, a quarter turn, and step 32
            // comes back to the start and closes the circle.
            var (sin, cos) = float.SinCosPi(2f * step / CIRCLE_SEGMENTS);
            return center + radius * new Vector2(cos, sin);
        }
    }

    internal void Draw(DrawList list, in Matrix3x2 worldToScreen)
    {
        foreach (var line in _lines)
        {
            // Transforming the ends before widening them keeps the line equally thick at any zoom.
            var (from, to) = (Vector2.Transform(line.From, worldToScreen), Vector2.Transform(line.To, worldToScreen));
            var side = Vector2.Normalize(new Vector2(from.Y - to.Y, to.X - from.X)) * (WIDTH_IN_PIXELS / 2);
            var corners = new Quad(from - side, from + side, to + side, to - side);
            list.Add(Sprite.White.Texture, corners, Sprite.White.Uvs, line.Color);
        }
    }

    internal void Clear() => _lines.Clear();
}
