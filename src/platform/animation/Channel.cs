namespace KelEngine.Platform.Animation;

/// <summary>One animated number of a rig. Its methods make tracks; their times are fractions of the clip.</summary>
public readonly record struct Channel(int Index, float Rest)
{
    public Track Curve(Func<float, float> curve) => new(this, curve);

    public Track Hold(float value) => Curve(_ => value);

    /// <summary>At a steady rate.</summary>
    public Track Ramp(float from, float to) => Curve(progress => float.Lerp(from, to, progress));

    /// <summary>A sine about the rest value, or about <paramref name="around"/>; the phase is in cycles.</summary>
    public Track Wave(float amplitude, float cycles = 1, float phase = 0, float? around = null)
    {
        var middle = around ?? Rest;
        return Curve(progress => middle + amplitude * float.SinPi(2 * (progress * cycles + phase)));
    }

    /// <summary>Smoothly through evenly spaced values.</summary>
    public Track Through(params float[] values) =>
        Keys([.. values.Select((value, i) => (i / Math.Max(values.Length - 1f, 1), value))]);

    /// <summary>Smoothly through the keys, never overshooting one, and level before the first and after the last.</summary>
    public Track Keys(params (float Time, float Value)[] keys) => Curve(progress => Interpolate(keys, progress));

    private static float Interpolate((float Time, float Value)[] keys, float time)
    {
        var next = Array.FindIndex(keys, key => key.Time > time);
        if (next <= 0)
            return (next == 0 ? keys[0] : keys[^1]).Value;

        var (from, to) = (keys[next - 1], keys[next]);
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        var bend = (1 - t) * Slope(keys, next - 1) - t * Slope(keys, next);
        return from.Value + (to.Value - from.Value) * t * t * (3 - 2 * t) + bend * span * t * (1 - t);
    }

    // The harmonic mean of the slopes on both sides is what keeps a cubic from overshooting.
    private static float Slope((float Time, float Value)[] keys, int i)
    {
        if (i == 0 || i == keys.Length - 1)
            return 0;

        var before = (keys[i].Value - keys[i - 1].Value) / (keys[i].Time - keys[i - 1].Time);
        var after = (keys[i + 1].Value - keys[i].Value) / (keys[i + 1].Time - keys[i].Time);
        return before * after > 0 ? 2 / (1 / before + 1 / after) : 0;
    }
}
