/*
 * Builds the game's sound effects from code instead of recordings: a recipe is handed a Synth and
 * layers tones, noises and runs of notes on it, some with an echo at the end. A layer has a start
 * in seconds, a Pitch that may glide and an Envelope, often made by Hit or Swell. Its start plus
 * its envelope's length stays within the length given to Clip, so lengthening one may mean
 * lengthening the other. SoundBank puts the clips in its table and decides there which of them
 * loop; bites share Chomp.
 */
using KelEngine.Platform.Audio;
using static Wildkin.Content.Sounds.Envelope;
using static Wildkin.Content.Sounds.Timbres;

namespace Wildkin.Content.Sounds;

/// <summary>The recipe of every sound effect.</summary>
public static class SoundEffects
{
    public static readonly AudioClip Burrow = Synth.Clip(0.6f, s =>
    {
        // Scoops start 0.1 s apart but last 0.13 s, so they overlap. Their starting pitch falls
        // from 1500 to 750 Hz; from a sixth scoop on, it would lie below 400 and glide upward
        // instead.
        for (var scoop = 0; scoop < 4; scoop++)
            s.Noise(scoop * 0.1f, new(1500 - scoop * 250, 400), new(0.13f, 0.02f, 0.11f));
        s.Tone(0.2f, Round, new(300, 90), Swell(0.38f), 0.6f);
    });

    public static readonly AudioClip Unburrow = Synth.Clip(0.5f, s =>
    {
        s.Noise(0, new(300, 1400), new(0.22f, 0.12f, 0.08f, Flutter: 28), 0.8f);
        s.Tone(0.17f, Round, new(180, 720), Hit(0.16f));
        // Starts at 0.22 s, just as the first noise runs out.
        s.Noise(0.22f, new(1800, 900), new(0.26f, 0.01f, 0.25f, Flutter: 22), 0.35f);
    });

    /// <summary>Two strides of a gallop; loops.</summary>
    public static readonly AudioClip Charge = Synth.Clip(0.68f, s =>
    {
        // Two groups of three hoofbeats, 0.34 s apart. Twice that is the clip's 0.68 s, so the
        // gallop keeps its beat across the loop; change the times and the length together.
        foreach (var (at, hertz) in new[] { (0, 190), (0.085f, 160), (0.17f, 220), (0.34f, 180), (0.425f, 155), (0.51f, 230) })
        {
            s.Tone(at, Round, new(hertz, hertz * 0.45f), Hit(0.13f));
            s.Noise(at, hertz * 4, Hit(0.06f), 0.45f);
        }
    });

    /// <summary>Two wing beats; loops.</summary>
    public static readonly AudioClip Fly = Synth.Clip(0.72f, s =>
    {
        s.Noise(0, new(900, 260), Swell(0.3f));
        // Half the clip's length after the first beat, which keeps the beats even when it loops.
        s.Noise(0.36f, new(800, 240), Swell(0.3f), 0.85f);
    });

    public static readonly AudioClip Lunge = Synth.Clip(0.3f, s =>
    {
        s.Tone(0, Round, new(210, 640, 0.05f, 24), new(0.24f, 0.01f, 0.18f));
        s.Noise(0, new(500, 2200), Swell(0.28f), 0.5f);
    });

    public static readonly AudioClip Pacification = Synth.Clip(1.3f, s =>
    {
        s.Run(0, 0.06f, Bell, "F5 A5 C6 E6 G6 A6", Hit(0.8f));
        s.Echo(0.16f, 0.3f);
    });

    /// <summary>A dreamy twinkle; loops.</summary>
    public static readonly AudioClip Pacificated = Synth.Clip(1.6f, s =>
    {
        s.Run(0, 0.4f, Bell, "A5 E6 C6 G6", new(0.4f, 0.03f, 0.3f));
        // Spans the whole clip and is silent at both ends, so the loop has no audible seam.
        s.Tone(0, Flute, new(349, 349, 0.008f), new(1.6f, 0.5f, 0.7f), 0.4f);
    });

    public static readonly AudioClip Roar = Synth.Clip(0.85f, s =>
    {
        s.Tone(0, Throat, new(90, 150), new(0.2f, 0.05f, 0.08f, Flutter: 34), 0.8f);
        // Takes over at 150 Hz, where the first growl's glide ends, while that one fades during
        // its last 0.08 s.
        s.Tone(0.12f, Throat, new(150, 72, 0.03f, 11), new(0.7f, 0.05f, 0.5f, Flutter: 31));
        s.Noise(0, new(1100, 350), new(0.8f, 0.12f, 0.55f, Flutter: 27), 2.4f);
    });

    public static readonly AudioClip Stomp = Synth.Clip(0.7f, s =>
    {
        s.Tone(0, Bass, new(130, 36), Hit(0.45f));
        s.Noise(0, new(900, 150), Hit(0.18f));
        s.Noise(0.05f, new(260, 90), new(0.62f, 0.04f, 0.55f, Flutter: 14), 0.6f);
    });

    public static readonly AudioClip Spit = Synth.Clip(0.25f, s =>
    {
        s.Noise(0, new(2600, 1400), Hit(0.06f), 0.8f);
        s.Tone(0.03f, Sine, new(1050, 330), new(0.2f, 0.012f, 0.18f));
    });

    public static readonly AudioClip SpitPuddle = Synth.Clip(0.4f, s =>
    {
        s.Noise(0, new(1700, 350), Hit(0.2f), 1.2f, resonance: 3);
        // Three rising blips follow the splash, each quieter than the last.
        s.Tone(0.05f, Sine, new(280, 620), Hit(0.08f), 0.8f);
        s.Tone(0.15f, Sine, new(420, 900), Hit(0.07f), 0.5f);
        s.Tone(0.26f, Sine, new(350, 760), Hit(0.08f), 0.3f);
    });

