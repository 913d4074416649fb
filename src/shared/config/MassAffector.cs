namespace Wildkin.Common.Config;

/// <summary>Turns mass into body size and camera size: in steps, along the fourth root.</summary>
public static class MassAffector
{
    public static void AffectParams(
        int mass, int step, int minMass, int maxMass, Vector2 minScale, Vector2 maxScale,
        float minCameraSize, float maxCameraSize, out Vector2 scale, out float cameraSize)
    {
        AffectParamsInternal(mass, step, minMass, maxMass, minScale, maxScale, out scale, out var t);
        cameraSize = minCameraSize + (maxCameraSize - minCameraSize) * t;
    }

    /// <summary>The curve starts at zero, so the smallest size follows from the minimum mass, not the minimum scale.</summary>
    public static void AffectParamsInternal(
        int mass, int step, int minMass, int maxMass, Vector2 minScale, Vector2 maxScale, out Vector2 scale, out float t)
    {
        var stepped = MathF.Max(step * MathF.Floor((float)mass / step), minMass);
        t = Math.Clamp(MathF.Pow(stepped / maxMass, 0.25f), 0, 1);
        scale = maxScale * t;
    }
}
