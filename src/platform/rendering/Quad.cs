namespace KelEngine.Platform.Rendering;

/// <summary>Four points in order around a convex shape, drawn as the triangles ABC and ACD.</summary>
public readonly record struct Quad(Vector2 A, Vector2 B, Vector2 C, Vector2 D)
{
    /// <summary>The upright rectangle that has <paramref name="from"/> as corner A and <paramref name="to"/> as C.</summary>
    public static Quad Of(Vector2 from, Vector2 to) => new(from, new Vector2(from.X, to.Y), to, new Vector2(to.X, from.Y));

    public Vector2 Min => Vector2.MinNative(Vector2.MinNative(A, B), Vector2.MinNative(C, D));

    public Vector2 Max => Vector2.MaxNative(Vector2.MaxNative(A, B), Vector2.MaxNative(C, D));

    public Quad Transform(in Matrix3x2 matrix) => new(
        Vector2.Transform(A, matrix), Vector2.Transform(B, matrix), Vector2.Transform(C, matrix), Vector2.Transform(D, matrix));
}
