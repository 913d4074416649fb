/*
 * Writes four tunes as text and turns each into a clip when the class is initialised. ToClip only
 * counts the bars to fix the length; the notes are synthesised when the clip's samples are asked
 * for, so a bar with the wrong number of eighths throws its FormatException then, not at start-up.
 * The length of Drums sets the eighths in a bar, and Bass and Chords are read at the same steps,
 * so they need at least as many characters.
 */
using KelEngine.Platform.Audio;
using static Wildkin.Content.Sounds.Timbres;

namespace Wildkin.Content.Sounds;

/// <summary>The music: two easy-going tunes for the menu and two brisk ones for the match.</summary>
public static class Tunes
{
    /// <summary>
    /// A hold cannot cross a bar line: PlayLead sees only the rest of its own bar and skips a
    /// leading "-", so a bar has to open with a note or a rest.
    /// </summary>
    private const string ROMP = """
        G:  G4 . B4 D5 . G5 - D5  | Em: E5 - G5 E5 . B4 - .  | C: C5 . E5 G5 . A5 G5 E5 | D: F#5 - D5 . A4 - . .
        G:  G4 . B4 D5 . G5 - A5  | Em: B5 - G5 E5 . G5 - .  | D: A5 G5 F#5 E5 D5 . F#5 . | G: G5 - - . . . . .
        """;

    /// <summary>
    /// The E bar has no m, so its step 3 lies four semitones above the root, which is the G# in the
    /// melody.
    /// </summary>
    private const string PROWL = """
        Am: A4 . C5 E5 . E5 D5 C5 | Am: E5 - . A4 - . . .    | F: F4 . A4 C5 . C5 D5 F5 | G: D5 - . B4 - . G4 .
        Am: A4 . C5 E5 . E5 G5 A5 | Dm: F5 - . D5 - . E5 F5  | E: E5 . D5 . B4 . G#4 .  | Am: A4 - - . . . . .
        """;

    /// <summary>
    /// 16 bars of 8 eighths at 30 / 104 s make 36.9 s, and 1.2 s to ring out gives 38.1 s. Swing
    /// delays steps 1, 3, 5 and 7 by about 0.07 s.
    /// </summary>
    public static readonly AudioClip MorningMeadow = new Tune
    {
        BeatsPerMinute = 104,
        Swing = 0.25f,
        Bass = "1...5..5",
        Chords = "..x...x.",
        Drums = "k.hhw.hh",
        Verses =
        [
            new(Marimba, """
                C: E5 - G5 - C6 - G5 E5 | Am: A5 - - G5 E5 - - . | F:  F5 - A5 - C6 - A5 F5  | G: G5 - - F5 D5 - - .
                C: E5 - G5 - C6 - D6 E6 | Am: C6 - - B5 A5 - - . | Dm: F5 A5 G5 F5 D5 - F5 - | G: E5 - D5 - G4 - - .
                """),
            new(Flute, """
                F: A5 - A5 G5 F5 - A5 - | C: G5 - E5 - C5 - E5 - | Dm: F5 - F5 E5 D5 - F5 -  | G: D5 E5 F5 G5 B5 - - .
                """),
            new(Marimba, """
                C: C6 - G5 - E5 - G5 -  | F: A5 - C6 - A5 - F5 - | G:  G5 - B5 - D6 - B5 -   | C: C6 - - - - - . .
                """),
        ],
    }.ToClip();

    /// <summary>
    /// Six characters in each pattern make a bar of three beats, so every melody bar needs six
    /// entries as well.
    /// </summary>
    public static readonly AudioClip PondWaltz = new Tune
    {
        BeatsPerMinute = 120,
        Bass = "1.....",
        Chords = "..x.x.",
        Drums = "k.h.hh",
        Verses =
        [
            new(Flute, """
                F:  C5 - F5 - A5 -  | F:  A5 - - G5 F5 -  | Bb: D5 - F5 - Bb5 -  | F: A5 - - - . .
                Gm: G5 - Bb5 - G5 - | Dm: F5 - A5 - F5 -  | C:  E5 - D5 - E5 F5  | C: G5 - - - . .
                F:  C5 - F5 - A5 -  | F:  C6 - - Bb5 A5 - | Bb: Bb5 - D6 - Bb5 - | F: A5 - - - . .
                Gm: G5 - A5 - Bb5 - | C:  E5 - F5 - G5 -  | F:  F5 - - - - -     | F: . . . . A4 C5
                """),
            new(Bell, """
                Dm: D5 - - E5 F5 -  | Am: E5 - - - C5 -   | Bb: D5 - F5 - Bb5 -  | F: A5 - F5 - C5 -
                Gm: Bb4 - D5 - G5 - | Bb: F5 - D5 - F5 -  | C:  G5 - - F5 E5 -   | F: F5 - - - - -
                """),
        ],
    }.ToClip();

    /// <summary>
    /// PlayLead recognises Flute and Reed by array reference, so pass the shared arrays: a copy
    /// would lose the vibrato and the softer attack.
    /// </summary>
    public static readonly AudioClip BerryRomp = new Tune
    {
        BeatsPerMinute = 132,
        Bass = "1..15.8.",
        Chords = ".x.x.x.x",
        Drums = "khshkksh",
        Verses =
        [
            new(Marimba, ROMP),
            new(Reed, ROMP),
            new(Flute, """
                C: E5 - - G5 - - E5 - | G:  D5 - - B4 - - G4 - | Am: A4 B4 C5 - E5 - C5 - | G: B4 - D5 - - - . .
                C: E5 - - G5 - - C6 - | Em: B5 - - G5 - - E5 - | Am: A5 - E5 - C5 - E5 -  | D: D5 - F#5 - A5 - . .
                """),
            new(Pluck, ROMP),
        ],
    }.ToClip();

    public static readonly AudioClip TallGrass = new Tune
    {
        BeatsPerMinute = 124,
        Swing = 0.18f,
        Bass = "1.5.8.53",
        Chords = ".5.8.5x.",
        Drums = "khwhkhsh",
        Verses =
        [
            new(Pluck, PROWL),
            new(Reed, PROWL),
            new(Bell, """
                F: A5 - - F5 C5 - F5 - | C: G5 - - E5 C5 - E5 - | G:  D5 E5 D5 B4 G4 - B4 D5 | C: E5 - - - G5 - . .
                F: A5 - - F5 C6 - A5 - | C: G5 - - E5 C5 - E5 - | Dm: F5 - E5 - D5 - F5 -    | E: E5 - - - G#5 - B5 .
                """),
            new(Marimba, PROWL),
        ],
    }.ToClip();
}
