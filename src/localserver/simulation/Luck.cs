/*
 * Adds draws to Random that use only the instance they are called on, so a seeded one repeats its
 * results for the same order of calls.
 */
namespace Wildkin.LocalServer.Simulation;

/// <summary>The kinds of random draw that the arena makes.</summary>
internal static class Luck
{
    public static float Between(this Random random, float from, float to) => float.Lerp(from, to, random.NextSingle());

    public static bool Chance(this Random random, float probability) => random.NextSingle() < probability;

    /// <summary>
    /// An empty list throws, since Next(0) gives index 0.
    /// </summary>
    public static T OneOf<T>(this Random random, IReadOnlyList<T> items) => items[random.Next(items.Count)];

    public static Vector2 Direction(this Random random) => Heading.ToDirection(random.Between(-180, 180));
}
