using System.Runtime.InteropServices;

namespace Wildkin.Window.Tests;

/// <summary>The first channel of a 16-bit WAV file, which may still be being written.</summary>
public sealed class Recording
{
    private readonly int _sampleRate;
    private readonly float[] _samples;

    public Recording(string path)
    {
        using var content = new MemoryStream();
        using (var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite))
            file.CopyTo(content);

        var bytes = content.ToArray();
        int channels = BitConverter.ToInt16(bytes, 22);
        _sampleRate = BitConverter.ToInt32(bytes, 24);
        var mix = MemoryMarshal.Cast<byte, short>(bytes.AsSpan(bytes.AsSpan().IndexOf("data"u8) + 8)).ToArray();
        _samples = [.. mix.Where((_, i) => i % channels == 0).Select(sample => sample / (float)short.MaxValue)];
    }

    /// <summary>The greatest amplitude, up to 1, that a pitch keeps for a twentieth of a second.</summary>
    public double LevelAt(double hertz) =>
        _samples.Chunk(_sampleRate / 20).Select(window => Level(window, hertz)).Append(0).Max();

    private double Level(float[] window, double hertz)
    {
        var sum = Complex.Zero;
        for (var i = 0; i < window.Length; i++)
            sum += Complex.FromPolarCoordinates(window[i], Math.Tau * hertz * i / _sampleRate);
        return 2 * sum.Magnitude / (_sampleRate / 20);
    }
}
