namespace KelEngine.Platform.Animation;

/// <summary>Tracks baked into a table of frames, so that any curve costs one interpolation to play.</summary>
internal sealed class Clip
{
    private const int FRAMES_PER_SECOND = 60;
    private const int MIN_STEPS = 32;

    private readonly float[] _frames;
    private readonly int _steps;

    public Clip(float seconds, bool loops, ClipPart[] parts)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        Track[] tracks = [.. parts.OfType<Track>()];
        Seconds = seconds;
        Loops = loops;
        Channels = [.. tracks.Select(track => track.Channel.Index)];
        Events = [.. parts.OfType<AnimationEvent>().OrderBy(cue => cue.Progress)];
        _steps = seconds == 0 ? 1 : Math.Max((int)(seconds * FRAMES_PER_SECOND), MIN_STEPS);
        _frames = [.. Enumerable.Range(0, _steps + 1).SelectMany(step => tracks.Select(t => t.Curve((float)step / _steps)))];
    }

    public float Seconds { get; }
    public bool Loops { get; }
    public int[] Channels { get; }
    public AnimationEvent[] Events { get; }

    /// <summary>Adds the clip's difference from <paramref name="origin"/>, by weight, to the channels that it drives.</summary>
    public void Mix(double progress, float weight, ReadOnlySpan<float> origin, Span<float> values)
    {
        var position = (float)(Loops ? progress - Math.Floor(progress) : progress) * _steps;
        var step = Math.Min((int)position, _steps - 1);
        var fraction = position - step;
        var channels = Channels;
        var from = _frames.AsSpan(step * channels.Length, channels.Length);
        var to = _frames.AsSpan((step + 1) * channels.Length, channels.Length);
        for (var i = 0; i < channels.Length; i++)
        {
            // Grouped so that a clip at full weight gives its keys exactly, free of rounding.
            var channel = channels[i];
            var sample = fraction == 1 ? to[i] : from[i] + (to[i] - from[i]) * fraction;
            values[channel] = values[channel] - origin[channel] * weight + sample * weight;
        }
    }
}
