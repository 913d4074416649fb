namespace Wildkin.Content.Sounds;

/// <summary>A frequency in hertz that may glide and waver. Converts from a number or a note name such as "Bb4".</summary>
/// <param name="Vibrato">How far the pitch wavers, as a fraction of itself.</param>
public readonly record struct Pitch(float From, float To, float Vibrato = 0, float VibratoRate = 5.5f)
{
    public static implicit operator Pitch(float hertz) => new(hertz, hertz);

    public static implicit operator Pitch(string note) => Hertz(Semitone(note[..^1]) + 12 * (note[^1] - '0'));

    /// <summary>Semitones above C of a note name without its octave.</summary>
    public static int Semitone(string name)
    {
        var natural = "C D EF G A B".IndexOf(name[0]);
        return name[1..] switch
        {
            "" when natural >= 0 => natural,
            "#" when natural >= 0 => natural + 1,
            "b" when natural >= 0 => natural - 1,
            _ => throw new FormatException($"\"{name}\" is not a note"),
        };
    }

    public static float Hertz(int semitonesAboveC0) => 440 * MathF.Pow(2, (semitonesAboveC0 - 57) / 12f);

    public float At(float time, float length)
    {
        var hertz = From == To ? From : From * MathF.Pow(To / From, time / length);
        return Vibrato == 0 ? hertz : hertz * (1 + Vibrato * MathF.Sin(MathF.Tau * VibratoRate * time));
    }
}
