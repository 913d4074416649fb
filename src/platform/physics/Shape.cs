namespace KelEngine.Platform.Physics;

/// <summary>A box grown by a radius, in world units. Circles, boxes and points are all such shapes, so one test serves.</summary>
internal readonly record struct Shape(Vector2 Center, Vector2 HalfSize, float Radius)
{
    public Rect Bounds => Rect.Around(Center, HalfSize + new Vector2(Radius));

    public static Shape Circle(Vector2 center, float radius) => new(center, Vector2.Zero, radius);

    public bool Overlaps(in Shape other)
    {
        var gap = Vector2.Max(Vector2.Abs(other.Center - Center) - HalfSize - other.HalfSize, Vector2.Zero);
        var reach = Radius + other.Radius;
        return gap.LengthSquared() <= reach * reach;
    }
}
