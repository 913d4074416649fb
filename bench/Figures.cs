/*
 * Holds a trial's numbers by name and reduces repeated rounds or samples to one.
 */
namespace Wildkin.Bench;

/// <summary>What one trial has measured, by name.</summary>
internal sealed class Figures(IEnumerable<KeyValuePair<string, double>> values) : Dictionary<string, double>(values)
{
    public static Figures MedianOf(List<Figures> rounds) =>
        new(rounds[0].Keys.ToDictionary(name => name, name => Percentile(rounds.Select(round => round[name]), 50)));

    public static double Percentile(IEnumerable<double> samples, int percent)
    {
        double[] sorted = [.. samples.Order()];
        // Integer division picks the rank: 3 rounds at 50 give 150 / 100 = index 1, the middle. No
        // samples, or 100 percent, would index past the end.
        return sorted[sorted.Length * percent / 100];
    }
}
