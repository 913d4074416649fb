/*
 * Stores two corners and derives the rest from them; nothing puts the corners in order, so a
 * negative width leaves Max left of Min and Contains false for every point.
 */
namespace KelEngine.Platform;

/// <summary>An axis-aligned rectangle.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Max)
{
    public Rect(float x, float y, float width, float height) : this(new Vector2(x, y), new Vector2(x + width, y + height))
    {
    }

    public float Width => Max.X - Min.X;
    public float Height => Max.Y - Min.Y;
    public Vector2 Size => Max - Min;
    public Vector2 Center => (Min + Max) * 0.5f;

    public static Rect Around(Vector2 center, Vector2 halfSize) => new(center - halfSize, center + halfSize);

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    /// <summary>
    /// Edges count, so rectangles that only touch overlap although their common part has no area.
    /// </summary>
    public bool Overlaps(in Rect other) =>
        other.Max.X >= Min.X && other.Min.X <= Max.X && other.Max.Y >= Min.Y && other.Min.Y <= Max.Y;

    /// <summary>The common part; of no size when there is none.</summary>
    public Rect Intersect(in Rect other)
    {
        var min = Vector2.Max(Min, other.Min);
        // The outer Max stops a gap from turning into a negative size: spans 0 to 2 and 5 to 7
        // give 5 to 5.
        return new Rect(min, Vector2.Max(min, Vector2.Min(Max, other.Max)));
    }
}
