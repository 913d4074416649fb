namespace Wildkin.Content.Sounds;

/// <summary>Some bars of a tune. Each is a chord and then eighths: a note, "-" to hold it, or "." for a rest.</summary>
/// <example>"Am: A5 - - G5 E5 - - . | F: F5 - A5 - C6 - A5 F5"</example>
public sealed record Verse(Partial[] Lead, string Bars)
{
    public IEnumerable<(string Chord, string[] Melody)> Read() =>
        from bar in Bars.Split(['|', '\n'], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
        let words = bar.Split(' ', StringSplitOptions.RemoveEmptyEntries)
        select (words[0].TrimEnd(':'), words[1..]);
}
