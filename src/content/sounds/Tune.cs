using KelEngine.Platform.Audio;
using static Wildkin.Content.Sounds.Envelope;

namespace Wildkin.Content.Sounds;

/// <summary>Arranges a melody with bass, chords and drums. Their patterns have one character for each eighth of a bar.</summary>
public sealed class Tune
{
    private const float RING_OUT = 1.2f;

    public required float BeatsPerMinute { get; init; }

    /// <summary>How late every second eighth comes, as a fraction of an eighth.</summary>
    public float Swing { get; init; }

    /// <summary>1, 3, 5 and 8 are those steps of the bar's chord.</summary>
    public required string Bass { get; init; }

    /// <summary>1, 3, 5 and 8 pluck one step of the chord; x strums it.</summary>
    public required string Chords { get; init; }

    /// <summary>k is the kick, s the snare, w the wood block and h the shaker.</summary>
    public required string Drums { get; init; }

    public required Verse[] Verses { get; init; }

    private float Eighth => 30 / BeatsPerMinute;

    public AudioClip ToClip() => Synth.Clip(Verses.Sum(verse => verse.Read().Count()) * Drums.Length * Eighth + RING_OUT, Play);

    private void Play(Synth synth)
    {
        var bars = Verses.SelectMany(verse => verse.Read().Select(bar => (verse.Lead, bar.Chord, bar.Melody))).ToArray();
        foreach (var (index, bar) in bars.Index())
        {
            if (bar.Melody.Length != Drums.Length)
                throw new FormatException($"Bar {index + 1} has {bar.Melody.Length} eighths, not {Drums.Length}");

            for (var step = 0; step < Drums.Length; step++)
                PlayLead(synth, TimeOf(index, step), bar.Lead, bar.Melody.AsSpan(step));
        }

        // Only the melody is in the mix so far: an echo on the rest would muddy the beat.
        synth.Echo(Eighth * 2, 0.22f);

        foreach (var (index, bar) in bars[..^1].Index())
        {
            for (var step = 0; step < Drums.Length; step++)
                PlayBacking(synth, TimeOf(index, step), bar.Chord, step);
        }

        var ending = TimeOf(bars.Length - 1, 0);
        PlayChord(synth, ending, bars[^1].Chord, 'x', length: 1.6f);
        synth.Tone(ending, Timbres.Bass, ChordStep(bars[^1].Chord, '1', lowest: 28), Hit(1.6f), 0.75f);
    }

    private float TimeOf(int bar, int step) => (bar * Drums.Length + step + step % 2 * Swing) * Eighth;

    private void PlayLead(Synth synth, float at, Partial[] lead, ReadOnlySpan<string> restOfBar)
    {
        if (restOfBar[0] is "-" or ".")
            return;

        var eighths = 1;
        while (eighths < restOfBar.Length && restOfBar[eighths] == "-")
            eighths++;

        var isBlown = lead == Timbres.Flute || lead == Timbres.Reed;
        Pitch pitch = restOfBar[0];
        if (isBlown)
            synth.Tone(at, lead, pitch with { Vibrato = 0.004f }, new(eighths * Eighth + 0.03f, 0.03f, 0.14f), 0.7f);
        else
            synth.Tone(at, lead, pitch, new(eighths * Eighth + 0.3f, 0.004f, 0.3f));
    }

    private void PlayBacking(Synth synth, float at, string chord, int step)
    {
        if (Bass[step] != '.')
            synth.Tone(at, Timbres.Bass, ChordStep(chord, Bass[step], lowest: 28), new(Eighth * 1.7f, 0.008f, Eighth), 0.7f);
        if (Chords[step] != '.')
            PlayChord(synth, at, chord, Chords[step], Eighth * 1.6f);

        switch (Drums[step])
        {
            case 'k':
                synth.Tone(at, Timbres.Sine, new(150, 45), Hit(0.14f), 0.7f);
                break;
            case 's':
                synth.Noise(at, 2200, Hit(0.11f), 0.4f, resonance: 1);
                synth.Tone(at, Timbres.Sine, new(240, 170), Hit(0.07f), 0.25f);
                break;
            case 'w':
                synth.Tone(at, Timbres.Marimba, new(880, 800), Hit(0.045f), 0.25f);
                break;
            case 'h':
                synth.Noise(at, 5000, new(0.06f, 0.012f, 0.048f), 0.1f);
                break;
        }
    }

    private static void PlayChord(Synth synth, float at, string chord, char steps, float length)
    {
        var (played, gain) = steps == 'x' ? ("135", 0.2f) : (steps.ToString(), 0.3f);
        foreach (var (index, step) in played.Index())
            synth.Tone(at + index * 0.012f, Timbres.Pluck, ChordStep(chord, step, lowest: 43), Hit(length), gain);
    }

    /// <param name="lowest">Semitones above C0; the chord's root is put in the octave that starts there.</param>
    private static float ChordStep(string chord, char step, int lowest)
    {
        var root = lowest + (Pitch.Semitone(chord.TrimEnd('m')) + 48 - lowest) % 12;
        return Pitch.Hertz(root + step switch { '3' => chord.EndsWith('m') ? 3 : 4, '5' => 7, '8' => 12, _ => 0 });
    }
}
