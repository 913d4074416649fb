namespace Wildkin.Content.Sounds;

/// <summary>The voices that effects and tunes share. Upper partials die first, which keeps them all soft.</summary>
public static class Timbres
{
    public static readonly Partial[] Sine = [new(1, 1)];
    public static readonly Partial[] Round = [new(1, 1), new(2, 0.3f, 4), new(3, 0.12f, 8)];
    public static readonly Partial[] Marimba = [new(1, 1, 5), new(4, 0.22f, 24), new(9.2f, 0.04f, 60)];
    public static readonly Partial[] Bell = [new(1, 1, 3.5f), new(2, 0.3f, 6), new(3.01f, 0.12f, 9), new(5.4f, 0.04f, 18)];
    public static readonly Partial[] Pluck = [new(1, 1, 5), new(2, 0.5f, 9), new(3, 0.28f, 14), new(4, 0.12f, 22)];
    public static readonly Partial[] Flute = [new(1, 0.7f, 0.5f), new(2, 0.13f, 1), new(3, 0.05f, 2)];
    public static readonly Partial[] Reed = [new(1, 0.65f, 1), new(3, 0.2f, 2), new(5, 0.07f, 4)];

    // Small loudspeakers cannot play a low fundamental; the ear rebuilds it from the overtones.
    public static readonly Partial[] Bass = [new(1, 1, 2.5f), new(2, 0.55f, 5), new(3, 0.25f, 8), new(4, 0.1f, 12)];

    public static readonly Partial[] Horn =
        [new(1, 1), new(2, 0.6f, 0.5f), new(3, 0.4f, 1), new(4, 0.22f, 2), new(5, 0.12f, 3), new(6, 0.06f, 4)];

    public static readonly Partial[] Throat =
        [new(1, 0.8f), new(1.5f, 0.35f), new(2, 0.7f), new(3, 0.7f), new(4, 0.8f), new(5, 0.55f), new(6, 0.3f), new(8, 0.16f)];
}