    public static readonly AudioClip BumpObject = Synth.Clip(0.18f, s =>
    {
        s.Tone(0, Marimba, new(240, 170), Hit(0.15f));
        s.Noise(0, 700, Hit(0.04f), 0.4f);
    });

    public static readonly AudioClip BumpWildkin = Synth.Clip(0.28f, s =>
        s.Tone(0, Round, new(170, 290, 0.14f, 17), new(0.26f, 0.008f, 0.25f)));

    public static readonly AudioClip Eaten = Synth.Clip(0.75f, s =>
    {
        Chomp(s, 0, 0.8f);
        // The first chomp is over after 0.125 s, so the two are heard apart.
        Chomp(s, 0.14f, 0.65f);
        s.Tone(0.24f, Reed, new(620, 120, 0.04f, 12), new(0.48f, 0.03f, 0.3f));
    });

    public static readonly AudioClip WildkinEaten = Synth.Clip(0.7f, s =>
    {
        Chomp(s, 0, 0.8f);
        s.Tone(0.12f, Round, new(380, 130), Swell(0.12f), 0.9f);
        // Begins when the falling gulp ends, at 0.12 + 0.12 s, and turns the pitch upward.
        s.Tone(0.24f, Round, new(160, 520), Hit(0.12f), 0.9f);
        s.Run(0.32f, 0.07f, Bell, "G5 C6", Hit(0.3f), 0.45f);
    });

    public static readonly AudioClip Bite = Synth.Clip(0.15f, s => Chomp(s, 0, 1.15f));

    public static readonly AudioClip Bitten = Synth.Clip(0.3f, s =>
    {
        s.Tone(0, Round, new(200, 80), Hit(0.12f));
        s.Noise(0, 1200, Hit(0.05f), 0.6f);
        s.Tone(0.03f, Reed, new(880, 470, 0.03f, 30), new(0.23f, 0.015f, 0.17f));
    });

    public static readonly AudioClip Click = Synth.Clip(0.1f, s => s.Tone(0, Marimba, new(620, 900), Hit(0.07f)));

    public static readonly AudioClip GameOver = Synth.Clip(2.1f, s =>
    {
        s.Run(0, 0.3f, Horn, "G4 F#4 F4", new(0.28f, 0.04f, 0.12f));
        // 330 Hz is about E4, the next semitone down after F4. It is given in hertz because a note
        // name converts to a steady pitch, and this one sags.
        s.Tone(0.9f, Horn, new(330, 318, 0.018f), new(1, 0.05f, 0.6f));
        s.Tone(0.9f, Bass, "A2", Hit(1), 0.8f);
        s.Echo(0.11f, 0.15f);
    });

    public static readonly AudioClip LevelUp = Synth.Clip(1.25f, s =>
    {
        s.Run(0, 0.075f, Pluck, "C5 E5 G5 C6", Hit(0.3f));
        s.Run(0.34f, 0.012f, Bell, "G5 C6 E6", Hit(0.8f), 0.6f);
        s.Echo(0.13f, 0.25f);
    });

    public static readonly AudioClip Reward = Synth.Clip(0.9f, s =>
    {
        s.Run(0, 0.065f, Bell, "A5 D6 A5 D6 F#6", Hit(0.2f), 0.7f);
        // Falls about where a sixth note of the run would, at 5 × 0.065 s, but rings longer.
        s.Tone(0.33f, Bell, "A6", Hit(0.5f));
        s.Echo(0.09f, 0.2f);
    });

    public static readonly AudioClip TopOne = Synth.Clip(1.7f, s =>
    {
        s.Run(0, 0.12f, Horn, "G4 C5 E5", new(0.12f, 0.015f, 0.05f));
        // The fanfare keeps to steps of 0.12 s: this note is on the fourth and lasts nearly two,
        // the next is on the sixth, and the chord lands on the seventh at 0.72 s.
        s.Tone(0.36f, Horn, "G5", new(0.22f, 0.015f, 0.08f));
        s.Tone(0.6f, Horn, "E5", new(0.11f, 0.015f, 0.05f));
        s.Run(0.72f, 0.006f, Horn, "C4 C5 E5 G5", new(0.8f, 0.02f, 0.55f), 0.5f);
        s.Run(0.72f, 0.07f, Bell, "C6 E6 G6", Hit(0.6f), 0.4f);
        s.Echo(0.12f, 0.2f);
    });

    public static readonly AudioClip TopTen = Synth.Clip(0.85f, s =>
    {
        s.Run(0, 0.11f, Horn, "G4 G4", new(0.1f, 0.015f, 0.05f));
        // Steps of only 6 ms make the notes sound as one chord.
        s.Run(0.22f, 0.006f, Horn, "C5 E5", new(0.45f, 0.02f, 0.35f), 0.7f);
        s.Echo(0.12f, 0.2f);
    });

    /// <summary>
    /// A crunch of noise with a falling tone just behind it. The pitch is a factor, not hertz: at
    /// 0.8 the noise glides from 1600 to 640 Hz. Durations don't scale with it, so a chomp takes
    /// 0.125 s at any pitch.
    /// </summary>
    private static void Chomp(Synth s, float at, float pitch)
    {
        s.Noise(at, new(2000 * pitch, 800 * pitch), new(0.07f, 0.004f, 0.06f, Flutter: 70), 0.7f);
        s.Tone(at + 0.015f, Round, new(460 * pitch, 190 * pitch), Hit(0.11f));
    }
}
