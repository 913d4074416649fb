namespace KelEngine.Platform;

/// <summary>The one source of luck, so that a seed repeats a run. Main thread only.</summary>
public sealed class RandomSource(int seed)
{
    private readonly Random _random = new(seed);

    /// <summary>From <paramref name="min"/> up to but excluding <paramref name="max"/>; the minimum when they meet.</summary>
    public int Range(int min, int max) => max <= min ? min : _random.Next(min, max);

    /// <summary>From <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public float Range(float min, float max) => min + (max - min) * (float)_random.NextDouble();
}
