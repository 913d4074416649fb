/*
 * Builds looping graphs that move COUNT sprites along a path. Every sprite lives the same life,
 * each a fifth of the loop apart, and two functions of that life give its place and its scale. The
 * tracks index the bound array, so it must hold at least COUNT sprites.
 */
using KelEngine.Platform.Animation;

namespace Wildkin.Content.Animals;

/// <summary>A handful of small sprites that chase each other along a path for as long as their object is shown.</summary>
internal static class AnimalFlurries
{
    public const int COUNT = 5;

    /// <summary>
    /// Doubling modulo 5 sends puffs 0 to 4 to the lanes -2, 0, 2, -1 and 1, so that successive
    /// puffs do not lie side by side.
    /// </summary>
    public static AnimatorGraph<SpriteRenderer[]> Dust { get; } = Flurry(0.45f,
        path: (i, life) => new Vector2((i * 2 % COUNT - 2) * (2.4f + 1.2f * life), -8 - 15 * life),
        size: life => 1.25f * Bloom(life));

    /// <summary>
    /// A full turn and two full waves of size end where they began, so the restart needs no Bloom
    /// to hide it.
    /// </summary>
    public static AnimatorGraph<SpriteRenderer[]> Stars { get; } = Flurry(1.2f,
        path: (_, life) => new Vector2(11.5f, 0).Rotated(360 * life),
        size: life => 1.2f + 0.25f * float.SinPi(4 * life));

    public static AnimatorGraph<SpriteRenderer[]> Hearts { get; } = Flurry(1.4f,
        path: (i, life) => new Vector2(0, 8 + 8 * life).Rotated(i * 144 + 36),
        size: life => 1.35f * Bloom(life));

    public static AnimatorGraph<SpriteRenderer[]> Bubbles { get; } = Flurry(0.9f,
        path: (i, life) => new Vector2(0, 5 + 7 * life).Rotated(i * 144 + 20 * float.SinPi(2 * life)),
        size: life => 1.7f * Bloom(life));

    /// <summary>
    /// Is 0 at both ends of a life, which hides the jump back to the start of the path.
    /// </summary>
    private static float Bloom(float life) => MathF.Sqrt(Math.Max(float.SinPi(life), 0));

    /// <param name="path">Where the sprite of an index is at a point of its life, from 0 to 1.</param>
    private static AnimatorGraph<SpriteRenderer[]> Flurry(float seconds, Func<int, float, Vector2> path, Func<float, float> size)
    {
        var graph = new AnimatorGraph<SpriteRenderer[]>();
        graph.Layer().Loop("flurry", seconds, [.. Enumerable.Range(0, COUNT).SelectMany(Tracks)]);
        return graph;

        Track[] Tracks(int i)
        {
            return
            [
                graph.X(Sprite).Curve(progress => path(i, Life(progress)).X),
                graph.Y(Sprite).Curve(progress => path(i, Life(progress)).Y),
                graph.Scale(Sprite).Curve(progress => size(Life(progress))),
            ];

            Transform Sprite(SpriteRenderer[] sprites) => sprites[i].Transform;
            // The cast keeps i / COUNT from being cut to 0. Sprite 2 at progress 0.8 is at 0.2 of
            // its life.
            float Life(float progress) => (progress + (float)i / COUNT) % 1;
        }
    }
}
