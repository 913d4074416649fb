using KelEngine.Platform.Audio;

namespace Wildkin.Content.Sounds;

/// <summary>Adds tones and filtered noise into one clip. Times are seconds from its start.</summary>
public sealed class Synth
{
    public const float PEAK = 0.85f;

    private const float SAMPLE_TIME = 1f / AudioClip.SAMPLE_RATE;
    private const float HIGHEST_PARTIAL = AudioClip.SAMPLE_RATE * 0.4f;
    private const float FADE_OUT = 0.03f;

    // Pitch and level are worked out once per block and level is ramped across it.
    private const int BLOCK = 32;

    private readonly float[] _mix;
    private uint _noise = 1;

    private Synth(float length) => _mix = new float[Samples(length)];

    /// <summary>A clip that follows the recipe when its samples are asked for, and not before.</summary>
    public static AudioClip Clip(float length, Action<Synth> recipe) => new(length, () =>
    {
        var synth = new Synth(length);
        recipe(synth);
        return synth.Master();
    });

    public void Tone(float at, Partial[] timbre, Pitch pitch, Envelope envelope, float gain = 1)
    {
        var span = Span(at, envelope.Length);
        foreach (var partial in timbre)
        {
            if (MathF.Max(pitch.From, pitch.To) * partial.Ratio < HIGHEST_PARTIAL)
                AddPartial(span, partial, pitch, envelope, gain);
        }
    }

    /// <summary>Noise in a band around the pitch: breath, rustle, crunch. A higher resonance narrows the band.</summary>
    public void Noise(float at, Pitch band, Envelope envelope, float gain = 1, float resonance = 1.5f)
    {
        var span = Span(at, envelope.Length);
        float low = 0, pass = 0, smoothed = 0;
        for (var i = 0; i < span.Length; i++)
        {
            var time = i * SAMPLE_TIME;
            var tuning = MathF.Min(MathF.Tau * band.At(time, envelope.Length) * SAMPLE_TIME, 1);
            _noise = _noise * 1664525 + 1013904223;
            low += tuning * pass;
            pass += tuning * ((int)_noise / (float)int.MaxValue - low - pass / resonance);
            smoothed += tuning * (pass - smoothed);

            // A narrow band passes less of the noise; the root evens that out.
            span[i] += smoothed * gain * envelope.At(time) / MathF.Sqrt(tuning * resonance);
        }
    }

    /// <summary>Plays the notes of a list such as "C5 E5 G5" one after another.</summary>
    public void Run(float at, float interval, Partial[] timbre, string notes, Envelope envelope, float gain = 1)
    {
        foreach (var (index, note) in notes.Split(' ').Index())
            Tone(at + index * interval, timbre, note, envelope, gain);
    }

    /// <summary>Repeats all that was added so far, duller and softer each time.</summary>
    public void Echo(float delay, float feedback)
    {
        var offset = Samples(delay);
        var dulled = 0f;
        for (var i = offset; i < _mix.Length; i++)
        {
            dulled += 0.3f * (_mix[i - offset] - dulled);
            _mix[i] += feedback * dulled;
        }
    }

    private static int Samples(float seconds) => (int)MathF.Round(seconds * AudioClip.SAMPLE_RATE);

    private Span<float> Span(float at, float length) => _mix.AsSpan(Samples(at), Samples(length));

    private static void AddPartial(Span<float> span, Partial partial, Pitch pitch, Envelope envelope, float gain)
    {
        float sin = 0, cos = 1, level = 0;
        for (var start = 0; start < span.Length; start += BLOCK)
        {
            var block = span[start..Math.Min(start + BLOCK, span.Length)];
            var time = (start + block.Length) * SAMPLE_TIME;
            var target = gain * partial.Gain * envelope.At(time) * MathF.Exp(-partial.Damping * time);
            var ramp = (target - level) / block.Length;
            var (turnSin, turnCos) = MathF.SinCos(MathF.Tau * partial.Ratio * pitch.At(time, envelope.Length) * SAMPLE_TIME);
            foreach (ref var sample in block)
            {
                sample += sin * level;
                (sin, cos) = (sin * turnCos + cos * turnSin, cos * turnCos - sin * turnSin);
                level += ramp;
            }
        }
    }

    private short[] Master()
    {
        var loudest = 0f;
        foreach (var sample in _mix)
            loudest = MathF.Max(loudest, MathF.Abs(sample));

        var gain = PEAK * short.MaxValue / loudest;
        var samples = new short[_mix.Length];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = (short)(_mix[i] * gain * MathF.Min((samples.Length - 1 - i) * SAMPLE_TIME / FADE_OUT, 1));
        return samples;
    }
}
