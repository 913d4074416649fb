namespace Wildkin.Content.Sounds;

/// <summary>One sine of a timbre: a multiple of the note's pitch that dies away by <c>Damping</c> per second.</summary>
public readonly record struct Partial(float Ratio, float Gain, float Damping = 0);
