namespace KelEngine.Helpers;

/// <summary>Arithmetic on whole numbers.</summary>
public static class MathHelper
{
    /// <summary>Blends two integers. The step is truncated, so the result leans to the first; t is not clamped.</summary>
    public static int IntLerp(int a, int b, float t) => (int)(a + Math.Truncate(((double)b - a) * t));
}
