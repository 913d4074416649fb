namespace KelEngine.Platform;

/// <summary>Smooth, repeatable randomness.</summary>
public static class Noise
{
    /// <summary>Two-dimensional gradient noise in [0, 1], with about one bump per unit.</summary>
    public static float Perlin(float x, float y)
    {
        var cellX = (int)MathF.Floor(x);
        var cellY = (int)MathF.Floor(y);
        var u = x - cellX;
        var v = y - cellY;

        var bottom = float.Lerp(Slope(cellX, cellY, u, v), Slope(cellX + 1, cellY, u - 1f, v), Ease(u));
        var top = float.Lerp(Slope(cellX, cellY + 1, u, v - 1f), Slope(cellX + 1, cellY + 1, u - 1f, v - 1f), Ease(u));
        return Maths.Clamp01(0.5f + float.Lerp(bottom, top, Ease(v)) * MathF.Sqrt(0.5f));
    }

    private static float Ease(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);

    /// <summary>The height at an offset from a lattice point, whose slope is a hash of its coordinates.</summary>
    private static float Slope(int cellX, int cellY, float offsetX, float offsetY)
    {
        var hash = (uint)cellX * 0x9E3779B1u ^ (uint)cellY * 0x85EBCA77u;
        hash = (hash ^ hash >> 15) * 0xC2B2AE3Du;
        (var sin, var cos) = MathF.SinCos((hash >> 16) * (MathF.Tau / 65536f));
        return cos * offsetX + sin * offsetY;
    }
}
